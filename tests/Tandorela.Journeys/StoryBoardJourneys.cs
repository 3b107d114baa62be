using System.Globalization;
using System.Numerics;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;
using Tandorela.Playtest.Tours;
using static Tandorela.Game.Board.Pools.GamePoolType;

namespace Tandorela.Journeys;

public sealed class StoryBoardJourneys : StoryBoardJourney
{
    [Fact]
    public void Two_disco_balls_darken_the_board_at_once_and_it_lights_up_again_as_their_sweep_begins()
    {
        Start(StoryBoostsTour.Yard);
        game.Combine(SMDiscoBall, SMDiscoBall);
        game.Until(() => game.Shows("disco-mask"));
        var mask = game.Find("disco-mask");
        Assert.Equal(1, game.Read(() => mask.Alpha));

        game.Until(() => mask.Alpha < 1);
        // Counts the frames from the first drop in alpha until the mask is inactive. Multiplied by
        // the frame time they give the seconds that the lifting took, which must lie between 0.1
        // and 0.2.
        var lifting = 0;
        for (; game.Read(() => mask.Active); lifting++)
        {
            game.Step();
        }

        Assert.InRange(lifting * Pilot.FrameTime, 0.1f, 0.2f);
    }

    /// <summary>The middle of the screen, where the board lies, against the same frame drawn without the mask.</summary>
    [Fact]
    public void The_disco_mask_darkens_the_board_on_screen_and_less_as_it_lifts_during_the_sweep()
    {
        Start(StoryBoostsTour.Yard);
        game.Combine(SMDiscoBall, SMDiscoBall);
        game.Until(() => game.Shows("disco-mask"));
        var mask = game.Find("disco-mask");
        game.Wait(0.5f);
        var dark = ShareOfLightLeft(mask);

        // Catches the mask partway through its lift, so the second reading must be at least 0.1
        // brighter than the first and still visibly darkened, below 0.9.
        game.Until(() => mask.Alpha is > 0.3f and < 0.7f);
        var lifting = ShareOfLightLeft(mask);

        Assert.InRange(dark, 0.4f, 0.6f);
        Assert.InRange(lifting, dark + 0.1f, 0.9f);
    }

    [Fact]
    public void A_disco_ball_swapped_with_a_piece_takes_every_piece_of_its_element()
    {
        Start(StoryBoostsTour.Yard);
        game.Do(() => game.StoryBoard.Place(FireElement, (5, 3)));
        // Counted before the move, since the ball removes these pieces. The goal starts at 999, so
        // 999 less what remains is the fire collected; it may exceed this count when falling
        // pieces make matches of their own.
        var fire = game.Read(() => game.Board.Pieces.Count(piece => piece.poolType == FireElement));
        game.Combine(SMDiscoBall, FireElement);
        game.SettleStoryBoard();
        Assert.InRange(999 - game.Story.GameEndConditions[0].Count, fire, 999);
    }

    [Fact]
    public void A_boost_dragged_onto_a_disco_ball_takes_its_cell()
    {
        Start(StoryBoostsTour.Yard);
        game.Combine(SMTNT, SMDiscoBall);
        // More than two TNTs on the board means that the ball's targets are being turned. The cell
        // and the missing ball have to be checked at this moment, as the blasts would soon change
        // both.
        game.Until(() => game.Board.Pieces.Count(piece => piece.poolType == SMTNT) > 2);
        Assert.Equal(SMTNT, game.Board[(5, 3)]?.poolType);
        Assert.DoesNotContain(game.Board.Pieces, piece => piece.poolType == SMDiscoBall);
    }

    [Fact]
    public void Two_TNTs_wait_for_the_disco_ball_that_they_set_off()
    {
        Start(StoryBoostsTour.Yard);
        // This ball lies two lines above and two places left of the middle cell where the pair
        // goes off. The pop sound at the end proves that it fired and was not merely removed.
        game.PutBoost(SMDiscoBall, (7, 1));
        game.Combine(SMTNT, SMTNT);
        game.SettleStoryBoard();
        Assert.Contains("effects/disco-pop", game.Sounds);
    }

