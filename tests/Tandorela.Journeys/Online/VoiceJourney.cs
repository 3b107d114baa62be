using Tandorela.Engine;
using Tandorela.Engine.Sound;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Platform.Local;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

/// <summary>Two grown-ups in a match, each with a microphone that the device lets the game open.</summary>
public abstract class VoiceJourney : IDisposable
{
    protected readonly Duel duel = new Duel(record: player => player.player_date_of_birth = "1990-05-01").Search();

    protected VoiceJourney() => Array.ForEach(duel.Both, game => game.World.Stored.SetInt(LocalPermissions.MicrophoneKey, 1));

    protected bool AnyMicrophoneIsOpen => duel.Both.Any(game => game.Microphone.IsOpen);

    public void Dispose() => duel.Dispose();

    protected static void Send(Pilot game, Packet message) => game.Network.GameLine.Inject(message.WriteLength().ToArray());

    protected static void Ask(Pilot game)
    {
        game.Tap("microphone");
        game.Tap("voice-yes");
    }

    /// <summary>Counts the rises through zero in a fifth of a second of what the speakers get, with all else muted.</summary>
    protected static float PitchHeardBy(Pilot game)
    {
        game.Do(() => Array.ForEach(Enum.GetValues<MixerName>(), mixer => AudioManager.Instance.MuteSound(mixer, true)));
        var stereo = new float[2 * SoundSystem.SampleRate / 5];
        game.World.Sound.Mix(stereo.AsSpan(0, 512));
        game.World.Sound.Mix(stereo);
        return 5 * Enumerable.Range(1, (stereo.Length / 2) - 1).Count(i => stereo[2 * (i - 1)] < 0 && stereo[2 * i] >= 0);
    }
}
