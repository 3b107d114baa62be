using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Soaks;

/// <summary>Watches every frame of a match against the computer. What it objects to becomes a fault.</summary>
public sealed class VersusReferee(Pilot game) : Component
{
    private (int Mine, int Theirs) scores;
    private bool wasLocalTurn = true;
    private bool wasMoving;

    protected override void OnLateUpdate()
    {
        var (match, player, board) = (GameManager.Instance, PlayerManager.Instance, BoardData.Shared);
        var (isMoving, now) = (GameManager.IsMoveRunning, (Mine: board.PlayerScore, Theirs: board.OpponentScore));
        Require(wasLocalTurn ? now.Theirs == scores.Theirs : now.Mine == scores.Mine, "Points went to the side that waits.");
        Require(player.IsLocalTurn == wasLocalTurn || !isMoving, "The turn passed in the middle of a move.");
        Require(match.Result is null || (now == scores && !player.TakesMoves), "The match went on after its result.");
        if (wasMoving && !isMoving && !match.IsClosed)
        {
            game.CheckBoardIsWhole();
        }

        (scores, wasLocalTurn, wasMoving) = (now, player.IsLocalTurn, isMoving);
    }

    private void Require(bool holds, string problem)
    {
        if (!holds)
        {
            throw game.Failure(problem);
        }
    }
}
