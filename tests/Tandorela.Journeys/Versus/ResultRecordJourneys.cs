using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Versus;

public sealed class ResultRecordJourneys
{
    /// <summary>Side B opened no record of the match, so its lost match names no winner. Side B loses under this seed.</summary>
    [Fact]
    public void A_lost_match_names_its_winner_only_on_the_side_that_opened_its_record()
    {
        using var match = new Duel(new PilotOptions { Seed = 3 });
        var winner = match.Search().PlayToTheEnd();
        var loser = winner == match.One ? match.Two : match.One;

        Assert.False(loser.MatchData.InsertMatch);
        Assert.Contains("\"winPlayerID\": 0,", loser.World.Stored.GetString("LoseData"), StringComparison.Ordinal);
    }
}
