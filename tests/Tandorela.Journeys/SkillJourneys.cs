/*
 * Uses skills, specials, the boost and emotes in a running match and checks the board, its cover
 * and the stock of each item. The base class has already brought the match to the player's move,
 * so a journey can act at once. Each then steps game time in small amounts, because much of what
 * is checked lies in the middle of an animation: when a cover darkens, when pieces fall, when a
 * button returns. Views are read and changed inside game.Read and game.Do.
 */
using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Board;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys;

public sealed class SkillJourneys : SkillJourney
{
    [Fact]
    public void The_ice_dragon_pops_under_the_darkened_cover_which_lifts_when_it_has_gone_on_the_players_turn()
    {
        var cover = game.Read(() => InGameUIManager.Instance.OpponentTurnPanel.Node);
        game.UseSkill("player_ice_power");
        game.Until(() => game.Board.PlayerScore > 0);
        // An alpha above Light sets a dragon's dark cover apart from the lighter shade of a skill
        // without one.
        Assert.True(game.Read(() => cover.Active && cover.Alpha > BoardCover.Light));

        game.AwaitMove();
        game.Wait(0.5f);
        Assert.False(game.Read(() => cover.Active));
    }

    [Fact]
    public void Out_of_turn_a_dragon_and_the_shuffle_still_click_the_hint_the_hammer_and_a_special_do_not_and_none_acts()
    {
        game.RunOutTheTurn();
        string[] keys = ["player_ice_power", "player_shuffle_property", "player_hint_property", "player_hammer_property", "player_sun_special"];
        // The list fixes the stock at this moment; a query left open would be counted after the
        // clicks and compared with itself.
        var stock = keys.Select(game.OnBackend.CountOf).ToList();
        Assert.Equal([1, 1, 0, 0, 0], keys.Select(Clicks));
        game.Wait(1);
        Assert.Equal(stock, keys.Select(game.OnBackend.CountOf));
        Assert.Equal(0, game.Board.PlayerScore);

        game.AwaitMove();
        // On the player's turn the special is closed by this flag alone, so it stays silent while
        // the hint clicks again.
        game.Match.CanUseSpecialElementSkill = false;
        Assert.Equal((0, 1), (Clicks("player_sun_special"), Clicks("player_hint_property")));

        // Raises the button's event directly, so the handler runs even if the button could not be
        // tapped, and counts a click by the vibration it causes.
        int Clicks(string key) => game.Read(() =>
        {
            var felt = game.Device.Vibrations.Count;
            game.Find(key).Get<Button>().Clicked.Raise();
            return game.Device.Vibrations.Count - felt;
        });
    }

    [Fact]
    public void The_arrow_that_moved_the_tray_shrinks_away_as_the_other_grows_in_its_place()
    {
        // The second pass starts from where the first one ended, so both arrows are tested in both
        // roles.
        foreach (var (tapped, other) in new[] { ("skills-up", "skills-down"), ("skills-down", "skills-up") })
        {
            game.Tap(tapped);
            game.Wait(0.05f);
            // After 0.05 seconds both scales must lie strictly between 0 and 1, which rules out
            // one arrow waiting for the other. By 0.3 seconds the exchange is over.
            var (leaving, coming) = game.Read(() => (game.Find(tapped).Scale.X, game.Find(other).Scale.X));
            Assert.True(leaving is > 0 and < 1 && coming is > 0 and < 1, $"{tapped} {leaving}, {other} {coming}");
            game.Wait(0.25f);
            Assert.Equal((false, true, 1f), (game.Shows(tapped), game.Shows(other), game.Read(() => game.Find(other).Scale.X)));
        }
    }

    [Fact]
    public void A_match_that_is_decided_in_mid_show_leaves_nothing_on_the_board()
    {
        var layers = game.Read(() => game.Board.Mode.Layers);
        game.UseSkill("player_lealf_power");
        // Waits until a piece has been lifted into the effects layer, so that the match ends with
        // the show under way.
        game.Until(() => layers.Effects.Children.Any(node => node.Find<Dot>() is not null));
        game.Do(game.Match.Win);
        game.AwaitResultPanel();

        Assert.Empty(layers.Pieces.Children.Concat(layers.Effects.Children));
    }

    [Fact]
    public void A_special_lands_before_play_resumes_costs_no_move_and_closes_the_others_for_the_round()
    {
        game.UseSkill("player_sun_special");
        game.AwaitMove();
        Assert.Single(game.Board.Pieces, piece => piece.poolType == GamePoolType.SpecialSunElement);
        // Two moves are still left after the special, and play has come back to the player without
        // one being used.
        Assert.Equal(2, game.MatchData.MoveCount);

        game.Tap("skills-up");
        game.Wait(0.5f);
        // The special closes its own kind and nothing more: the hint can still be tapped, the ice
        // special cannot.
        Assert.Contains("player_hint_property", game.Targets());
        Assert.DoesNotContain("player_ice_special", game.Targets());
    }

