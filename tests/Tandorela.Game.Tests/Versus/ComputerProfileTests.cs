/*
 * Checks the computer opponents that stand in for players. One test draws opponents for a player
 * of a given rank and skill and compares their difficulty and ranks with what suits that player.
 * The other goes through the shared profiles and makes sure that whatever the screen needs for
 * them can be found.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Versus.Computer;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Tests.Versus;

public sealed class ComputerProfileTests
{
    /// <summary>
    /// For a Stone player in a basic game the difficulty changes between 24 and 25, while a bet is
    /// always played at High in this table. The expected ranks are in alphabetical order, not in
    /// the order of the ladder.
    /// </summary>
    [Theory]
    [InlineData("Stone", 24, GameType.BasicGame, AI_Difficulty.Low, "Stone")]
    [InlineData("Stone", 25, GameType.BasicGame, AI_Difficulty.High, "Stone")]
    [InlineData("Stone", 0, GameType.Bet, AI_Difficulty.High, "Stone")]
    [InlineData("Bronz", 0, GameType.BasicGame, AI_Difficulty.Low, "Bronz Stone")]
    [InlineData("Silver", 0, GameType.BasicGame, AI_Difficulty.High, "Bronz Silver")]
    [InlineData("Platin", 0, GameType.BasicGame, AI_Difficulty.High, "Gold Platin")]
    [InlineData("Challenger", 0, GameType.BasicGame, AI_Difficulty.High, "Diamond")]
    public void The_opponent_suits_the_player(string rank, int skills, GameType type, AI_Difficulty difficulty, string ranks)
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });
        (game.Store.Player.player_rank, game.Store.Player.player_lealf_power) = (rank, skills);

        // The choice is random, so thirty draws are made. With fewer, one of two possible ranks
        // could easily be missed and the comparison of the whole set would fail.
        var drawn = game.Read(() => Enumerable.Range(0, 30).Select(_ => new AIPlayerData().SelectRandomIAPlayer(type)).ToList());

        Assert.All(drawn, profile => Assert.Equal(difficulty, profile.Difficulty));
        Assert.Equal(ranks, string.Join(' ', drawn.Select(profile => profile.RankName).Distinct().Order()));
    }

    [Fact]
    public void Every_profile_can_be_shown()
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });

        game.Do(() => Assert.All(AIPlayerData.Shared.AIUsers, profile =>
        {
            // A profile needs a rank on the ladder, a country with an entry in the table, a
            // picture among the sprites and a dragon from 1 to 5.
            Assert.Contains(profile.RankName, RankLadder.Names);
            Assert.NotNull(Avatars.Shared.countryData.Find(profile.Country));
            Assert.Contains(profile.ProfileImage, Pilot.Assets.Sprites);
            Assert.InRange(profile.DragonIndex, 1, 5);
        }));
    }
}
