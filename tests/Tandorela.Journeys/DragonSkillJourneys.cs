/*
 * Uses each dragon skill on a real board and checks its score, its cost and the vibrations it
 * causes. SkillJourney supplies the game. Both tests count the dragon's target pieces before using
 * the skill, since those pieces are popped by it, and then wait for the first points.
 */
using Tandorela.Game.Board.Pools;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Journeys;

public sealed class DragonSkillJourneys : SkillJourney
{
    [Theory]
    [InlineData("player_fire_power", GamePoolType.FireElement)]
    [InlineData("player_ice_power", GamePoolType.IceElement)]
    [InlineData("player_lealf_power", GamePoolType.LeafElement)]
    [InlineData("player_sun_power", GamePoolType.SunElement)]
    [InlineData("player_air_power", GamePoolType.AirElement)]
    public void A_dragon_pops_its_element_for_a_point_each_before_it_leaves_and_costs_a_move_and_a_use(string key,
        GamePoolType kind)
    {
        var (stock, targets) = (game.OnBackend.CountOf(key), game.Board.Pieces.Count(piece => piece.poolType == kind));
        game.UseSkill(key);
        game.Until(() => game.Board.PlayerScore > 0);
        // Checked as soon as points appear, before later matches could add to them: 9 fire pieces
        // must give exactly 9.
        Assert.Equal(targets, game.Board.PlayerScore);
        Assert.DoesNotContain(game.Board.Pieces, piece => piece.poolType == kind);
        Assert.True(game.Shows("show-dragon"));

        game.AwaitMove();
        game.CheckBoardIsWhole();
        Assert.False(game.Shows("show-dragon"));
        Assert.Equal(stock - 1, game.OnBackend.CountOf(key));
    }

    /// <summary>The fire, leaf and sun dragons are felt at one step and once a piece; the ice and the wind at two strokes.</summary>
    [Theory]
    [InlineData("player_fire_power", GamePoolType.FireElement, 1, true)]
    [InlineData("player_ice_power", GamePoolType.IceElement, 2, false)]
    [InlineData("player_lealf_power", GamePoolType.LeafElement, 1, true)]
    [InlineData("player_sun_power", GamePoolType.SunElement, 1, true)]
    [InlineData("player_air_power", GamePoolType.AirElement, 2, false)]
    public void A_dragon_is_felt_only_at_its_own_steps(string key, GamePoolType kind, int strokes, bool eachPiece)
    {
        var targets = game.Board.Pieces.Count(piece => piece.poolType == kind);
        game.UseSkill(key);
        // Taken after the skill is used, so that vibrations from choosing it are not counted as
        // the dragon's.
        var felt = game.Read(() => game.Device.Vibrations.Count);
        game.Until(() => game.Board.PlayerScore > 0);

        // With 9 targets, the fire dragon is felt 1 + 9 = 10 times; the ice dragon is felt twice
        // however many there are.
        Assert.Equal(strokes + (eachPiece ? targets : 0), game.Read(() => game.Device.Vibrations.Count) - felt);
    }
}
