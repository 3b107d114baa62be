/*
 * Checks the audio manager of a running game by the sound it puts out and by the state of its
 * faders and sources. Most tests start, stop, mute or turn a sound up or down, then call Peak,
 * which mixes the next stretch of audio and returns its loudest sample. Because mixing moves
 * playing sounds on, the order and length of the Peak calls are part of each test.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Sound;
using Tandorela.Game.Frame.Audio;

namespace Tandorela.Game.Tests.Frame;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so mutes, volumes and playing
    /// sounds do not carry over from one case to the next.
    /// </summary>
    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });

    private AudioManager Audio => game.Read(() => AudioManager.Instance);

    public void Dispose() => game.Dispose();

    [Fact]
    public void At_first_only_the_narrator_is_heard_and_the_music_comes_in_when_it_is_unmuted()
    {
        // Started at full volume, the sound still peaks at exactly 0, because the effects begin
        // muted.
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.Victory, 1);
        Assert.Equal(0, Peak(0.5f));

        Audio.PlaySound(AudioSourceName.YourTurnSound);
        // The three seconds also use up the narrator's line, so the silence after it shows that
        // the music is still muted.
        Assert.True(Peak(3) > 0.1f);
        Assert.Equal(0, Peak(0.5f));

        Audio.MuteSound(MixerName.SoundsMixer, false);
        Assert.True(Peak(2) > 0.01f);
    }

    [Fact]
    public void A_volume_scales_what_is_heard_and_a_stopped_sound_stays_at_the_floor()
    {
        Audio.MuteSound(MixerName.EffectsMixer, false);
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.PopAudioSource, 1);
        var full = Peak(2);
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.PopAudioSource, 0.5f);
        // Both peaks cover two seconds from a fresh start of the same clip, so the volume alone
        // makes the difference.
        Assert.Equal(full / 2, Peak(2), tolerance: 0.001);

        Audio.StopSound(MixerName.EffectsMixer, AudioSourceName.PopAudioSource);
        // This overload takes no volume and does not lift the fader that StopSound lowered.
        Audio.PlaySound(AudioSourceName.PopAudioSource);
        Assert.Equal(0, Peak(1));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0.8f, -1.938)]
    [InlineData(0.5f, -6.021)]
    [InlineData(0.0001f, -80)]
    [InlineData(0, -80)]
    [InlineData(-1, -80)]
    public void A_volume_is_twenty_times_its_logarithm_in_decibels_down_to_the_floor(float volume, double decibels)
    {
        Audio.SetVolume(MixerName.EffectsMixer, AudioSourceName.ButtonClickAudioSource, volume);
        Assert.Equal(decibels, Audio.ChooseMixer(MixerName.EffectsMixer)["ButtonClick"].Decibels, tolerance: 0.001);
    }

    [Fact]
    public void The_loops_that_callers_only_turn_up_or_down_run_from_the_start_and_only_the_menu_music_is_heard()
    {
        AudioSourceName[] loops =
        [
            AudioSourceName.MenuBackgroundSoundAudioSource, AudioSourceName.MatchSearchAudioSound,
            AudioSourceName.CountDownAudioSource, AudioSourceName.StoryModeIslandSound,
        ];
        var playing = Enum.GetValues<AudioSourceName>().Where(name => Audio.ChooseAudioSource(name)?.IsPlaying == true);
        Assert.Equal(loops.Order(), playing.Order());
        Assert.All(loops, name => Assert.True(Audio.ChooseAudioSource(name)!.Loops));

        // With both mixers open, the other loops would be heard if they were turned up, so silence
        // after the menu music goes to 0 shows that it was the one sounding.
        Audio.MuteSound(MixerName.SoundsMixer, false);
        Audio.MuteSound(MixerName.EffectsMixer, false);
        Assert.True(Peak(2) > 0.01f);
        Audio.SetVolume(MixerName.SoundsMixer, AudioSourceName.MenuBackgroundSoundAudioSource, 0);
        _ = Peak(0.1f); // the gain glides down over the first stretch
        Assert.Equal(0, Peak(2));
    }

    [Fact]
    public void A_fade_is_linear_in_volume_and_ends_at_the_floor()
    {
        var fader = Audio.ChooseMixer(MixerName.EffectsMixer)["CountDown"];
        Audio.SetVolume(MixerName.EffectsMixer, AudioSourceName.CountDownAudioSource, 1);
        game.Do(() => Audio.Run(Audio.StartFade(MixerName.EffectsMixer, AudioSourceName.CountDownAudioSource, 1, 0)));
        game.Wait(0.5f);
        // Half-way the volume is about 0.5, which is 20 * log10(0.5) = -6.02 dB. A fade linear in
        // decibels would stand near -40.
        Assert.Equal(-6, fader.Decibels, tolerance: 0.7);

        game.Wait(0.6f);
        Assert.Equal(-80, fader.Decibels, tolerance: 0.01);
    }

    [Fact]
    public void Every_sound_has_a_source_and_every_clip_can_be_heard_without_clipping()
    {
        var silentNames = Enum.GetValues<AudioSourceName>().Where(name => Audio.ChooseAudioSource(name)?.Clip is null);
        Assert.Equal([AudioSourceName.Master, AudioSourceName.None], silentNames);

        var source = new AudioSource(game.World.Sound);
        Assert.All(Pilot.Assets.Clips.Values, clip =>
        {
            source.Clip = clip;
            source.Play();
            // The lower bound catches a silent clip, and the upper one keeps the peak below full
            // scale, which is 1.
            Assert.InRange(Peak(1.5f), 0.02f, 0.8f);
        });
    }

    private float Peak(float seconds)
    {
        // Two channels are interleaved, so half a second needs as many floats as the sample rate.
        var stereo = new float[2 * (int)(seconds * SoundSystem.SampleRate)];
        game.Do(() => game.World.Sound.Mix(stereo));
        return stereo.Max(MathF.Abs);
    }
}
