/*
 * Holds what a win brings beyond the score. The base's SetData calls SendConsequences only after
 * the backend took the result, and the steps then run one after another.
 */
using Tandorela.Game.Backend;

namespace Tandorela.Game.Versus.Results;

/// <summary>A won match.</summary>
public sealed record WinData : BaseData
{
    public VSType vSType { get; init; }

    public int experinceValue { get; init; }

    public bool addToMoneyBox { get; init; }

    /// <summary>
    /// Counts only when addToMoneyBox is set.
    /// </summary>
    public int moneyBoxAmount { get; init; }

    /// <summary>Whether the backend's settings give a winner the match's egg back.</summary>
    public static bool ReturnsEgg => Store.GameSettings.egg_remove_at_game_win == "false";

    private protected override async Task SendConsequences()
    {
        // A rematch earns experience just as a random opponent does.
        if (vSType != VSType.SpesificOpponent)
        {
            await BalanceSteps.Shared.Telling(() => Store.AddExperience(experinceValue));
        }

        if (addToMoneyBox)
        {
            await Store.AddMoneyBox(moneyBoxAmount);
        }

        await CloseMatchRecord();
        // Read at sending, not at the win, so a result that waited follows the settings of the
        // later moment.
        if (ReturnsEgg)
        {
            await BalanceSteps.Shared.Telling(() => Store.AddEgg(Store.Player.player_id));
        }
    }
}
