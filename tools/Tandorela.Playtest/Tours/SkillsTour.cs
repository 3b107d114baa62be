/*
 * Uses the skills one after another in a single match, then the boost, the lesser powers and an
 * emote, with a picture during each effect. Show and Refresh do the repeated work: wait for the
 * player's move, reset the move count, use the skill, and photograph it after a delay chosen for
 * that effect.
 */
using Tandorela.Engine;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

public sealed class SkillsTour : ITour
{
    public string Name => "skills";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options).SearchMatch();
        game.AwaitMove();
        game.Tap("skills-up");
        album.Take(game, "tray");
        Show("player_sun_special", "special", 0.45f);
        Show("player_hint_property", "hint", 0.6f);
        Show("player_shuffle_property", "shuffle", 0.35f);
        Show("player_hammer_property", "hammer", 0.6f);
        // The hammer needs a target, so its blow is only seen after a piece is tapped.
        game.TapPiece((3, 3));
        album.Take(game, "blow", after: 0.1f);
        Show("player_fire_power", "fire", 2.3f);
        Show("player_ice_power", "ice", 2.4f);
        Show("player_lealf_power", "leaf", 2.3f);
        Show("player_sun_power", "sun", 2);
        Show("player_air_power", "wind", 2);

        Refresh();
        game.ChargeBoost();
        game.Tap("boost");
        album.Take(game, "boost", after: 1.15f);
        Refresh();
        // Played directly on the first eight pieces, with no need to make a matching move on the
        // board.
        game.Do(() => PlayerManager.Instance.Skills.LesserPowers[0].Play([.. game.Board.Pieces.Take(8)]));
        album.Take(game, "trails", after: 1);
        foreach (var (index, name) in new[] { (2, "trails-ice"), (4, "trails-sun") })
        {
            Refresh();
            game.Do(() => PlayerManager.Instance.Skills.LesserPowers[index].Play([.. game.Board.Pieces.Take(4)]));
            album.Take(game, name, after: 0.6f);
        }

        Refresh();
        game.Tap("settings");
        game.Tap("emote");
        album.Take(game, "emotes");
        game.Tap("emote-1");
        album.Take(game, "emote");

        // The count is set last, once it is the player's move, so that a long row of skills does
        // not use up the turn.
        void Refresh()
        {
            game.Wait(0.3f);
            game.AwaitMove();
            game.MatchData.MoveCount = 2;
        }

        void Show(string key, string name, float after)
        {
            Refresh();
            game.UseSkill(key);
            album.Take(game, name, after);
        }
    }
}
