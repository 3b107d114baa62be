/*
 * Checks the settings screen: what a switch or choice stores, what it does to the sound, and how a
 * guest gains and leaves an account. InSettings opens the screen for the tests, and the small
 * helpers at the end read the mixers and the knobs. Effects on the running game are checked apart
 * from what is stored, because the two can differ.
 */
using Tandorela.Engine;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Startup;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Menu;

public sealed class SettingsTests : MenuTest
{
    [Fact]
    public void Each_choice_is_stored_in_the_backend_s_own_words()
    {
        using var game = InSettings();
        game.Tap("music-switch");
        game.Tap("narrator-switch");
        game.Tap("voice-requests-switch");
        game.Choose("theme-choice", 1);
        game.Choose("language-choice", 0);
        game.Settle();

        var stored = game.Store.PlayerSettings;
        Assert.Equal(
            ("passive", "passive", "false", "dark", "turkish"),
            (stored.player_background_sound, stored.player_narrators_voice, stored.player_voice_chat_requests, stored.player_theme,
                stored.player_language));
        // Turning the narrator off is stored as "passive", yet its mixer is not muted, whereas the
        // music switch does mute its own mixer.
        Assert.True(IsMuted(game, MixerName.SoundsMixer));
        Assert.False(IsMuted(game, MixerName.NarratorMixer));
        // A knob at -55 is off and one at 55 is on. The effects switch was not touched, so it
        // serves as the comparison.
        Assert.Equal((-55, 55), (Knob(game, "music-switch"), Knob(game, "effects-switch")));
        Assert.True(game.ShowsText("Gece"));
    }

    [Fact]
    public void A_switch_that_was_not_stored_is_back_on_the_next_visit()
    {
        using var game = InSettings();
        game.Realm.Treat("SetPlayerSetting", RequestFate.Drop);
        game.Tap("music-switch");
        game.Settle();
        // The switch acts on the sound at once, although its request was dropped. Only reopening
        // the screen brings back the stored value.
        Assert.True(IsMusicMuted(game));

        game.GoHome();
        game.OpenFromSideMenu("settings");
        Assert.False(IsMusicMuted(game));
    }

    [Fact]
    public void A_guest_can_connect_an_account_and_then_sign_out_of_it()
    {
        using var game = InSettings();
        Assert.DoesNotContain("settings-account", game.Targets());
        game.GoHome();

        game.Tap("home-connect");
        game.Tap("connect-google");
        game.SignInOnSheet("Onyx");
        // Connecting an account takes the game through the loading scene again, so both scenes
        // must be reached in this order before the menu can be used.
        game.Reach(GameScenes.Loading);
        game.Reach(GameScenes.MainMenu);
        game.GoHome();
        Assert.False(game.Shows("home-connect"));

        game.OpenFromSideMenu("settings");
        game.Wait(1);
        game.Tap("settings-account");
        game.Tap("sign-out");
        var stored = game.World.Stored;
        // Signing out puts the stored sign-in back to these two values and removes the tutorial
        // key as well.
        Assert.Equal(("indifferente", "0"), (stored.GetString("AuthType"), stored.GetString("AuthID")));
        Assert.False(stored.HasKey(TutorialStatus.Key));
        game.Until(() => game.Shows("sign-in-guest"));
    }

    private static bool IsMusicMuted(Pilot game) => IsMuted(game, MixerName.SoundsMixer);

    /// <summary>The knob is what moves in a switch.</summary>
    private static float Knob(Pilot game, string name) =>
        game.Read(() => game.Find(name).Descendants().Skip(1).Select(node => node.X).MaxBy(MathF.Abs));

    /// <summary>
    /// Muting is judged by the mixer's master volume: anything below -70 decibels counts as silent.
    /// </summary>
    private static bool IsMuted(Pilot game, MixerName mixer) =>
        game.Read(() => AudioManager.Instance.ChooseMixer(mixer).Master.Decibels < -70);

    /// <summary>
    /// The caller owns the returned game and must dispose of it.
    /// </summary>
    private static Pilot InSettings()
    {
        var game = AtHome();
        game.OpenFromSideMenu("settings");
        game.Wait(1);
        return game;
    }
}
