using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Look;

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

    /// <summary>
    /// The name counts as it is registered, cleaned of all but the letters a-z and the digits. Whenever the cleaning changes
    /// it or leaves it too short, the line under the field says what will be registered, or why nothing can be yet.
    /// </summary>
    private void CheckForm()
    {
        var (typed, name) = (Form.selectUsernameIF.Value, Helper.InputCleaner(Form.selectUsernameIF.Value));
        Form.selectUsernameButton.Interactable = Form.genderDropdown.Value > 0 && name.Length >= ShortestName;
        Form.nameHint.Text = typed.Length == 0 ? ""
            : name.Length == 0 ? LocaleSelector.GetKeyValue("guest_name_plain")
            : name.Length < ShortestName ? LocaleSelector.GetKeyValue("guest_name_short", ("name", name))
            : name != typed ? LocaleSelector.GetKeyValue("guest_name_kept", ("name", name))
            : "";
        Form.nameHint.Tint = name.Length < ShortestName ? Theme.Red.Top : Color.White;
    }
}
