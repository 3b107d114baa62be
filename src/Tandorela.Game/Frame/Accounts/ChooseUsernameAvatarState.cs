using System.Globalization;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>Fills the guest form's lists, and lets it be confirmed once it has a name and a gender.</summary>
public sealed class ChooseUsernameAvatarState(ChooseUsernameAvatarMachine chooseUsernameMachine)
    : BaseState<ChooseUsernameAvatarMachine>("ChooseUsername", chooseUsernameMachine)
{
    private const int ShortestName = 4;
    private const int LatestYear = 2012;
    private const int EarliestYear = 1955;
    private const int LongestMonth = 31;

    private static readonly string[] Months =
    [
        "january", "february", "march", "april", "may", "june", "july", "august", "september", "october", "november", "december",
    ];

    private GuestForm Form => Machine.GuestRegisterPanel;

    public override void StateEnter()
    {
        Form.yearsDropdown.Options = [Text("choose_year"), .. Numbers(EarliestYear, LatestYear).Reverse()];
        Form.mounthsDropdown.Options = [Text("choose_mounth"), .. Months.Select(Text)];
        Form.daysDropdown.Options = [Text("choose_day"), .. Numbers(1, LongestMonth)];
        Form.genderDropdown.Options = [Text("choose_gender"), Text("male"), Text("female"), Text("not_specify")];

        Form.selectUsernameIF.Changed.Listen(_ => CheckForm());
        Form.genderDropdown.Changed.Listen(_ => CheckForm());
        CheckForm();
    }

    private static string Text(string key) => LocaleSelector.GetKeyValue(key);

    private static IEnumerable<string> Numbers(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(number => number.ToString(CultureInfo.InvariantCulture));

    /// <summary>The name's length counts as typed, but something must be left of it once it is cleaned.</summary>
    private void CheckForm()
    {
        var name = Form.selectUsernameIF.Value;
        Form.selectUsernameButton.Interactable =
            Form.genderDropdown.Value > 0 && name.Length >= ShortestName && Helper.InputCleaner(name).Length > 0;
    }
}
