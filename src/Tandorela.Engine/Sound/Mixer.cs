namespace Tandorela.Engine.Sound;

/// <summary>A volume control, in decibels: 0 is full and <see cref="Silence"/> is off.</summary>
public sealed class Fader
{
    public const float Silence = -80;

    public float Decibels { get; set; }

    internal float Gain => Decibels <= Silence ? 0 : MathF.Pow(10, Decibels / 20);
}

/// <summary>A group of sounds under one master fader, with named faders for single sounds.</summary>
public sealed class Mixer
{
    private readonly Dictionary<string, Fader> faders = [];

    public Fader Master => this[nameof(Master)];

    public Fader this[string name] => faders.TryGetValue(name, out var fader) ? fader : faders[name] = new Fader();
}
