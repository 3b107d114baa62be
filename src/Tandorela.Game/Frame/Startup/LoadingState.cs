using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Startup;

/// <summary>The road to the menu. It may end early at a dialog, the consent, the sign-in or a ban.</summary>
public sealed class LoadingState(LoadingSM loadingMachine) : BaseState<LoadingSM>("LoadingState", loadingMachine)
{
    internal const string LoginText = "loading_player";

    private const string SettingsText = "loading_settings";
    private const string PlayerSettingsText = "loading_player_settings";

    /// <summary>
    /// The steps of the bar: at first the settings, the login, the player's settings and the friends. The daily rewards fill
    /// none, the menu's load the rest, and a location report adds one of its own.
    /// </summary>
    private int totalRequestCount = 4;

    private int currentRequestCount;

    private static GameModManager RunMode => GameModManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static ModelContainer Store => ModelContainer.Shared;

    private LoadingBar Bar => Machine.Bar;

    public override void StateEnter()
    {
        base.StateEnter();
        if (GameModManager.IsOffline)
        {
            GameModManager.OfflineMod();
            ApplySoundSettings();
            Bar.Start(LoginText);
            Machine.Run(Machine.AsyncLoadingScene(Machine.loadingLevelName));
            return;
        }

        if (!Helper.InternetConnnectionStatus())
        {
            OfferOfflineMode();
            return;
        }

        Machine.Run(AskForPermissions());
        if (Machine.PrivacyControl < 1)
        {
            Bar.Node.Hide();
            Machine.PrivacyPolicy.Show();
        }
        else
        {
            Machine.Run(Account.Stored is { } account ? SignIn(account) : Machine.OpenSelectAvatarAntEditUsername());
        }
    }

    /// <summary>One after the other: while the first is refused, the second is not asked for.</summary>
    private static IEnumerator<Wait> AskForPermissions()
    {
        var permissions = GameHost.Current.Permissions;
        foreach (var permission in new[] { Permission.Microphone, Permission.Notifications })
        {
            if (!permissions.IsGranted(permission))
            {
                permissions.Request(permission);
                yield return Wait.Until(() => permissions.IsGranted(permission));
            }
        }
    }

    private static void ApplySoundSettings()
    {
        Audio.MuteSound(MixerName.SoundsMixer, Store.PlayerSettings.player_background_sound != "active");
        Audio.MuteSound(MixerName.EffectsMixer, Store.PlayerSettings.player_effect_sound != "active");
    }

    /// <summary>Comes while the menu loads, or even later: it fills the bar only as long as the loading scene lasts.</summary>
    private void ReportLocation(LocationReport place)
    {
        totalRequestCount++;
        Machine.Run(ThenStep(Store.SetPlayerData(place.Latitude, place.Longitude, place.Ip), developerLine: null));
    }

    /// <summary>
    /// Without the game's settings there is no game to play, so they are asked for as the connection is. Of the rest only the
    /// login decides anything: the other reads may fail without stopping the road.
    /// </summary>
    private IEnumerator<Wait> SignIn(Account account)
    {
        Bar.Start(SettingsText);
        var settings = Store.GetSettings();
        yield return Request(settings, "Get Settings...OK");
        if (!settings.Result)
        {
            OfferOfflineMode();
            yield break;
        }

        Bar.versionGameTMP.Text = Store.GameSettings.game_version;

        Bar.loadingDescription.Key = LoginText;
        var login = Store.GetLoginPlayerInfo(account.AuthType, account.AuthID);
        yield return Request(login, "Get Login Player Info...OK");
        switch (login.Result)
        {
            case LoginResult.NoAnswer:
                OfferOfflineMode();
                yield break;
            case LoginResult.Refused:
                Account.Nobody.Store();
                yield return Wait.For(Machine.OpenSelectAvatarAntEditUsername());
                yield break;
        }

        Bar.loadingDescription.Key = PlayerSettingsText;
        yield return Request(Store.GetPlayerSetting(), "Get Player Setting...OK");
        if (Store.Player.player_statu == "passive")
        {
            Bar.Node.Hide();
            Machine.banTMP.Text = Store.Player.player_ban_reason;
            Machine.banPanel.Show();
            yield break;
        }

        ApplySoundSettings();
        totalRequestCount++;
        OneSignalNotification.UpdateOneSignalNotificationKey().Forget();
        yield return Request(Store.GetDailyRewards(), "Get Daily Rewards...OK", stepsBar: false);
        yield return Request(Store.GetFriendList(), "Get Friend List...OK");
        Machine.gpsLocation.Locate(ReportLocation);
        yield return Wait.For(Machine.AsyncLoadingScene(Machine.loadingLevelName));
    }

    private Wait Request(Task call, string? developerLine, bool stepsBar = true) =>
        Wait.For(ThenStep(call, developerLine, stepsBar));

    private IEnumerator<Wait> ThenStep(Task call, string? developerLine, bool stepsBar = true)
    {
        yield return Wait.For(call);
        if (developerLine is not null)
        {
            Bar.miniDescription.Text = DeveloperLog.IsOn ? developerLine : "";
        }

        if (stepsBar)
        {
            Bar.Reach(++currentRequestCount / (float)totalRequestCount);
        }
    }

    private void OfferOfflineMode()
    {
        Bar.Node.Hide();
        Popups
            .MiniTitle(LocaleSelector.GetKeyValue("connection_problem"))
            .MiniDescription(LocaleSelector.GetKeyValue("no_internet_connection"))
            .MiniShowAllButton(LocaleSelector.GetKeyValue("offline_mode"), LocaleSelector.GetKeyValue("refresh"))
            .MiniYesAction(() =>
            {
                RunMode._GameModType = GameModType.OfflineMode;
                StartOver();
            })
            .MiniNoAction(StartOver)
            .MiniShowPanel();
    }

    private void StartOver()
    {
        Popups.MiniClosePanel();
        World.Scenes.Reload();
    }
}
