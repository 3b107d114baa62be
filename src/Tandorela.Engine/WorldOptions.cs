using Tandorela.Engine.Assets;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Storage;

namespace Tandorela.Engine;

/// <summary>What a host hands to a new world.</summary>
public sealed record WorldOptions
{
    public required AssetLibrary Assets { get; init; }

    public required TimeProvider Time { get; init; }

    public required int Seed { get; init; }

    public StoredSettings Stored { get; init; } = new();

    /// <summary>Each scene's builder by name. A builder returns the scene's nodes under one root.</summary>
    public IReadOnlyDictionary<string, Func<Node>> Scenes { get; init; } = new Dictionary<string, Func<Node>>();

    /// <summary>Whether a step waits for the outside work that is due, so that the same seed gives the same game.</summary>
    public bool Lockstep { get; init; }
}
