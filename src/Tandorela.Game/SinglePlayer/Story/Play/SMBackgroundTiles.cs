using Tandorela.Game.Board.Pieces;
using Tandorela.Game.SinglePlayer.Story.Obstacles;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Play;

/// <summary>
/// One cell of a story board, and what belongs in it: a piece, which may still be on its way, an obstacle or nothing.
/// </summary>
public sealed class SMBackgroundTiles(Cell cell, bool canContainElement)
{
    public Cell Cell => cell;

    public Dot? Element { get; set; }

    public Obstacle? Obstacle { get; set; }

    /// <summary>Set while its boost is firing, so that a blast cannot fire it again.</summary>
    public bool usingBoost { get; set; }

    /// <summary>False for a hole, which pieces fall through.</summary>
    public bool CanContainElement => canContainElement;

    public bool CanGetElement => canContainElement && Element is null && Obstacle is null;

    public void ClearTile() => (Element, Obstacle, usingBoost) = (null, null, false);
}
