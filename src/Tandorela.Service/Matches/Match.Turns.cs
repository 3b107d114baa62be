using Tandorela.Service.Net;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

internal sealed partial class Match
{
    private const int MovesPerTurn = 2;
    private const int DoublesRound = 3;
    private const int LastRegularRound = 5;

    // Far more collapses than any real cascade has.
    private const int MaxUnclaimedRefills = 500;

    // The clients tell their player after five seconds that the match waits for the opponent, and give up three later.
    private const int StallSeconds = 5;

    // Before the turn's clock first runs, both clients are still announcing the turn. Round three's announcement is longest.
    private const int AnnouncedStallSeconds = 10;

    private Player owner;
    private Grid grid = new();
    private TurnClock clock = new();
    private OpenMove move = new();
    private int movesLeft = MovesPerTurn;
    private int round = 1;
    private int doublesDealt;

    /// <summary>The seconds for which the match has waited on <see cref="Awaited"/> without a word from it.</summary>
    private int stillSeconds;

    private string OwnerName => owner == playerA ? "PlayerA" : "PlayerB";

    /// <summary>
    /// The side that the match waits for: the owner while it holds the clock or resolves its move, the other while it has
    /// not settled the move yet. Nobody while the clock runs.
    /// </summary>
    private bool IsStalled => stillSeconds >= (clock.HasRun ? StallSeconds : AnnouncedStallSeconds);

    private Player? Awaited => !clock.Running || (move.Begun && !move.Settled.Contains(owner)) ? owner
        : move.Begun ? OpponentOf(owner)
        : null;

    /// <summary>One second has passed.</summary>
    public void Tick()
    {
        if (phase != Phase.Playing)
        {
            return;
        }

        stillSeconds = Awaited is null ? 0 : stillSeconds + 1;
        if (clock.Running && !move.Begun)
        {
            clock.CountSecond();
            if (clock.RanOut)
            {
                EndTurn();
                return;
            }
        }

        TellTime(playerA);
        TellTime(playerB);
    }

    private void TellTime(Player player)
    {
        var ping = OpponentOf(player).Ping;
        player.Peer.Send(FromGameServer.GameTimeData, fields => fields
            .Write((float)clock.Seconds).Write(playerA.BoostProgress).Write(playerB.BoostProgress)
            .Write(ping.Volume).Write(ping.Status).Write(ping.Time));
    }

    // Each client's n-th request of a move is answered with the same grid, and only when that client asks.
    private void RequestRefill(Player player)
    {
        if (player != owner)
        {
            move.ParkedRequests++;
        }
        else if (move.UnclaimedRefills.Count < MaxUnclaimedRefills)
        {
            move.Begun = true;
            owner.MostEarned += (long)grid.Holes * ScoreCeiling.PerRefilledCell(doublesDealt);
            grid = dealer.Refill(grid);
            move.UnclaimedRefills.Enqueue(grid);
            owner.Peer.Send(FromGameServer.Refill, grid.Write);
        }

        if (move.ParkedRequests > 0 && move.UnclaimedRefills.TryDequeue(out var refill))
        {
            move.ParkedRequests--;
            OpponentOf(owner).Peer.Send(FromGameServer.Refill, refill.Write);
        }
    }

    /// <exception cref="InvalidDataException">The score is more than the side's moves can have earned.</exception>
    private void Settle(Player player, bool counts, int score)
    {
        if (!move.Begun || move.Settled.Contains(player))
        {
            return;
        }

        if (score > player.MostEarned)
        {
            throw new InvalidDataException($"A score of {score} is more than the {player.MostEarned} that its moves can earn.");
        }

        move.Settled.Add(player);
        player.Score = score;
        move.Counts |= counts && player == owner;
        if (!move.Settled.Contains(OpponentOf(player)))
        {
            return;
        }

        movesLeft -= move.Counts ? 1 : 0;
        if (movesLeft == 0)
        {
            EndTurn();
            return;
        }

        move = new OpenMove();
        clock.ForgetLock();
        TellBoth(FromGameServer.ContinuePlay, fields => fields.Write(movesLeft));
    }

    // Player A opens every round.
    private void EndTurn()
    {
        stillSeconds = 0;
        owner = OpponentOf(owner);
        clock = new TurnClock();
        move = new OpenMove();
        movesLeft = MovesPerTurn;
        if (owner == playerB)
        {
            TellBoth(FromGameServer.ChangePlayerTurn, fields => fields.Write(movesLeft).Write(OwnerName).Write(true));
        }
        else if (round >= LastRegularRound && playerA.Score != playerB.Score)
        {
            Finish(winner: playerA.Score > playerB.Score ? playerA : playerB);
        }
        else
        {
            BeginNextRound();
        }
    }

    private void BeginNextRound()
    {
        round++;
        var doubles = round == DoublesRound ? dealer.Doubles(grid) : [];
        doublesDealt += doubles.Count;
        TellBoth(FromGameServer.ChangeGameRound, fields =>
        {
            fields.Write(movesLeft).Write(OwnerName).Write(round).Write(true).Write(doubles.Count);
            foreach (var drop in doubles)
            {
                fields.Write(drop.Code).Write(drop.SpawnPoint).WriteCells(drop.Target);
            }
        });
    }

    private void Finish(Player winner)
    {
        phase = Phase.Over;
        winner.Peer.Send(FromGameServer.MatchOver, fields => fields.Write("Win"));
        OpponentOf(winner).Peer.Send(FromGameServer.MatchOver, fields => fields.Write("Lose"));
    }
}
