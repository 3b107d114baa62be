/*
 * Checks how a match counts its turns: the second turn closes the round, and InitGameData sets the
 * counters back while leaving the opponent, mode and friend flag alone.
 */
using Tandorela.Game.Versus;

namespace Tandorela.Game.Tests.Versus;

public sealed class GameDataTests
{
    [Fact]
    public void A_round_is_two_turns_and_a_rematch_rewinds_them_but_keeps_the_opponent()
    {
        var match = new GameData { OpponentType = OpponentType.AI, VSType = VSType.PlayAgain, AgainstFriend = true };

        // Three turns close round one and leave one turn in round two.
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(_ => match.ChangeRoundCount()).ToList());
        Assert.Equal((2, 1), (match.Round, match.playerTurnCount));

        match.InitGameData();
        Assert.Equal((1, 0), (match.Round, match.playerTurnCount));
        Assert.Equal((OpponentType.AI, VSType.PlayAgain, true), (match.OpponentType, match.VSType, match.AgainstFriend));
    }
}
