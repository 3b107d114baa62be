using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame;

/// <summary>Small functions that the whole game shares.</summary>
public static partial class Helper
{
    private const float ClickVolume = 0.8f;
    private const string Active = "active";

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The answer to every press. The Kit's controls give it by themselves.</summary>
    public static void ButtonClickAndVibration()
    {
        Vibrate();
        if (ModelContainer.Shared.PlayerSettings.player_effect_sound == Active)
        {
            Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.ButtonClickAudioSource, ClickVolume);
        }
    }

    /// <summary>Vibrates the device if the player's settings allow it.</summary>
    public static void Vibrate(Vibration pattern = Vibration.Pop)
    {
        if (ModelContainer.Shared.PlayerSettings.player_vibration == Active)
        {
            GameHost.Current.Device.Vibrate(pattern);
        }
    }
}
