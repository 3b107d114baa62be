using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>How a soak holds the backend's record of a player against what the rules give.</summary>
internal static class Ledger
{
    /// <summary>Fails the run when the backend's record and the expected one differ in what <paramref name="holdings"/> tells.</summary>
    public static void Check(Pilot game, DB_User_Data_Model expected, Func<DB_User_Data_Model, string> holdings)
    {
        if (holdings(game.OnBackend) is var found && found != holdings(expected))
        {
            throw game.Breach($"The backend has {found}, and should have {holdings(expected)}.");
        }
    }

    /// <summary>Gold and each skill, in the order of the rewards.</summary>
    public static string GoldAndSkills(DB_User_Data_Model player) =>
        $"gold and skills {string.Join(' ', ItemKeys.Rewards.Select(key => player.CountOf(key)))}";
}
