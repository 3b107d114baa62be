using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Journeys.Online;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Board;

namespace Tandorela.Journeys.Versus;

public sealed class TurnJourneys : TurnJourney
{
    [Fact]
    public void A_match_is_five_rounds_with_doubles_in_the_third()
    {
        game.PlayUntilRound(2);
        Assert.True(game.Board is { PlayerScore: >= 6, OpponentScore: >= 6 });
        Assert.Equal($"{game.Board.PlayerScore}", game.TextOf("mine/score"));
        Assert.Equal($"{game.Board.OpponentScore}", game.TextOf("theirs/score"));
        Assert.DoesNotContain(game.Board.Pieces, piece => piece.IsDouble);

        game.PlayUntilRound(3);
        Assert.Equal(
            [(0, 0), (0, 6), (6, 0), (6, 6)], game.Board.Pieces.Where(piece => piece.IsDouble).Select(piece => piece.Cell));

        game.PlayUntilRound(int.MaxValue);
        game.AwaitResultPanel();
        Assert.Equal(6, game.MatchData.Round);
        Assert.True(game.Shows(game.Board.PlayerScore > game.Board.OpponentScore ? "you_win" : "you_lose"));
    }

    /// <summary>A new board's shade lifts in 0.3 s; a shuffle shades the board in 0.25 s and lifts it in 0.2 s.</summary>
    [Fact]
    public void The_shade_lifts_slowly_off_a_new_board_and_a_shuffle_shades_it_for_its_own_times()
    {
        game.Until(() => game.Read(() => PlayerManager.Live is { TakesMoves: true }), seconds: 30);
        Assert.Equal(0.3f, SecondsUntil(() => !game.Shows("board-cover")), 0.05f);

        game.Do(() => game.Board.Mode.Host.Run(InGameUIManager.Instance.WhileShuffling(game.Board.ShuffleAndCheck())));
        Assert.Equal(0.25f, SecondsUntil(() => !game.Read(() => Panel().IsTweening())), 0.05f);
        Assert.Equal(BoardCover.Light, Shade(), 0.001f);
        game.Until(() => Shade() > BoardCover.Light + 0.001f);
        Assert.Equal(0.2f, SecondsUntil(() => !game.Shows("board-cover")), 0.05f);

        static Node Panel() => InGameUIManager.Instance.OpponentTurnPanel.Node;

        float Shade() => game.Read(() => Panel().Alpha);

        float SecondsUntil(Func<bool> done)
        {
            var start = game.World.Clock.Time;
            game.Until(done, seconds: 5);
            return (float)(game.World.Clock.Time - start);
        }
    }

    [Fact]
    public void The_tray_of_skills_grows_in_as_the_match_opens()
    {
        var scales = new List<float>();
        for (var frame = 0; frame < 30; frame++)
        {
            scales.Add(game.Read(() => InGameUIManager.Instance.SkillPanel.Node.Scale.X));
            game.Step();
        }

        Assert.True(scales[0] < 0.3f && scales.Max() > 1.02f, string.Join(' ', scales));
        Assert.Equal(1, scales[^1]);
    }

    /// <summary>A turn's banner rises out at an even pace, but keeps most of its size until late.</summary>
    [Fact]
    public void The_turns_banner_shrinks_slowly_at_first_as_it_lifts_out()
    {
        game.AwaitMove();
        game.RunOutTheTurn();
        var (rested, rising) = (false, new List<(float Y, float Scale)>());
        game.Until(() =>
        {
            var banner = game.Present().FirstOrDefault(node => node.Path.EndsWith("rail/banner", StringComparison.Ordinal));
            rested |= banner is { Y: -250, Scale.X: > 0.999f };
            if (rested && banner is { Active: true, Y: > -250 })
            {
                rising.Add((banner.Y, banner.Scale.X));
            }

            return rested && banner is not { Active: true };
        }, seconds: 5);

        var halfway = rising.MinBy(seen => MathF.Abs(seen.Y + 200));
        Assert.Equal(1 - (0.5f * 0.5f * 0.5f), halfway.Scale, 0.05f);
    }

    [Fact]
    public void A_move_that_makes_a_special_element_is_free()
    {
        game.AwaitMove();
        Lay(GamePoolType.FireElement, (0, 0), (0, 1), (1, 2), (0, 3), (0, 4));
        Lay(GamePoolType.IceElement, (0, 2));

        game.Swap((1, 2), (0, 2));
        var (frame, counted, praised) = (0, -1, -1);
        game.Until(() =>
        {
            frame++;
            var present = game.Present();
            counted = counted < 0 && present.Exists(node => node.Name == "pop-count") ? frame : counted;
            praised = praised < 0 && present.Exists(node => node.Name == "extra_move") ? frame : praised;
            return praised >= 0;
        });
        game.AwaitMove();

        Assert.Equal((1, 2), (game.MatchData.Round, game.MatchData.MoveCount));
        Assert.True(game.Match.ExtraGold >= 5);
        Assert.InRange(praised - counted, 29, 31);
    }

