using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game.Backend;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>
/// Gold that the player is owed after a call failed: a fee taken for a step that then failed, or the gain of a match. What
/// the backend does not grant at once is kept, and granted at the next try: when the menu starts, or the nest opens.
/// </summary>
internal static class OwedGold
{
    private static readonly Owed owed = new("OwedGold");

    private static ModelContainer Store => ModelContainer.Shared;

    private static int Owing => int.TryParse(owed.Value, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    public static Task Owe(int amount)
    {
        Keep(Owing + amount);
        return Pay();
    }

    /// <summary>Grants what is owed. A try that is under way already holds it, so nothing is granted twice.</summary>
    public static async Task Pay()
    {
        var amount = Owing;
        if (amount > 0)
        {
            owed.Settle();
            if (!await Store.AddGold(Store.Player.player_id, amount, updateTMP: true))
            {
                Keep(Owing + amount);
            }
        }
    }

    private static void Keep(int amount) => owed.Set(amount.ToString(CultureInfo.InvariantCulture));
}
