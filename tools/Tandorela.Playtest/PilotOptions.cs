namespace Tandorela.Playtest;

/// <summary>How a pilot starts its game.</summary>
public sealed record PilotOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The code of the device's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>The folder that keeps the stored settings. Without one they last only as long as the pilot.</summary>
    public string? Profile { get; init; }

    public string? SettingsFile { get; init; }

    /// <summary>A scene to open in place of the splash screen. It is given the managers, the pools and a popup layer.</summary>
    public Func<Node>? Scene { get; init; }
}
