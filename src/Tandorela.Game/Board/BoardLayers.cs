using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Effects;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board;

/// <summary>The two layers that a board plays on. They and its tiles share one origin and one scale.</summary>
public sealed class BoardLayers(Node pieces, Node effects)
{
    private static ObjectPooling Pools => ObjectPooling.Instance;

    /// <summary>May be cut to the board, so that new pieces come in from behind its frame.</summary>
    public Node Pieces => pieces;

    /// <summary>Above the pieces and never cut: bursts, stars, and pieces in flight.</summary>
    public Node Effects => effects;

    public PopAnimationController PopAnimations { get; } = new(effects);

    /// <summary>Takes an effect from its pool and puts it over something, wherever that hangs.</summary>
    public Node Spawn(GamePoolType effect, IHasNode over) =>
        Pools.GameInstantiateByPosition(effect, effects.FromScreen(over.Node.ScreenPosition), effects);
}
