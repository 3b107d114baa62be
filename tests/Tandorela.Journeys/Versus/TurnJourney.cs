using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Board;

namespace Tandorela.Journeys.Versus;

/// <summary>A player in a match against the computer.</summary>
public abstract class TurnJourney : IDisposable
{
    protected readonly Pilot game = Pilot.NewPlayer(seed: 7).SearchMatch();

    public void Dispose() => game.Dispose();

    protected void PassRound()
    {
        game.RunOutTheTurn();
        game.Until(() => game.Match.CurrentState is PlayState);
        game.RunOutTheTurn();
    }

    protected void Lay(GamePoolType kind, params Cell[] cells) => game.Do(() =>
    {
        foreach (var cell in cells)
        {
            game.Board[cell]!.GiveBack();
            game.Board.Enter(game.Board.CreateElement(cell, game.Board.PositionOf(cell), kind), cell);
        }
    });
}
