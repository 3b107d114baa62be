using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>Two players in one realm. A step of either steps both.</summary>
public sealed class Duel : IDisposable
{
    private const float LongestWait = 90;

    public Duel(PilotOptions? options = null, Action<DB_User_Data_Model>? record = null)
    {
        options ??= new PilotOptions();
        One = Pilot.NewPlayer(options, new Newcomer { Record = record });
        var beside = options with { Realm = One.Realm, Seed = options.Seed + 1_000_000 };
        Two = Pilot.NewPlayer(beside, new Newcomer { Record = record });
    }

    /// <summary>Two players who stand in the menus of one realm.</summary>
    public Duel(Pilot one, Pilot two) => (One, Two) = (one, two);

    public Pilot One { get; }

    public Pilot Two { get; }

    public Pilot[] Both => [One, Two];

    /// <summary>The one who has the move, or had it last.</summary>
    public Pilot Mover { get; private set; } = null!;

    public Pilot Waiter => Mover == One ? Two : One;

    public Duel Search(GameType type = GameType.BasicGame, int fee = 0)
    {
        One.SearchMatch(type, fee);
        Two.SearchMatch(type, fee);
        return Meet();
    }

    /// <summary>Plays on until both are in the same match, and one of them may move.</summary>
    public Duel Meet()
    {
        One.Until(() => Both.All(game => game.Read(() =>
            PlayerManager.Live?.StartBoard is not null && !GameManager.Instance.GameEnd)));
        if (One.MatchData.MatchToken != Two.MatchData.MatchToken || One.MatchData.OpponentType != OpponentType.RealPlayer)
        {
            throw One.Failure("The two players did not meet.");
        }

        AwaitMove();
        return this;
    }

    /// <summary>Plays on until one of them may move, and answers false if the match ends for both first.</summary>
    public bool AwaitMove()
    {
        One.Until(() => One.HasTheMove || Two.HasTheMove || (One.Match.GameEnd && Two.Match.GameEnd), LongestWait);
        Mover = One.HasTheMove ? One : Two.HasTheMove ? Two : Mover;
        return Mover.HasTheMove;
    }

    /// <summary>Plays to the result panels, and returns the winner.</summary>
    public Pilot PlayToTheEnd()
    {
        while (AwaitMove())
        {
            Mover.PlayBestMove();
        }

        One.AwaitResultPanel();
        Two.AwaitResultPanel();
        return Both.Single(game => game.Shows("win-panel"));
    }

    public void Dispose()
    {
        Two.Dispose();
        One.Dispose();
    }
}
