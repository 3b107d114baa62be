/*
 * Runs the effect of two boosts merged by a drag. CombineBoosts slides the moved piece onto its
 * partner, then picks one routine by the pair of kinds and waits for it. Rockets and TNT act
 * around the partner's cell: rockets are launched through SMRocket.UseBoost, a double TNT through
 * SMTNT.Blast. A disco ball with another boost scatters copies of that boost and fires them, and
 * two disco balls hit every cell. The routines pop the used pieces themselves, through Remove.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Boosts;

/// <summary>
/// What two boosts do when one is dragged onto the other. It happens in the other's cell, and neither counts for the goals.
/// </summary>
public static class SMCombinedBoost
{
    private const float MergeTime = 0.18f;
    private const float SwellTime = 0.5f;
    private const int TNTandTNTCombineBorder = 3;
    private const float DiscoBallWait = 0.25f;
    private const float DiscoBallRowWait = 0.015f;
    private const float MaskCloseTime = 0.15f;
    private const float TNTandTNTCombineWait = 0.25f;

    /// <summary>A disco ball turns one plain piece in this many into a boost.</summary>
    private const int PiecesPerBoost = 3;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static BoardData Board => BoardData.Shared;

    /// <summary>
    /// Both pieces must be boosts, since BoostSM.Of throws for any other kind. The moved piece goes
    /// to the effects layer before it slides.
    /// </summary>
    public static IEnumerator<Wait> CombineBoosts(StoryBoard board, Dot moved, Dot partner)
    {
        Board.IsBusy = true;
        BoardSounds.Swap();
        moved.Node.SetParent(Board.Mode.Layers.Effects);
        moved.MoveTo(partner.Node.Position, MergeTime).Ease(Ease.OutCubic);
        yield return Wait.Seconds(MergeTime);
        // The first matching arm wins, so the double ball stands before the arms that accept a
        // ball with anything. What reaches the last arm is one rocket and one TNT, in either
        // order.
        yield return Wait.For((BoostSM.Of(moved.poolType), BoostSM.Of(partner.poolType)) switch
        {
            (SMDiscoBall, SMDiscoBall) => DoubleDiscoBall(board, moved, partner),
            (SMDiscoBall, var other) => DiscoBallOntoBoost(board, moved, partner, other),
            (var other, SMDiscoBall) => BoostOntoDiscoBall(board, moved, partner, other),
            (SMTNT, SMTNT) => CombineTNTandTNT(board, moved, partner),
            (SMRocket, SMRocket) => CombineRockets(board, moved, partner, reach: 0),
            _ => CombineRockets(board, moved, partner, reach: 1),
        });
    }

    /// <summary>
    /// PopCause.Skill keeps these pieces out of the goals, unlike the PopCause.Boost used when a
    /// boost fires alone.
    /// </summary>
    private static void Remove(params Dot[] pair) => Array.ForEach(pair, boost => Board.PopPiece(boost, PopCause.Skill));

    /// <summary>A cross of rockets, one line wide or, with a TNT, three.</summary>
    private static IEnumerator<Wait> CombineRockets(StoryBoard board, Dot moved, Dot partner, int reach)
    {
        // Two rockets swell to 1.3 in 0.18 seconds; with a TNT it is 1.8 in 0.36.
        moved.ScaleTo(1.3f + (0.5f * reach), MergeTime * (1 + reach)).Ease(Ease.OutBack);
        yield return Wait.WhileTweening(moved);
        // Both pieces go before the rockets start, which works because UseBoost fires at a cell,
        // not at a piece. The partner's Cell is still read afterwards, so popping must leave it in
        // place.
        Remove(moved, partner);
        if (reach == 0)
        {
            Launch(BoostSM.VerticalRocket, partner.Cell);
            Launch(BoostSM.HorizontalRocket, partner.Cell);
        }
        else
        {
            // The middle's pair first, then the lines below and above, then the places left and right.
            Launch(BoostSM.HorizontalRocket, partner.Cell);
            Launch(BoostSM.VerticalRocket, partner.Cell);
            Launch(BoostSM.HorizontalRocket, partner.Cell + Cell.Down);
            Launch(BoostSM.HorizontalRocket, partner.Cell + Cell.Up);
            Launch(BoostSM.VerticalRocket, partner.Cell + Cell.Left);
            Launch(BoostSM.VerticalRocket, partner.Cell + Cell.Right);
        }

        // Lines beyond the edge are skipped: in a corner, a rocket with a TNT launches four times
        // instead of six. The launches are handed to the board and not waited for, so they run
        // side by side.
        void Launch(SMRocket rocket, Cell cell)
        {
            if (Board.Contains(cell))
            {
                board.Hold(rocket.UseBoost(board, cell));
            }
        }
    }

    private static IEnumerator<Wait> CombineTNTandTNT(StoryBoard board, Dot moved, Dot partner)
    {
        Remove(partner);
        moved.ScaleTo(2.6f, SwellTime).Ease(Ease.OutBack);
        // Each leg takes an eighth of the swell, 0.0625 seconds, so four swings out and back end
        // together with it.
        moved.RotateTo(9, SwellTime / 8).PingPong(4);
        yield return Wait.WhileTweening(moved);
        Remove(moved);
        yield return Wait.For(SMTNT.Blast(board, partner.Cell, TNTandTNTCombineBorder, TNTandTNTCombineWait));
    }

    /// <summary>
    /// Has no yield of its own, so its body runs as soon as it is called, and only the returned
    /// routine is stepped through. The same holds for BoostOntoDiscoBall.
    /// </summary>
    private static IEnumerator<Wait> DiscoBallOntoBoost(StoryBoard board, Dot discoBall, Dot partner, BoostSM other)
    {
        Remove(partner);
        SMDiscoBall.Swell(discoBall);
        return WithAnotherBoost(board, discoBall, other);
    }

    /// <summary>The dragged boost is not used up: it takes the ball's cell and stays there.</summary>
    private static IEnumerator<Wait> BoostOntoDiscoBall(StoryBoard board, Dot moved, Dot discoBall, BoostSM other)
    {
        // Taken before the ball is removed, because the new boost has to stand in the cell it
        // leaves.
        var cell = discoBall.Cell;
        Remove(moved, discoBall);
        Audio.PlayEffect("effects/disco-pop");
        return WithAnotherBoost(board, other.Spawn(board, cell), other);
    }

    /// <summary>A third of the plain pieces turn into TNT, or into rockets of either direction, and then all go off.</summary>
    private static IEnumerator<Wait> WithAnotherBoost(StoryBoard board, Dot source, BoostSM other)
    {
        var chance = World.Current.Chance;
        // Takes the cells once, before anything changes. Shuffling and then taking the front gives
        // distinct random cells; the division rounds down, so 50 pieces give 16 boosts and two
        // give none.
        Cell[] plain = [.. Board.Pieces.Where(piece => !piece.IsBoost).Select(piece => piece.Cell)];
        chance.Shuffle(plain.AsSpan());

        List<Dot> spawnedBoosts = [];
        foreach (var cell in plain.Take(plain.Length / PiecesPerBoost))
        {
            // Each beam is waited for before its boost appears, so the boosts come one after
            // another.
            yield return Wait.For(SMDiscoBall.MoveTarget(source, cell));
            spawnedBoosts.Add(
                (other is SMRocket ? chance.Pick([BoostSM.VerticalRocket, BoostSM.HorizontalRocket]) : other).Spawn(board, cell));
        }

        // Only a ball is used up here. A boost dragged onto a ball stays, and is not in the list
        // fired below.
        if (source.poolType == GamePoolType.SMDiscoBall)
        {
            Remove(source);
        }

        yield return Wait.Seconds(DiscoBallWait);
        // The filter is lazy, so each boost is checked right before its turn; one already set off
        // by an earlier blast is skipped.
        foreach (var boost in spawnedBoosts.Where(Board.OnBoard))
        {
            board.Fire(boost);
        }
    }

    /// <summary>Darkens the board at once, and sweeps it line by line from the bottom as the dark lifts.</summary>
    private static IEnumerator<Wait> DoubleDiscoBall(StoryBoard board, Dot moved, Dot partner)
    {
        // Starts at full strength, so the board darkens without a fade.
        var mask = Pools
            .GameInstantiateByPosition(GamePoolType.DiscoMask, Vector2.Zero, Board.Mode.Layers.Effects).Faded(1);
        Remove(partner);
        SMDiscoBall.Swell(moved, scale: 3.2f);
        moved.Parts.SpecialElementSkillTrail.Node.Show();
        // One second in all, which leaves the ball time to spin after its swell of 0.3.
        yield return Wait.Seconds(2 * SwellTime);

        Board.Mode.Layers.Spawn(GamePoolType.SMTNTPopParticle, moved).Scaled(2.2f);
        Audio.PlayEffect("effects/tnt-pop");
        Remove(moved);
        // The mask returns to its pool only when faded out, while the sweep below already runs.
        mask.FadeTo(0, MaskCloseTime).Then(() => Pools.GameDestroy(GamePoolType.DiscoMask, mask));
        // A chunk is one line only as long as Board.Cells lists the cells of a line together,
        // Height at a time. Nine lines would take 9 × 0.015 = 0.135 seconds, close to the mask's
        // fade of 0.15.
        foreach (var line in Board.Cells.Chunk(Board.Height))
        {
            Array.ForEach(line, cell => board.BoostInteract(cell));
            BoardSounds.Pop();
            yield return Wait.Seconds(DiscoBallRowWait);
        }
    }
}
