using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game;

public enum GameModType
{
    ProductMode,

    /// <summary>With the log and the developer console.</summary>
    DeveloperMode,

    /// <summary>With a local profile and no backend.</summary>
    OfflineMode,
}

/// <summary>
/// How this copy of the game runs, kept below every layer that asks: the backend's client sends nothing in the offline run
/// mode. The run mode's manager sets it, and passes on to the developer log the lines that the layers below it write here.
/// </summary>
public sealed class GameMod : IDataAsset
{
    public GameModType Mode { get; set; } = GameHost.Current.Run.RunMode;

    public static bool IsOffline => GameMod.Shared.Mode == GameModType.OfflineMode;

    /// <summary>Raised for a line of the developer console, with a line for the log if there is one.</summary>
    public event Action<string, Color, string?>? Written;

    /// <summary>A developer line from a layer that cannot reach the developer log.</summary>
    public static void Write(string consoleLine, Color color, string? logLine = null) =>
        GameMod.Shared.Written?.Invoke(consoleLine, color, logLine);
}