    [Fact]
    public void The_hammer_is_spent_when_it_is_armed_and_a_time_out_disarms_it()
    {
        var stock = game.OnBackend.player_hammer_property;
        game.UseSkill("player_hammer_property");
        game.RunOutTheTurn();
        game.AwaitMove();

        // The hammer is gone from stock although no blow was struck, because arming it is what
        // spends it.
        Assert.Equal((stock - 1, false), (game.OnBackend.player_hammer_property, game.Shows("hammer_aim")));
        var score = game.Board.PlayerScore;
        // With the hammer disarmed, tapping an ordinary piece is no blow, so the score must not
        // move.
        game.TapPiece(game.Board.Pieces.First(piece => !piece.IsSpecial).Cell);
        game.Wait(1);
        Assert.Equal(score, game.Board.PlayerScore);
    }

    [Fact]
    public void The_hammers_masks_grow_in_as_they_darken_and_shrink_away_after_the_blow()
    {
        var board = game.Read(() => InGameUIManager.Instance.Hammer.DotAreaHammerMask);
        game.UseSkill("player_hammer_property");
        game.Wait(0.4f);
        var (side, shade) = game.Read(() => (game.Find("hammer-mask"), game.Find("hammer-mask/shade")));
        // The fade ends at different values: the board's mask is fully opaque, the shade at the
        // side stops at 0.85.
        Assert.Equal((1f, 1f, 1f, 0.85f), game.Read(() => (board.Scale.X, board.Alpha, side.Scale.X, shade.Alpha)));

        game.TapPiece(game.Board.Pieces.First(piece => !piece.IsSpecial).Cell);
        game.Until(() => board.Scale.X == 0 && board.Alpha == 0 && side.Scale.X == 0 && shade.Alpha == 0, seconds: 3);
    }

    [Fact]
    public void A_shuffle_shades_the_board_and_a_use_that_the_backend_does_not_take_is_owed()
    {
        var stock = game.OnBackend.player_shuffle_property;
        var before = game.ReadBoard();
        // The backend never sees the request, so its stock stays whole while the client's copy is
        // one lower. The difference is kept as an owed RemoveSkill call.
        game.Realm.Treat("RemoveSkill", RequestFate.Drop);
        game.UseSkill("player_shuffle_property");
        game.Wait(0.2f);
        Assert.True(game.Shows("board-cover"));
        game.AwaitMove();

        Assert.NotEqual(before, game.ReadBoard());
        Assert.Equal((stock - 1, stock), (game.Store.Player.player_shuffle_property, game.OnBackend.player_shuffle_property));
        Assert.Equal(["RemoveSkill"], game.Read(() => OwedCalls.Shared.All.Select(call => call.Method)));
    }

    [Fact]
    public void The_shuffle_whirls_once_the_shade_over_the_board_is_full()
    {
        var (cover, whirl) = game.Read(() => (InGameUIManager.Instance.OpponentTurnPanel.Node, InGameUIManager.Instance.ShuffleParticle));
        game.UseSkill("player_shuffle_property");
        // The two checks lie at 0.15 and 0.3 seconds after use: first the cover without the whirl,
        // then the whirl. Changing the fade time moves the border between them.
        game.Wait(0.15f);
        Assert.Equal((true, false), game.Read(() => (cover.Active, whirl.IsPlaying)));

        game.Wait(0.15f);
        Assert.True(game.Read(() => whirl.IsPlaying));
    }

    [Fact]
    public void The_boost_clears_the_middle_line_and_column_and_a_double_doubles_its_arms_points_so_far()
    {
        game.Do(() =>
        {
            var (board, cell) = (game.Board, new Cell(3, 6));
            // The old piece is given back before the new one enters, so the cell does not hold two
            // pieces.
            board[cell]!.GiveBack();
            board.Enter(board.CreateElement(cell, board.PositionOf(cell), GamePoolType.DoubleIceElement), cell);
        });
        game.ChargeBoost();
        game.Tap("boost");
        // Waits past the first point, since a read at 1 could come before the arms have been
        // added.
        game.Until(() => game.Board.PlayerScore > 1);

        // The centre gives 1 and three arms give 3 each. On the fourth arm the double stands at
        // the far end, so the two points before it become 4 and it adds none of its own: 14 in
        // all.
        Assert.Equal(1 + (3 * 3) + ((1 + 1) * 2), game.Board.PlayerScore);
        // Cleared cells hold negative codes: the centre and four arms of three make 13.
        Assert.Equal(13, game.Board.Server_AllDots.Cast<int>().Count(code => code < 0));
        Assert.False(game.Read(() => PlayerManager.Instance.MyBoost.CanBeUsed));
    }

