using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Versus.Computer;

/// <summary>The computer's profiles, and the one it plays under. That one outlives the scene, for a rematch.</summary>
public sealed class AIPlayerData : IDataAsset
{
    /// <summary>A player of the lowest ranks with no more element skills than this meets an easy opponent.</summary>
    private const int MostSkillsOfABeginner = 24;
    private const int BeginnerRanks = 2;

    public IReadOnlyList<AIUserInfo> AIUsers { get; } = World.Current.Assets.Json<AIUserInfo[]>("data/computer-opponents.json");

    public AIUserInfo? selectedRandomAI { get; private set; }

    /// <summary>Draws a profile that suits the player, unless one is selected already.</summary>
    public AIUserInfo SelectRandomIAPlayer(GameType gameType) =>
        selectedRandomAI ??= World.Current.Chance.Pick(Candidates(gameType));

    public void CleanAI() => selectedRandomAI = null;

    private static bool IsBeginner(DB_User_Data_Model player) =>
        RankLadder.Names.Take(BeginnerRanks).Contains(player.player_rank)
        && player.player_fire_power + player.player_ice_power + player.player_lealf_power + player.player_sun_power
            + player.player_air_power <= MostSkillsOfABeginner;

    private IReadOnlyList<AIUserInfo> Candidates(GameType gameType)
    {
        var player = ModelContainer.Shared.Player;
        var rank = Helper.MatchMakingRankDetection(player.player_rank);
        var difficulty = gameType == GameType.BasicGame && IsBeginner(player) ? AI_Difficulty.Low : AI_Difficulty.High;
        var suitable = AIUsers.Where(profile => profile.RankName == rank && profile.Difficulty == difficulty).ToList();
        return suitable.Count > 0 ? suitable : AIUsers;
    }
}
