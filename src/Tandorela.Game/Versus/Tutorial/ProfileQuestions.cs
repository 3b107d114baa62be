using Tandorela.Engine;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>The controls of the first question.</summary>
public sealed record BirthdayForm(
    Node Node,
    Label Question,
    Dropdown chooseGenderObj,
    Node Dates,
    Dropdown DayDropdown,
    Dropdown MonthDropdown,
    Dropdown YearDropdown,
    Toggle YoungerDescription,
    Button TutorialCompletedButton);

/// <summary>The first question after the lessons: a picture of the player's own, which may be left as it is.</summary>
public sealed record PictureForm(Node ProfilePicturePanel, PlayerFrameImgManager Portrait, Button Choose, Button Next);

public sealed record CountryForm(Node Node, Dropdown CountryDropdown, Image Flag, Button CountryButton);

public sealed record DragonForm(Node Node, Node DragonNamePanel, Rig Chosen, TextField DragonNameIF, Button SaveDragonButton);

/// <summary>
/// What the tutorial asks at its end: only what the backend does not know yet. Each answer goes to the backend as it is
/// given, and a failure holds nothing up.
/// </summary>
public sealed class ProfileQuestions : Component
{
    public const int LongestDragonName = 8;

    private const float delayLevel = 1;

    private int index;

    /// <summary>Whether the backend lacks a birthday that the player gave.</summary>
    private bool asksBirthday;

    private static PreLoading Loading => PreLoading.Instance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public required PictureForm Picture { get; init; }

    public required BirthdayForm Birthday { get; init; }

    /// <summary>The question of age, on which voice chat depends.</summary>
    public Node MicPanel => Birthday.Node;

    public required CountryForm Origin { get; init; }

    public required DragonForm Dragon { get; init; }

    public required ElementTalk Mascots { get; init; }

    /// <summary>What is put away when the questions begin.</summary>
    public IReadOnlyList<Node> Covered { get; set; } = [];

    private static ModelContainer Store => ModelContainer.Shared;

    /// <summary>The countries in the order of the dropdown.</summary>
    private List<CountryInfo> countries = [];

    private bool AsksGender => Birthday.chooseGenderObj.Node.Active;

    private CountryInfo? Chosen => countries.ElementAtOrDefault(Origin.CountryDropdown.Value - 1);

    private Dropdown[] Dates => [Birthday.DayDropdown, Birthday.MonthDropdown, Birthday.YearDropdown];

    /// <param name="asksPicture">Whether the lessons were played: a player who skipped them goes straight to the age.</param>
    public void Begin(bool asksPicture)
    {
        Pools.ResetGamePool();
        Covered.ToList().ForEach(node => node.Hide());
        var player = Store.Player;
        Birthday.chooseGenderObj.Node.Active = IsUnknownGender(player.player_gender) && !ProfileOptions.GenderWithheld;
        asksBirthday = Helper.ReadBirthDate(player.player_date_of_birth) is null;
        Birthday.Question.Key = asksBirthday ? "question_birthday" : "question_gender";
        Birthday.chooseGenderObj.Options = ProfileOptions.Genders();
        Birthday.DayDropdown.Options = ProfileOptions.Days();
        Birthday.MonthDropdown.Options = ProfileOptions.Months();
        Birthday.YearDropdown.Options = ProfileOptions.Years();
        CheckBirthday();
        Node.Show();
        Picture.ProfilePicturePanel.Active = asksPicture;
        MicPanel.Active = !asksPicture;
        if (!asksPicture)
        {
            AskAboutYou();
        }

        Mascots.AutoTalkEelement();
    }

    /// <summary>Goes on from the picture to the player's age and gender.</summary>
    public void PlayerTurn_NextButton()
    {
        Picture.ProfilePicturePanel.Hide();
        MicPanel.Show();
        AskAboutYou();
        Mascots.AutoTalkEelement();
    }

    /// <summary>The new picture is shown only once the backend has it.</summary>
    public async Task ChooseProfilePicture()
    {
        if (await ProfilePicture.Pick() is { } picture && await picture.Upload())
        {
            Picture.Portrait.ShowPicture(picture.Sprite);
        }
    }

    private void AskAboutYou()
    {
        if (!asksBirthday && !AsksGender)
        {
            MicPanel.Hide();
            Country();
        }
    }