    [Fact]
    public void A_skill_without_a_dragon_covers_the_board_while_its_show_plays_and_plays_one_show_at_a_time()
    {
        var cover = game.Read(() => InGameUIManager.Instance.OpponentTurnPanel.Node);
        game.Do(() => PlayerManager.Instance.Skills.LesserPowers[2].Play([.. game.Board.Pieces.Take(3)]));
        // A second show is asked for while the first one plays, and still a single animation may
        // be present.
        game.Do(() => InGameUIManager.Instance.PlaySkillAnimation(Element.Sun));
        game.Wait(0.5f);
        Assert.True(cover.Active);
        Assert.Single(game.Present(), node => node.Name == "skill-animation");

        game.Until(() => !game.Present().Any(node => node.Name == "skill-animation"));
        game.Wait(0.5f);
        Assert.False(cover.Active);
    }

    [Fact]
    public void A_skill_without_a_dragon_shades_the_board_lightly_at_once_and_lifts_the_shade_at_once_after_its_show()
    {
        var cover = game.Read(() => InGameUIManager.Instance.OpponentTurnPanel.Node);
        game.Do(() => PlayerManager.Instance.Skills.LesserPowers[1].Play([.. game.Board.Pieces.Take(2)]));
        game.Wait(0.05f);
        // The light shade is 80 of 255, about 0.314, and must be there after 0.05 seconds, so it
        // is set at once rather than faded in.
        Assert.Equal(80f / 255, game.Read(() => cover.Alpha), 3);

        game.Until(() => !game.Present().Any(node => node.Name == "skill-animation"));
        game.Wait(0.05f);
        Assert.False(game.Read(() => cover.Active));
    }

    /// <summary>Without a dragon the pieces fall as long after the last trail as they do after a dragon's show.</summary>
    [Fact]
    public void A_skill_without_a_dragon_waits_the_skill_collapse_time_before_the_pieces_fall()
    {
        game.Do(() =>
        {
            ModelContainer.Shared.GameSettings.ingame_skill_collaps_time = "2";
            // The board takes its timings over when told to, so the changed setting has no effect
            // without this call.
            game.Board.TakeTimings(ModelContainer.Shared.GameSettings);
        });
        var targets = game.Board.Pieces.Where(piece => piece.Cell.Column == 0).Take(3).ToList();
        // The cells are noted before the skill plays, since the pieces leave them and the gaps
        // must still be found.
        var gaps = targets.ConvertAll(piece => piece.Cell);

        game.Do(() => PlayerManager.Instance.Skills.LesserPowers[2].Play(targets));
        game.Until(() => gaps.TrueForAll(cell => game.Board[cell] is null));
        // With a collapse time of two seconds the gaps must still be open after 1.5, and be filled
        // within the two seconds after that.
        game.Wait(1.5f);
        Assert.True(gaps.TrueForAll(cell => game.Board[cell] is null));

        game.Until(() => gaps.TrueForAll(cell => game.Board[cell] is not null), seconds: 2);
    }

    [Fact]
    public void The_charged_boost_steps_aside_while_the_player_is_asked_about_leaving_and_comes_back_after_a_no()
    {
        game.ChargeBoost();
        Assert.True(game.Shows("boost"));

        game.Tap("match-exit");
        Assert.False(game.Shows("boost"));

        game.Tap("mini-dialog-no");
        Assert.True(game.Shows("boost"));
    }

    [Fact]
    public void An_emote_plays_for_two_seconds_and_its_button_rests_for_two_more()
    {
        game.Until(() => InGameUIManager.Instance.Emotes.EmoteButton.Interactable);
        game.Tap("emote");
        game.Tap("emote-2");
        var place = game.Read(() => InGameUIManager.Instance.Emotes.EmoteParticleParent);
        Assert.True(place.IsActive);

        // At three seconds the emote's two are over but the button's rest is not; at 4.2 both have
        // passed.
        game.Wait(3);
        Assert.False(place.IsActive);
        Assert.DoesNotContain("emote", game.Targets());
        game.Wait(1.2f);
        Assert.Contains("emote", game.Targets());
    }

    [Fact]
    public void An_emote_of_the_opponents_that_comes_while_one_of_theirs_shows_is_ignored()
    {
        var emotes = game.Read(() => InGameUIManager.Instance.Emotes);
        // Three emotes arrive in one go and one shows. After 2.1 seconds it is gone and emote 5 is
        // accepted, so the others were dropped and not queued.
        game.Do(() => Array.ForEach([2, 3, 4], emotes.Receive));
        game.Step();
        Assert.Equal(1, Showing());

        game.Wait(2.1f);
        Assert.Equal(0, Showing());
        game.Do(() => emotes.Receive(5));
        game.Step();
        Assert.Equal(1, Showing());

        // The parent's first child is passed over, so the count covers active children from the
        // second on.
        int Showing() => game.Read(() => emotes.OpponentEmoteParticleParent.Children.Skip(1).Count(child => child.IsActive));
    }
}
