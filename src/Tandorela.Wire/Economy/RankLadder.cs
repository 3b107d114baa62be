using Tandorela.Wire.Backend;

namespace Tandorela.Wire.Economy;

/// <summary>The seven ranks, lowest first.</summary>
public static class RankLadder
{
    /// <summary>The name under which the table of rank rewards lists the season's reward.</summary>
    public const string Season = "season";

    public static IReadOnlyList<string> Names { get; } = ["Stone", "Bronz", "Silver", "Gold", "Platin", "Diamond", "Challenger"];

    /// <summary>The ladder as the settings define it. A row's <c>RankMaxExperience</c> is where that rank begins.</summary>
    public static List<Local_User_Ranks_Model> From(DB_Game_Settings settings)
    {
        (float Experience, float Multiplier)[] rows =
        [
            (settings.game_experience_stone, settings.game_rank_stone_multiplier),
            (settings.game_experience_bronz, settings.game_rank_bronz_multiplier),
            (settings.game_experience_silver, settings.game_rank_silver_multiplier),
            (settings.game_experience_gold, settings.game_rank_gold_multiplier),
            (settings.game_experience_platin, settings.game_rank_platin_multiplier),
            (settings.game_experience_diamond, settings.game_rank_diamond_multiplier),
            (settings.game_experience_challenger, settings.game_rank_challenger_multiplier),
        ];
        return
        [
            .. Names.Zip(rows, (name, row) => new Local_User_Ranks_Model
            {
                RankName = name,
                RankMaxExperience = row.Experience,
                RankMultiplier = row.Multiplier,
            }),
        ];
    }
}
