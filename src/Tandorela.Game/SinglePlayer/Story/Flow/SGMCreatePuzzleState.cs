namespace Tandorela.Game.SinglePlayer.Story.Flow;

/// <summary>Lays out the level's board, fills it, places the boosts that the player brought, and starts play.</summary>
public sealed class SGMCreatePuzzleState(StoryGameManager manager)
    : BaseState<StoryGameManager>("StoryCreatePuzzleState", manager)
{
    private const float WaitBeforePuzzle = 0.2f;

    public override void StateEnter() => Machine.Run(CreatePuzzle());

    private IEnumerator<Wait> CreatePuzzle()
    {
        var level = Machine.Level;
        Machine.Table.Clear();
        StoryMusic.Play(level);
        Machine.InitEndGameConditions();
        if (level.SavesADragon)
        {
            Machine.UIManager.Rescue.Prepare(level);
        }

        yield return Wait.Seconds(WaitBeforePuzzle);
        Machine.Table.Lay(level);
        BoardData.Shared.InitBoard(level.Row, level.Column);
        BoardData.Shared.SetBackgroundTiles(Machine.Table.BackgroundTiles);
        yield return Wait.WhileTweening(Machine.Table);

        Machine.Inventory.BoostControl().Forget();
        Machine.ChangeState(Machine.PlayState);
    }
}
