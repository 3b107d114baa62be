using Tandorela.Game.Frame.Machines;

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

    /// <summary>The name counts as it is registered: cleaned of all but letters and digits.</summary>
    private void CheckForm() => Form.selectUsernameButton.Interactable =
        Form.genderDropdown.Value > 0 && Helper.InputCleaner(Form.selectUsernameIF.Value).Length >= ShortestName;
}
