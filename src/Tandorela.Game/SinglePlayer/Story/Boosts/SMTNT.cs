using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Boosts;

/// <summary>Blows up the three by three cells around it.</summary>
public sealed class SMTNT() : BoostSM(GamePoolType.SMTNT)
{
    private const float ShakeTime = 0.12f;
    private const float ShakeStrength = 60;
    private const float SmokeTime = 0.15f;

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Hits every cell within so many steps of the middle, all in one frame, and lets the smoke rise.</summary>
    public static IEnumerator<Wait> Blast(StoryBoard board, Cell middle, int reach, float smokeTime = SmokeTime)
    {
        Audio.PlayEffect("effects/tnt-pop");
        Board.Mode.Layers.Spawn(GamePoolType.SMTNTPopParticle, Board.BackgroundTiles[middle.Column, middle.Row])
            .Scaled(reach * 0.8f + 0.2f);
        Shaker.PlayLocalShake(ShakeTime * reach, ShakeStrength, [board.Table], ShakeTime);
        foreach (var cell in (reach == 1 ? ThreeByThree(middle) : Block(middle, reach)).Where(Board.Contains))
        {
            board.BoostInteract(cell);
        }

        yield return Wait.Seconds(smokeTime);
    }

    public override IEnumerator<Wait> UseBoost(StoryBoard board, Cell cell, Dot? partner = null)
    {
        PopOwnPiece(board, cell);
        yield return Wait.For(Blast(board, cell, reach: 1));
    }

    /// <summary>Place by place from the left, and in each place the cell below, the one above, then the middle one.</summary>
    private static IEnumerable<Cell> ThreeByThree(Cell middle) =>
        from row in Enumerable.Range(middle.Row - 1, 3)
        from up in (int[])[-1, 1, 0]
        select new Cell(middle.Column + up, row);

    /// <summary>Line by line from the bottom, each from the left.</summary>
    private static IEnumerable<Cell> Block(Cell middle, int reach) =>
        from column in Enumerable.Range(middle.Column - reach, (2 * reach) + 1)
        from row in Enumerable.Range(middle.Row - reach, (2 * reach) + 1)
        select new Cell(column, row);
}
