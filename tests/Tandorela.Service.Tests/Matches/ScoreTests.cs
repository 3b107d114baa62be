namespace Tandorela.Service.Tests.Matches;

/// <summary>
/// A side's score is held to what its moves can have earned: each cell that a refill fills is worth at most 16 points, and
/// twice as much for each double dealt.
/// </summary>
public sealed class ScoreTests : GameServerTest
{
    /// <summary>A move of the tests' tables pops three cells, which can earn 48 before the doubles come.</summary>
    [Theory]
    [InlineData("the owner, with a score of millions", 20_000_000, 0, "A")]
    [InlineData("the owner, with a point more than its cells can earn", 49, 0, "A")]
    [InlineData("the other side, which has not moved yet", 0, 1, "B")]
    public void A_side_that_claims_more_than_its_moves_can_have_scored_loses_the_match(
        string who, int scoreA, int scoreB, string liar)
    {
        var table = Started();

        table.Move(table.A, scoreA, scoreB);

        var (lying, honest) = liar == "A" ? (table.A, table.B) : (table.B, table.A);
        Assert.True(lying.WasDropped, who);
        honest.Expect(33);
    }

    [Fact]
    public void What_the_moves_can_earn_adds_up_and_the_doubles_of_round_three_multiply_it()
    {
        var table = Started();
        table.Move(table.A, scoreA: 48);
        table.Move(table.A, scoreA: 96);
        table.Move(table.B, scoreA: 96, scoreB: 48);
        table.Move(table.B, scoreA: 96, scoreB: 96);
        table.Round(scoreA: 96, scoreB: 96);
        table.Clear();

        // Four doubles: a cell is worth 256 from now on. A has earned 192 so far, and may claim it late.
        table.Move(table.A, scoreA: 192 + (3 * 256), scoreB: 96);
        table.ExpectBoth(8, 1);
        table.Move(table.A, scoreA: 192 + (6 * 256) + 1, scoreB: 96);

        Assert.True(table.A.WasDropped);
        table.B.Expect(33);
    }
}