    /// <summary>While the ball's beams fly, one of its targets is turned into a TNT, as a ball and a TNT together do.</summary>
    [Fact]
    public void A_disco_ball_spares_a_target_that_has_become_something_else_meanwhile()
    {
        Start(StoryBoostsTour.Yard);
        game.Do(() => game.StoryBoard.Place(FireElement, (7, 4)));
        game.Combine(SMDiscoBall, FireElement);
        // A disco ball dot among the effects shows that beams are in flight, so the targets are
        // already chosen. Changing the cell earlier would merely give the ball another board to
        // choose from.
        game.Until(() => game.Read(() => game.StoryBoard.Layers.Effects.Children.Any(
            node => node.Find<Dot>() is { poolType: SMDiscoBall })));
        game.Do(() => game.StoryBoard.Place(SMTNT, (7, 4)));

        game.SettleStoryBoard();
        // One TNT left after settling means that the ball neither removed it nor set it off.
        Assert.Single(game.Board.Pieces, piece => piece.poolType == SMTNT);
    }

    [Theory]
    [InlineData("L S F S A / F F I F A / S L A L S", 1, 2, VerticalRocket)]
    [InlineData("L S F S A / F F I F F / S L A L S", 1, 2, SMDiscoBall)]
    [InlineData("L S F S A / F F I L A / S L F A S / A I F S L", 2, 2, SMTNT)]
    public void A_long_match_leaves_its_boost(string lines, int line, int place, GamePoolType boost)
    {
        Start($"moves: 9\ngoals: 99 fire\n{lines.Replace(" / ", "\n", StringComparison.Ordinal)}");
        // The fire directly above drops into the gap. In the first case F F I F becomes four in a
        // line and leaves a rocket, in the second five in a line leave a disco ball, and in the
        // third a line of three crosses a column of three at (2, 2) and leaves a TNT.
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
        // The star is still on screen here, so a number below 9 shows that the count does not wait
        // for it to land.
        Assert.True(int.Parse(game.TextOf("goal"), CultureInfo.InvariantCulture) < 9);

        game.Until(() => !game.Shows("goal-star"), 2);
    }

