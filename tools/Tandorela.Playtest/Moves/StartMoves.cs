using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Economy.Calendar;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Menu.Home;
using Tandorela.Game.Platform.Local;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>The ways from the launch to the menu, and from scene to scene.</summary>
public static class StartMoves
{
    private const float ListOpenTime = 0.2f;

    private static readonly string[] Names = ["Ember", "Frostwing", "Willow", "Solara", "Zephyr", "Cinder", "Glacia", "Bramble"];

    extension(Pilot game)
    {
        /// <summary>A registered guest who has played through the start-up and stands in the menu.</summary>
        public static Pilot NewPlayer(int seed = 1, Newcomer? player = null) =>
            Pilot.NewPlayer(new PilotOptions { Seed = seed }, player);

        public static Pilot NewPlayer(PilotOptions options, Newcomer? player = null)
        {
            var pilot = Pilot.LaunchSignedIn(options, player);
            pilot.Reach(GameScenes.MainMenu);
            return pilot;
        }

        /// <summary>The same guest, who has consented and signed in before, still on the splash screen.</summary>
        public static Pilot LaunchSignedIn(PilotOptions? options = null, Newcomer? player = null)
        {
            var pilot = Pilot.Launch(options);
            player ??= new Newcomer();
            Register(pilot, player);
            pilot.Do(() => Remember(pilot, player));
            player.Arrange?.Invoke(pilot);
            return pilot;
        }

        /// <summary>Plays on until a scene is running.</summary>
        public void Reach(string scene) =>
            game.Until(() => game.Scene == scene && game.World.Scenes.Pending is null, what: $"{scene} is open");

        /// <summary>Leaves the scene for another through the loading overlay.</summary>
        public void Load(string scene)
        {
            game.Do(() => PreLoading.Instance.Load(scene));
            game.Reach(scene);
        }

        /// <summary>Answers what a first launch asks before the choice of an account.</summary>
        public void Consent()
        {
            game.Tap("microphone-allow");
            game.Tap("privacy-accept");
        }

        /// <summary>From the choice of an account to a guest form that is ready to be confirmed.</summary>
        public void FillGuestForm(string name)
        {
            game.Tap("sign-in-guest");
            game.Tap("mini-dialog-yes");
            game.Fill("guest-name", name);
            game.Choose("guest-gender", 2);
        }

        /// <summary>Opens a drop-down and picks an option by its index.</summary>
        public void Choose(string dropdown, int option)
        {
            game.Tap(dropdown);
            game.Wait(ListOpenTime);
            game.Do(() => game.Find("options").Get<ScrollView>().Offset = option * game.Find("option-0").Size.Y);
            game.Tap($"option-{option}");
        }

        /// <summary>Answers the stand-in sheet of Facebook or Google Play.</summary>
        public void SignInOnSheet(string accountName)
        {
            game.Fill("sheet-name", accountName);
            game.Tap("sheet-confirm");
        }
    }

    private static void Register(Pilot pilot, Newcomer player)
    {
        var (store, device) = (pilot.Realm.Service.Store, pilot.Device.MachineName);
        var name = player.Name ?? store.Run(db => Names.FirstOrDefault(name => db.Players.Named(name) is null, device));
        var id = store.AddGuest(name, device).player_id;
        store.ChangePlayer(id, record =>
        {
            record.player_mainmenu_tutorial_statu = player.TutorialPlayed ? "false" : "true";
            record.player_first_login_statu = player.NoticesSeen ? "false" : "true";
            player.Record?.Invoke(record);
        });
        store.Run(db =>
        {
            var settings = db.Accounts.Settings(id);
            settings.player_language = pilot.World.Stored.GetString(LocaleSelector.RegionKey);
            db.Accounts.Save(settings);
        });
    }

    private static void Remember(Pilot pilot, Newcomer player)
    {
        var stored = pilot.World.Stored;
        new Account(Account.Guest, pilot.Device.MachineName).Store();
        stored.SetInt(LoadingSM.PrivacyKey, 1);
        stored.SetInt(LocalPermissions.MicrophoneKey, 1);
        if (player.TutorialPlayed)
        {
            stored.SetString(TutorialStatus.Key, "true");
        }

        if (player.NoticesSeen)
        {
            stored.SetString(UpdatePopup.prefsKey, BackendProtocol.GameVersion);
            stored.SetInt(LinkAccountMenu.PanelKey, 1);
            stored.SetString(DayControl.RewardStatu(pilot.World.Clock.Now.DayOfWeek), "true");
            foreach (var announcement in AnnouncementView.All)
            {
                stored.SetString(announcement.StoredName, announcement.StoredName);
            }
        }
    }
}
