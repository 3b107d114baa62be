using System.Globalization;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>
/// Hands back gold that was taken for a step that then failed. What the backend does not take back at once is kept, and
/// handed back at the next try.
/// </summary>
internal static class GoldRefund
{
    private static readonly Owed owed = new("GoldRefund");

    private static ModelContainer Store => ModelContainer.Shared;

    private static int Owing => int.TryParse(owed.Value, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    public static Task Owe(int amount)
    {
        Keep(Owing + amount);
        return Pay();
    }

    /// <summary>Hands back what is owed. A try that is under way already holds it, so nothing is handed back twice.</summary>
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
