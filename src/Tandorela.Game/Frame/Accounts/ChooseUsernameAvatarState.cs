namespace Tandorela.Game.Frame.Accounts;

/// <summary>Fills the guest form's lists, and lets it be confirmed once it has a name and a gender.</summary>
public sealed class ChooseUsernameAvatarState(ChooseUsernameAvatarMachine chooseUsernameMachine)
    : BaseState<ChooseUsernameAvatarMachine>("ChooseUsername", chooseUsernameMachine)
{
    private const int ShortestName = 4;

    private GuestForm Form => Machine.GuestRegisterPanel;

    public override void StateEnter()
    {
        base.StateEnter();
        Form.yearsDropdown.Options = ProfileOptions.Years();
        Form.mounthsDropdown.Options = ProfileOptions.Months();
        Form.daysDropdown.Options = ProfileOptions.Days();
        Form.genderDropdown.Options = ProfileOptions.Genders();

        Form.selectUsernameIF.Changed.Listen(_ => CheckForm());
        Form.genderDropdown.Changed.Listen(_ => CheckForm());
        Form.mounthsDropdown.Changed.Listen(_ => FitDays());
        Form.yearsDropdown.Changed.Listen(_ => FitDays());
        CheckForm();
    }

    private void FitDays() => ProfileOptions.FitDays(Form.daysDropdown, Form.mounthsDropdown, Form.yearsDropdown);

    /// <summary>The name's length counts as typed, but something must be left of it once it is cleaned.</summary>
    private void CheckForm()
    {
        var name = Form.selectUsernameIF.Value;
        Form.selectUsernameButton.Interactable =
            Form.genderDropdown.Value > 0 && name.Length >= ShortestName && Helper.InputCleaner(name).Length > 0;
    }
}