    /// <summary>
    /// Fire is laid on the bottom line and above its third cell, and the fire at <paramref name="from"/> is swapped onto the
    /// ice there. Four in a line only score; five in a line, or an L, leave a special element, and the move is free.
    /// </summary>
    [Theory]
    [InlineData("0,0 0,1 0,3 1,2", "1,2", false)]
    [InlineData("0,0 0,1 0,3 0,4 1,2", "1,2", true)]
    [InlineData("0,0 0,1 0,3 1,2 2,2", "0,3", true)]
    public void Only_five_in_a_line_or_an_L_or_a_T_make_a_special_element_and_a_free_move(string fire, string from, bool free)
    {
        game.AwaitMove();
        Lay(GamePoolType.IceElement, (0, 2));
        Lay(GamePoolType.LeafElement, (0, 4), (1, 1), (1, 3), (3, 2));
        Lay(GamePoolType.FireElement, [.. fire.Split(' ').Select(Read)]);

        game.Swap(Read(from), (0, 2));
        game.UntilBoardSettles();

        Assert.Equal((free, free ? 2 : 1), (game.Board.Pieces.Any(piece => piece.IsSpecial), game.MatchData.MoveCount));

        static Cell Read(string cell) => new(int.Parse(cell[..1], CultureInfo.InvariantCulture), int.Parse(cell[2..], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_move_begun_in_time_is_played_out_before_the_turn_passes()
    {
        game.AwaitMove();
        game.PlayBestMove();
        game.Match.MoveTimeLocalVariable = 0;

        game.Until(() => game.MatchData.PlayerTurn == PlayerTurnEnum.PlayerB);

        game.CheckBoardIsWhole();
        Assert.True(game.Board is { PlayerScore: >= 3, OpponentScore: 0 });
    }

    [Fact]
    public void The_computer_plays_its_two_moves_after_free_ones_and_before_the_clock_runs_out()
    {
        game.AwaitMove();
        game.RunOutTheTurn();
        game.Until(() => game.Match.CurrentState is PlayState);

        // The first swap that the computer looks at lifts a fire element into a line of five, twice in a row. The second
        // laying takes the place of the first special element, which lands where the fire element went.
        for (var free = 0; free < 2; free++)
        {
            Lay(GamePoolType.FireElement, (0, 0), (1, 1), (1, 2), (1, 3), (1, 4));
            Lay(GamePoolType.IceElement, (1, 0));
            game.Until(() => game.Board[(1, 0)] is { IsSpecial: true } && !GameManager.IsMoveRunning);
        }

        Assert.Equal(GameData.MovesPerTurn, game.MatchData.MoveCount);
        game.Until(() => game.MatchData.PlayerTurn == PlayerTurnEnum.PlayerA);
        Assert.True(game.Match.MoveTimeLocalVariable > 0);
    }

    /// <summary>
    /// Like pieces lie a knight's move apart but for two leaves on the bottom line, so that the only move lifts a leaf along
    /// the line into the gap between them: a line that the computer's own searches do not look for.
    /// </summary>
    [Fact]
    public void The_computer_plays_a_move_that_its_searches_overlook_rather_than_sit_out_its_turn()
    {
        game.AwaitMove();
        game.RunOutTheTurn();
        game.Until(() => game.Match.CurrentState is PlayState);
        game.Do(DeadBoard.Lay);
        Lay(GamePoolType.LeafElement, (0, 0), (0, 3));

        game.Until(() => game.Board.OpponentScore > 0 || game.MatchData.PlayerTurn == PlayerTurnEnum.PlayerA, seconds: 40);

        Assert.True(game.Board.OpponentScore >= 3);
        Assert.Equal(PlayerTurnEnum.PlayerB, game.MatchData.PlayerTurn);
    }

    [Fact]
    public void The_board_takes_nothing_on_the_opponents_turn()
    {
        game.AwaitMove();
        Lay(GamePoolType.SpecialSunElement, (3, 3));
        game.RunOutTheTurn();

        game.TapPiece((3, 3));
        Assert.False(game.Board.IsBusy);

        game.Wait(2.2f);
        game.TapPiece((3, 3));
        game.Wait(0.3f);
        Assert.True(game.Shows("opponentTurn"));
        Assert.Equal(0, game.Board.PlayerScore);
    }

    [Fact]
    public void Equal_scores_play_on_until_a_round_decides()
    {
        game.AwaitMove();
        game.MatchData.Round = GameManager.Rounds;
        PassRound();
        game.Until(() => game.Shows("draw"));
        Assert.Contains("narrator/overtime", game.Sounds);

        game.AwaitMove();
        game.Board.OpponentScore++;
        PassRound();

        // The time-out that decides the match hands nothing over, neither before the result panel nor after it.
        var handedOver = false;
        game.Until(() => Watch() && game.Shows("you_lose"));
        for (var frame = 0; frame < 240; frame++)
        {
            game.Step();
            Watch();
        }

        Assert.False(handedOver);
        Assert.False(game.Shows("result-gold"));

        bool Watch()
        {
            handedOver |= game.Match is { GameEnd: true, CurrentState: HandOverState };
            return true;
        }
    }
}