    /// <summary>The rocket sets the other three off, and each boost counts once it has fired, the disco ball as it leaves.</summary>
    [Fact]
    public void A_goal_may_ask_for_each_kind_of_boost_and_a_blast_through_all_four_meets_it()
    {
        Start("moves: 9\ngoals: 1 horizontal-rocket, 1 vertical-rocket, 1 tnt, 1 disco-ball\nL S F S A\nF F I F A\nS L A L S");
        Assert.Equal([HorizontalRocket, VerticalRocket, SMTNT, SMDiscoBall], game.Story.GameEndConditions.Select(goal => goal.Type));
        foreach (var (place, boost) in new[] { HorizontalRocket, VerticalRocket, SMTNT, SMDiscoBall }.Index())
        {
            game.PutBoost(boost, new(1, place));
        }

        game.TapPiece((1, 0));
        game.Until(() => game.Shows("level-completed"));
        Assert.Equal([0, 0, 0, 0], game.Story.GameEndConditions.Select(goal => goal.Count));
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
    public void A_move_may_be_made_as_soon_as_the_last_one_has_found_its_match()
    {
        Start("moves: 9\ngoals: 99 ice\nS L I A A S\nI S F L S A\nF F I S L I");
        game.Swap((1, 2), (0, 2));
        game.Until(() => game.Story.CurrentMoveCount == 8, 2);
        game.Swap((1, 5), (2, 5));
        game.Until(() => game.Story.CurrentMoveCount == 7, 2);
        game.SettleStoryBoard();
    }

    [Fact]
    public void Each_neighbour_of_a_match_hits_once_and_a_swap_without_one_or_onto_an_obstacle_is_free()
    {
        Start("moves: 9\ngoals: 1 wood, 1 double-wood, 99 fire\nL S F S\nF F I L\nw W # A");
        // The first swap pushes a piece onto the wood and the second makes no match, so after both
        // the moves still stand at 9.
        game.Swap((1, 0), (0, 0));
        game.Swap((2, 0), (2, 1));
        game.SettleStoryBoard();
        Assert.Equal(9, game.Story.CurrentMoveCount);

        game.Swap((2, 2), (1, 2));
        game.Until(() => game.Story.CurrentMoveCount == 8);
        Assert.Equal([0, 1, 96], game.Story.GameEndConditions.Select(goal => goal.Count));
        Assert.Equal([null, 1, 1], game.StoryBoard.Tiles.Take(3).Select(tile => tile.Obstacle?.tempHealth));
    }

    /// <summary>The cell under the stone has grass beside its roof, so nothing reaches it until one of them breaks.</summary>
    [Fact]
    public void A_cell_that_nothing_can_reach_for_now_stays_empty_and_play_goes_on()
    {
        Start("moves: 9\ngoals: 99 fire\nL S A I\no g S L\nF I A F\nS A S S");
        game.PutBoost(HorizontalRocket, (1, 1));
        game.TapPiece((1, 1));
        game.SettleStoryBoard();
        Assert.Null(game.Read(() => game.StoryBoard[(1, 0)]!.Element));

        game.Swap((0, 0), (0, 1));
        game.Until(() => game.Story.CurrentMoveCount == 7);
        game.SettleStoryBoard();
    }

    /// <summary>A cross from the middle of the sixth line: each half flies on past the last cell of its line and is gone.</summary>
    [Fact]
    public void Rocket_halves_fly_on_past_the_edge_as_far_as_their_direction_says()
    {
        Start(StoryBoostsTour.Yard);
        game.Combine(HorizontalRocket, VerticalRocket);
        var farthest = new Dictionary<GamePoolType, float>();
        game.Until(() =>
        {
            foreach (var half in game.StoryBoard.Layers.Effects.Children)
            {
                // The range relies on the four rocket halves standing next to each other in the
                // enum, from HorizontalRocketRight to VerticalRocketDown.
                if (half.Find<PooledEffect>() is { PoolType: var kind and >= HorizontalRocketRight and <= VerticalRocketDown })
                {
                    // Beyond is negative while a half is still over the board, and the default of
                    // 0 keeps such values out of the maximum.
                    farthest[kind] = Math.Max(farthest.GetValueOrDefault(kind), Beyond(kind, half.Position));
                }
            }

            // Requiring all four kinds first keeps the wait from ending before the halves have
            // appeared.
            return farthest.Count == 4 && !game.StoryBoard.Layers.Effects.Children.Any(
                half => half.IsActive && half.Find<PooledEffect>() is { PoolType: >= HorizontalRocketRight and <= VerticalRocketDown });
        });

        // The last frame of the flight gives the half back to its pool before it can be seen.
        foreach (var (kind, distance) in new[]
            { (HorizontalRocketRight, 350f), (HorizontalRocketLeft, 500), (VerticalRocketUp, 700), (VerticalRocketDown, 500) })
        {
            // For the half that flies right, for example, the farthest position seen must be
            // between 297.5 and 350 past the edge.
            Assert.InRange(farthest[kind], 0.85f * distance, distance);
        }

        float Beyond(GamePoolType kind, Vector2 position) => kind switch
        {
            HorizontalRocketRight => position.X - game.Board.PositionOf((5, 6)).X,
            HorizontalRocketLeft => game.Board.PositionOf((5, 0)).X - position.X,
            VerticalRocketUp => position.Y - game.Board.PositionOf((8, 3)).Y,
            _ => game.Board.PositionOf((0, 3)).Y - position.Y,
        };
    }

    /// <summary>Both cells beside the roofed one empty at once, and the fire between the roofs above may go to either.</summary>
    [Fact]
    public void A_landed_piece_with_room_on_both_sides_slides_down_right()
    {
        Start("moves: 9\ngoals: 99 ice\n_ # F # _\nL S # A I\nF F L F S");
        // The piece itself is kept, not its kind, because another fire landing at (1, 3) would
        // otherwise pass as this one.
        var fire = game.Read(() => game.StoryBoard[(2, 2)]!.Element);
        game.PutBoost(HorizontalRocket, (1, 0));
        game.TapPiece((1, 0));
        game.SettleStoryBoard();
        Assert.Same(fire, game.Read(() => game.StoryBoard[(1, 3)]!.Element));
    }

    [Fact]
    public void A_boost_on_the_last_move_that_meets_the_goal_wins()
    {
        // The yard is rewritten to a single move and a goal of one grass, so the winning blast is
        // also the one that uses up the moves.
        Start(StoryBoostsTour.Yard.Replace("99\n", "1\n", StringComparison.Ordinal)
            .Replace("999 fire", "1 grass", StringComparison.Ordinal));
        game.Combine(SMDiscoBall, SMDiscoBall);
        game.Until(() => game.Shows("level-completed"));
    }
}
