namespace Tandorela.Game.Frame;

/// <summary>Small functions that the whole game shares.</summary>
public static partial class Helper
{
    private const float ClickVolume = 0.8f;

    /// <summary>The answer to every press. The Kit's controls give it by themselves.</summary>
    public static void ButtonClickAndVibration() =>
        AudioManager.Instance.PlaySound(MixerName.EffectsMixer, AudioSourceName.ButtonClickAudioSource, ClickVolume);
}
