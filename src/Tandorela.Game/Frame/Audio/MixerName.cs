/*
 * The values index AudioManager's three mixers, so they must stay 0 to 2.
 */
namespace Tandorela.Game.Frame.Audio;

public enum MixerName
{
    EffectsMixer,

    /// <summary>The music.</summary>
    SoundsMixer,
    NarratorMixer,
}
