using System.Globalization;
using Tandorela.Playtest.Moves;
using Tandorela.Playtest.Tours;
using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Journeys;

public sealed class StoryBoardJourneys : IDisposable
{
    private readonly Pilot game = Pilot.OnTheMap();

    public void Dispose() => game.Dispose();

    /// <summary>The yard is nine lines of seven, and has 52 pieces. The boosts fire in the sixth line's middle.</summary>
    [Theory]
    [InlineData(HorizontalRocket, None, 7)]
    [InlineData(VerticalRocket, None, 8)]
    [InlineData(SMTNT, None, 9)]
    [InlineData(HorizontalRocket, VerticalRocket, 14)]
    [InlineData(SMTNT, HorizontalRocket, 36)]
    [InlineData(SMTNT, SMTNT, 42)]
    [InlineData(SMDiscoBall, SMDiscoBall, 52)]
    [InlineData(SMDiscoBall, None, null)]
    [InlineData(SMDiscoBall, SMTNT, null)]
    [InlineData(VerticalRocket, SMDiscoBall, null)]
    public void A_boost_or_a_pair_clears_its_cells_for_one_move_and_the_board_fills_again(GamePoolType moved,
        GamePoolType partner, int? cleared)
    {
        Start(StoryBoostsTour.Yard);
        game.Combine(moved, partner);
        var fewest = int.MaxValue;
        game.Until(() => (fewest = Math.Min(fewest, game.Board.Pieces.Count())) >= 0 && !game.StoryBoard.IsHeld);

        Assert.InRange(52 - fewest, cleared ?? 2, cleared ?? 52);
        game.SettleStoryBoard();
        Assert.Equal(98, game.Story.CurrentMoveCount);
    }

    [Fact]
    public void A_boost_dragged_onto_a_disco_ball_takes_its_cell()
    {
        Start(StoryBoostsTour.Yard);
        game.Combine(SMTNT, SMDiscoBall);
        game.Until(() => game.Board.Pieces.Count(piece => piece.poolType == SMTNT) > 2);
        Assert.Equal(SMTNT, game.Board[(5, 3)]?.poolType);
        Assert.DoesNotContain(game.Board.Pieces, piece => piece.poolType == SMDiscoBall);
    }

    [Fact]
    public void Two_TNTs_wait_for_the_disco_ball_that_they_set_off()
    {
        Start(StoryBoostsTour.Yard);
        game.PutBoost(SMDiscoBall, (7, 1));
        game.Combine(SMTNT, SMTNT);
        game.SettleStoryBoard();
        Assert.Contains("effects/disco-pop", game.Sounds);
    }

    [Theory]
    [InlineData("L S F S A / F F I F A / S L A L S", 1, 2, VerticalRocket)]
    [InlineData("L S F S A / F F I F F / S L A L S", 1, 2, SMDiscoBall)]
    [InlineData("L S F S A / F F I L A / S L F A S / A I F S L", 2, 2, SMTNT)]
    public void A_long_match_leaves_its_boost(string lines, int line, int place, GamePoolType boost)
    {
        Start($"moves: 9\ngoals: 99 fire\n{lines.Replace(" / ", "\n", StringComparison.Ordinal)}");
        game.Swap((line + 1, place), (line, place));
        game.Until(() => game.Board.Pieces.Any(piece => piece.IsBoost), 2);
        Assert.Equal(boost, game.Board.Pieces.First(piece => piece.IsBoost).poolType);
    }

    [Fact]
    public void What_counts_for_a_goal_is_counted_at_once_and_flies_to_the_goal()
    {
        Start("moves: 9\ngoals: 9 fire\nL S F S A\nF F I F A\nS L A L S");
        game.Swap((2, 2), (1, 2));
        game.Until(() => game.Shows("goal-star"), 2);
        Assert.True(int.Parse(game.TextOf("goal"), CultureInfo.InvariantCulture) < 9);

        game.Until(() => !game.Shows("goal-star"), 2);
    }

    [Fact]
    public void A_special_piece_whose_swap_makes_a_long_match_still_leaves_the_boost()
    {
        Start("moves: 9\ngoals: 99 fire\nL S F S A\nF F I! F F\nS L A L S");
        game.Swap((1, 2), (2, 2));
        game.Until(() => game.Board.Pieces.Any(piece => piece.poolType == SMDiscoBall), 2);
        game.SettleStoryBoard();
    }

    [Fact]
    public void Each_neighbour_of_a_match_hits_once_and_a_swap_without_one_or_onto_an_obstacle_is_free()
    {
        Start("moves: 9\ngoals: 1 wood, 1 double-wood, 99 fire\nL S F S\nF F I L\nw W # A");
        game.Swap((1, 0), (0, 0));
        game.Swap((2, 0), (2, 1));
        game.SettleStoryBoard();
        Assert.Equal(9, game.Story.CurrentMoveCount);

        game.Swap((2, 2), (1, 2));
        game.Until(() => game.Story.CurrentMoveCount == 8);
        Assert.Equal([0, 1, 96], game.Story.GameEndConditions.Select(goal => goal.Count));
        Assert.Equal([null, 1, 1], game.StoryBoard.Tiles.Take(3).Select(tile => tile.Obstacle?.tempHealth));
    }

    [Fact]
    public void A_boost_on_the_last_move_that_meets_the_goal_wins()
    {
        Start(StoryBoostsTour.Yard.Replace("99\n", "1\n", StringComparison.Ordinal)
            .Replace("999 fire", "1 grass", StringComparison.Ordinal));
        game.Combine(SMDiscoBall, SMDiscoBall);
        game.Until(() => game.Shows("level-completed"));
    }

    private void Start(string level)
    {
        game.ReplaceLevel(1, level);
        game.StartLevel(1);
    }
}
