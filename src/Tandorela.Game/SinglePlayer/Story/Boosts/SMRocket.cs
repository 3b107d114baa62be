/*
 * Sets off a rocket: UseBoost removes the boost's own piece, starts one Fly routine for each half
 * given to the constructor, and hits the starting cell. Each flight then moves cell by cell in its
 * own direction, hitting as it goes, until it leaves the board.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Boosts;

/// <summary>Splits into two halves that fly to the ends of its line, hitting each cell as they reach it.</summary>
public sealed class SMRocket(GamePoolType boostType, params (GamePoolType Kind, Cell Direction)[] halves) : BoostSM(boostType)
{
    private const float CellTime = 0.04f;
    private const float FlyOffTime = 0.16f;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public IReadOnlyList<(GamePoolType Kind, Cell Direction)> Halves => halves;

    public override IEnumerator<Wait> UseBoost(StoryBoard board, Cell cell, Dot? partner = null)
    {
        PopOwnPiece(board, cell);
        Audio.PlayEffect("effects/rocket-pop");
        foreach (var (kind, direction) in halves)
        {
            // The board takes each flight and nothing here waits for it, so UseBoost ends while
            // the halves are still flying.
            board.Hold(Fly(board, kind, cell, direction));
        }

        board.BoostInteract(cell, obstacleDamagingNormal: false);
        yield break;
    }

    private static IEnumerator<Wait> Fly(StoryBoard board, GamePoolType kind, Cell start, Cell direction)
    {
        var half = Pools.GameInstantiateByPosition(kind, Board.PositionOf(start), Board.Mode.Layers.Effects);
        // Starts one step out, because UseBoost hits the starting cell itself. A half that starts
        // at the edge skips the loop and flies straight off.
        for (var cell = start + direction; Board.Contains(cell); cell += direction)
        {
            half.MoveTo(Board.PositionOf(cell), CellTime);
            yield return Wait.WhileTweening(half);
            board.BoostInteract(cell, obstacleDamagingNormal: false);
        }

        // A cell's Row runs across and its Column runs up, hence this order for X and Y. The half
        // goes back to its pool only when the tween ends.
        half.MoveTo(half.Position + (new Vector2(direction.Row, direction.Column) * FlyOffDistance(direction)), FlyOffTime)
            .Then(() => Pools.GameDestroy(kind, half));
    }

    /// <summary>How far a half flies on past the edge before it is gone.</summary>
    public static float FlyOffDistance(Cell direction) => direction == Cell.Right ? 350 : direction == Cell.Up ? 700 : 500;
}
