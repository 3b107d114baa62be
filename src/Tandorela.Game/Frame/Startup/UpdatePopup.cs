/*
 * Checks stored values when the menu is created and opens the news panel, the rating panel, both
 * or neither. Nothing is offered until the tutorial has been played. The button methods record the
 * player's answer in the same store, where the next visit's checks find it.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Startup;

/// <summary>Decides, each time the menu opens, whether to show the version's news and whether to ask for a rating.</summary>
public sealed class UpdatePopup : Component
{
    /// <summary>Holds the version whose news was last seen.</summary>
    public const string prefsKey = "UpdatePopupVersion";

    /// <summary>Counts the visits to the menu since the player last put the rating off.</summary>
    public const string lastGameKey = "RateUsVisits";

    public const int showRateUsPopupValue = 10;

    private const string rateUsKey = "RateUs";
    private const string rateUsValue = "opened";

    private static readonly string[] contentKeys = ["update_version", "update_duels", "update_story", "update_teams"];

    private static GameModManager RunMode => GameModManager.Instance;

    public required Node updatePopup { get; init; }

    public required Label contentText { get; init; }

    public required Node rateUsPanel { get; init; }

    private static string Version => RunMode.GameVersion;

    public void PopupShowed()
    {
        World.Stored.SetString(prefsKey, Version);
        updatePopup.Hide();
    }

    public void RemindMeLaterButton()
    {
        World.Stored.SetInt(lastGameKey, 0);
        rateUsPanel.Hide();
    }

    /// <summary>
    /// OfferRating looks only for the key, not its value, so the rating is not offered again after
    /// this.
    /// </summary>
    public void OpenStoreButton()
    {
        WebPages.Open(ModelContainer.Shared.GameSettings.app_google_store_link);
        World.Stored.SetString(rateUsKey, rateUsValue);
        rateUsPanel.Hide();
    }

    protected override void OnCreate()
    {
        if (TutorialStatus.IsPlayed)
        {
            OfferNews();
            OfferRating();
        }
    }

    /// <summary>
    /// With no stored version, the current one is stored at once and the news is shown this one
    /// time. With a different one, the news returns at each visit until PopupShowed stores the new
    /// version.
    /// </summary>
    private void OfferNews()
    {
        if (!World.Stored.HasKey(prefsKey))
        {
            World.Stored.SetString(prefsKey, Version);
        }
        else if (World.Stored.GetString(prefsKey) is var seen && (seen.Length == 0 || seen == Version))
        {
            return;
        }

        // Set before the texts are fetched, so that they can contain the version.
        World.Strings.SetVariable("UpdatePopup.version", Version);
        contentText.Text = string.Concat(contentKeys.Select(key => LocaleSelector.GetKeyValue(key)));
        updatePopup.Show();
    }

    private void OfferRating()
    {
        if (World.Stored.HasKey(rateUsKey) || ModelContainer.Shared.Player.player_rank is "" or "Stone")
        {
            return;
        }

        var visits = World.Stored.GetInt(lastGameKey);
        // From 0, ten visits raise the count to 10 and the eleventh shows the panel. The count
        // then stays at 10, so the panel returns at each visit until one of its buttons is used.
        if (visits >= showRateUsPopupValue)
        {
            rateUsPanel.Show();
        }
        else
        {
            World.Stored.SetInt(lastGameKey, visits + 1);
        }
    }
}
