using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Benches;

/// <summary>A full leaderboard, scrolled like the list of friends.</summary>
public sealed class LeaderboardList : IBenchScene
{
    private const int Players = 100;

    private readonly FriendList scrolling = new();

    public string Name => "leaderboard";

    public Pilot Prepare(PilotOptions options)
    {
        var game = new IdleHome().Prepare(options);
        game.AddStrangers(Players);
        game.Visit("leaderboard");
        game.Wait(2);
        return game;
    }

    public void Act(Pilot game, int frame) => scrolling.Act(game, frame);
}
