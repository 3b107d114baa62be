using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;
using Tandorela.Playtest.Tours;
using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Journeys;

public sealed class StoryBlastJourneys : StoryBoardJourney
{
    /// <summary>
    /// The yard is nine lines of seven, and has 52 pieces, holes and every obstacle. The boosts fire in the sixth line's middle,
    /// and what they reach of the obstacles loses at least the health given.
    /// </summary>
    [Theory]
    [InlineData(HorizontalRocket, None, 7, 0)]
    [InlineData(VerticalRocket, None, 8, 0)]
    [InlineData(SMTNT, None, 9, 0)]
    [InlineData(SMDiscoBall, None, null, 0)]
    [InlineData(HorizontalRocket, VerticalRocket, 14, 0)]
    [InlineData(HorizontalRocket, HorizontalRocket, 14, 0)]
    [InlineData(VerticalRocket, VerticalRocket, 14, 0)]
    [InlineData(SMTNT, HorizontalRocket, 36, 2)]
    [InlineData(VerticalRocket, SMTNT, 36, 2)]
    [InlineData(SMTNT, SMTNT, 42, 4)]
    [InlineData(SMDiscoBall, SMDiscoBall, 52, 5)]
    [InlineData(SMDiscoBall, SMTNT, null, 0)]
    [InlineData(SMDiscoBall, HorizontalRocket, null, 0)]
    [InlineData(VerticalRocket, SMDiscoBall, null, 0)]
    [InlineData(HorizontalRocket, FireElement, 7, 0)]
    [InlineData(SMTNT, IceElement, 9, 0)]
    [InlineData(SMDiscoBall, LeafElement, null, 0)]
    public void A_boost_or_a_pair_clears_its_cells_for_one_move_and_the_board_fills_again(GamePoolType moved,
        GamePoolType partner, int? cleared, int worn)
    {
        Start(StoryBoostsTour.Yard);
        var health = ObstacleHealth();
        game.Combine(moved, partner);
        var fewest = int.MaxValue;
        game.Until(() => (fewest = Math.Min(fewest, game.Board.Pieces.Count())) >= 0 && !game.StoryBoard.IsHeld);

        Assert.InRange(52 - fewest, cleared ?? 2, cleared ?? 52);
        game.SettleStoryBoard();
        Assert.Equal(98, game.Story.CurrentMoveCount);
        Assert.InRange(health - ObstacleHealth(), worn, int.MaxValue);
    }
}
