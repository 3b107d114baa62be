using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker;

/// <summary>One audio file: its name under the audio folder, its loudness in LUFS, and how to make its channels.</summary>
internal sealed record Clip(string Name, double Loudness, Func<Signal[]> Render)
{
    /// <summary>For small sounds that come often or many at once.</summary>
    public const double Quiet = -23;

    public const double Normal = -19;

    /// <summary>For the big moments.</summary>
    public const double Loud = -16;

    private const double EffectRoomSeconds = 0.9;

    /// <summary>A mono sound that plays once, with <paramref name="room"/> as the share of reverb.</summary>
    public static Clip Effect(string name, double loudness, Func<Signal> render, double room = 0.15) =>
        new($"effects/{name}", loudness, () => [render().InRoom(EffectRoomSeconds, room).WithoutRumble().Trimmed()]);
}
