using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Board;

// The hammer.
public sealed partial class BoardData
{
    public static GamePoolType HammerParticleType(GamePoolType element) =>
        Element.Of(element)?.HammerParticle ?? GamePoolType.None;

    /// <summary>Smashes one piece for the side whose turn it is, and ends as the collapse begins.</summary>
    public IEnumerator<Wait> Hammer(Dot dot)
    {
        BoardSounds.Hammer();
        Mode.Layers.Spawn(HammerParticleType(dot.poolType), dot);
        AddScore(dot.IsSpecial ? SpecialPoints : dot.IsDouble ? DoublePoints : 1, ScoreSource.Hammer);
        PopPiece(dot, PopCause.Hammer);
        yield return Wait.Seconds(HammerWaitTime);
        Mode.Collapse();
    }
}
