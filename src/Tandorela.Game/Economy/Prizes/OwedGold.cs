using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game.Backend;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>
/// Gold that the player is owed: the gain of a match, or a fee kept by an earlier version of the game. It is granted by an
/// owed call, which is made again until it is known to have happened: when the menu starts, or the nest opens.
/// </summary>
internal static class OwedGold
{
    private static readonly Owed owed = new("OwedGold");

    private static ModelContainer Store => ModelContainer.Shared;

    private static int Owing => int.TryParse(owed.Value, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    /// <summary>Grants gold that the player is owed. One whose answer was lost is made again only if it did not happen.</summary>
    /// <param name="gain">
    /// What it grants again where an earlier grant of it may have gone through after all, as a match's gain credited at once.
    /// </param>
    public static Task Owe(int amount, string? gain = null) =>
        Store.AddGold(Store.Player.player_id, amount, updateTMP: true, owed: true, repeats: gain is not null, of: gain ?? "");

    /// <summary>Grants what is owed: gold kept by an earlier version, and the owed calls.</summary>
    public static async Task Pay()
    {
        var amount = Owing;
        if (amount > 0)
        {
            owed.Settle();
            await Owe(amount);
        }

        await OwedCalls.Shared.Collect();
    }
}
