/*
 * Checks that adding the quick settings view to a scene applies the stored effects and narrator
 * settings to their mixers and leaves the music mixer alone. The mixers are first put in the
 * opposite state, so a change can be told from no change.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Sound;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Settings;

namespace Tandorela.Game.Tests.Frame;

public sealed class QuickSettingsTests
{
    /// <summary>A playing screen sets the effects and the narrator from the settings, and leaves the music as it found it.</summary>
    [Theory]
    [InlineData("active")]
    [InlineData("passive")]
    public void A_playing_screen_leaves_the_music_as_it_was(string value)
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });
        var (audio, on) = (game.Read(() => AudioManager.Instance), value == "active");
        game.Do(() =>
        {
            var settings = game.Store.PlayerSettings;
            (settings.player_effect_sound, settings.player_narrators_voice, settings.player_background_sound) = (value, value, value);
            // True mutes, so with active settings all mixers start silent, and afterwards the
            // music alone must still be so; with passive ones it is the reverse.
            Array.ForEach(Enum.GetValues<MixerName>(), mixer => audio.MuteSound(mixer, on));
        });

        game.Do(() => game.World.Scenes.Scene!.Holding(QuickSettingsView.Build()));
        game.Step();

        Assert.Equal((on, on, !on), (Heard(MixerName.EffectsMixer), Heard(MixerName.NarratorMixer), Heard(MixerName.SoundsMixer)));

        bool Heard(MixerName mixer) => game.Read(() => audio.ChooseMixer(mixer).Master.Decibels) > Fader.Silence;
    }
}