    /// <summary>
    /// Being younger than the listed years stands in for a date. What the backend already knows counts as answered.
    /// </summary>
    public void CheckBirthday()
    {
        ProfileOptions.FitDays(Birthday.DayDropdown, Birthday.MonthDropdown, Birthday.YearDropdown);
        var (younger, dated) = (Birthday.YoungerDescription.Value, Dates.All(date => date.Value > 0));
        Birthday.Dates.Active = asksBirthday && !younger;
        Birthday.YoungerDescription.Node.Active = asksBirthday && (younger || !dated);
        Birthday.TutorialCompletedButton.Interactable =
            (!asksBirthday || younger || dated) && (!AsksGender || Birthday.chooseGenderObj.Value > 0);
    }

    public async Task SaveBirthDay()
    {
        var birthDay = Birthday.YoungerDescription.Value
            ? ProfileOptions.YoungerThanListed()
            : string.Join('-', Dates.Select(date => date.Chosen));
        Birthday.Node.Hide();
        Country();
        if (asksBirthday)
        {
            await Store.SetPlayerData("player_date_of_birth", birthDay, false);
        }

        var gender = Birthday.chooseGenderObj.Value;
        if (AsksGender && await Store.SetPlayerData("player_gender", ProfileOptions.GenderOf(gender), false))
        {
            ProfileOptions.RememberGender(gender);
        }
    }

    /// <summary>
    /// A sign-in may store no gender, or "none" as Facebook says it, where the game stores "None". "None" is also the answer
    /// "rather not say", which the device remembers apart.
    /// </summary>
    private static bool IsUnknownGender(string gender) =>
        gender.Trim() is "" || string.Equals(gender.Trim(), "None", StringComparison.OrdinalIgnoreCase);

    public void CheckCountry()
    {
        var chosen = Chosen;
        Origin.Flag.Sprite = chosen?.flag ?? CountryData.Shared.Fallback;
        Origin.CountryButton.Interactable = chosen is not null;
    }

    /// <summary>The backend hears the country's own name with a blank after it, as it always has.</summary>
    public Task SaveCountry()
    {
        var chosen = Chosen;
        Origin.Node.Hide();
        Dragon.Node.Show();
        Mascots.Node.Hide();
        return chosen is null ? Task.CompletedTask : Store.SetPlayerData("player_country", $"{chosen.name} ", false);
    }

    public void DragonSelection(int dragonIndex)
    {
        index = dragonIndex;
        Dragon.Chosen.Name = DragonLook.ByNumber[index].Rig;
        Dragon.Chosen.Play("cheer", loop: true);
        Dragon.DragonNamePanel.Show();
        Dragon.DragonNameIF.Focus();
    }

    /// <summary>The record is read again at the end, since the lessons have overwritten the client's skill counts.</summary>
    public async Task SaveDragonTutorialEnd()
    {
        var name = Helper.WithoutSpaces(Dragon.DragonNameIF.Value);
        if (name.Length is 0 or > LongestDragonName || !Dragon.DragonNamePanel.Interactable)
        {
            return;
        }

        Dragon.SaveDragonButton.Caption.Key = "loading";
        Dragon.SaveDragonButton.Interactable = Dragon.DragonNamePanel.Interactable = false;
        await Store.SetDragonInformation(index, Helper.PlayerNameControl(name));
        await Store.GetPlayerData(refresher: false);
        Run(PlayerTutorialStatu());
    }

    private void Country()
    {
        var region = LocaleSelector.GetTutorialDropdownValue();
        countries = CountryData.Shared.Alphabetical();
        Origin.CountryDropdown.Options =
            [LocaleSelector.GetKeyValue("countries"), .. countries.Select(country => $"{country.Title} - {country.code}")];
        Origin.CountryDropdown.SetQuietly(countries.FindIndex(country => country.code == region) + 1);
        CheckCountry();
        Origin.Node.Show();
        Mascots.AutoTalkEelement();
    }

    private IEnumerator<Wait> PlayerTutorialStatu()
    {
        World.Stored.SetString(TutorialStatus.Key, "true");
        yield return Wait.Seconds(delayLevel);
        Loading.Load(GameScenes.MainMenu);
    }
}
