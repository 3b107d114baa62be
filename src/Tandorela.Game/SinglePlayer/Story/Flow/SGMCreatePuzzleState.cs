/*
 * Prepares an attempt in one routine that StateEnter starts: it clears the old board, resets moves
 * and goals, lays the new board, opens it for play and adds the chosen boosts one at a time.
 * Changing to PlayState comes last, because that starts the level's clock.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.SinglePlayer.Story.Boosts;
using Tandorela.Game.SinglePlayer.Story.Play;

namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>Lays out the level's board, fills it, places the boosts that the player brought, and starts play.</summary>
public sealed class SGMCreatePuzzleState(StoryGameManager manager)
    : BaseState<StoryGameManager>("StoryCreatePuzzleState", manager)
{
    private const float WaitBeforePuzzle = 0.2f;
    private const float WaitAfterBoost = 0.5f;

    private static SMPlayerManager StoryPlayer => SMPlayerManager.Instance;

    public override void StateEnter() => Machine.Run(CreatePuzzle());

    /// <summary>
    /// Takes the cell of a random piece that is not a boost, so a boost already among the pieces is
    /// not picked.
    /// </summary>
    private void SpawnBoost(StoryBoard board, GamePoolType boostType) =>
        BoostSM.Of(boostType).Spawn(board, World.Chance.Pick([.. BoardData.Shared.Pieces.Where(piece => !piece.IsBoost)]).Cell);

    private IEnumerator<Wait> CreatePuzzle()
    {
        var level = Machine.Level;
        Machine.HoldEgg();
        Machine.Table.Clear();
        StoryMusic.Play(level);
        Machine.InitEndGameConditions();
        if (level.SavesADragon)
        {
            Machine.UIManager.Rescue.Prepare(level);
        }

        yield return Wait.Seconds(WaitBeforePuzzle);
        // Must follow Clear: Lay adds tiles to the table's layers, and leftovers would shift the
        // cell order of BackgroundTiles.
        Machine.Table.Lay(level);
        var board = StoryPlayer.Open(Machine.Table, level);
        // Lay only starts the board's growing and fading, so this waits until both are done.
        yield return Wait.WhileTweening(Machine.Table);

        foreach (var boost in Machine.Inventory.SelectedBoost)
        {
            SpawnBoost(board, boost.BoostType);
            yield return Wait.Seconds(WaitAfterBoost);
        }

        Machine.Inventory.BoostControl().Forget();
        Machine.ChangeState(Machine.PlayState);
    }
}
