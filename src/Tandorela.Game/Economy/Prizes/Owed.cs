using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Storage;
using Tandorela.Game.Backend;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>
/// What the backend still owes the player, or the player still owes the backend, after a call failed: kept in the stored
/// settings until it is settled, so that neither leaving the screen nor a restart drops it. It belongs to the player whose
/// step it was, and is nothing to another who signs in on the device.
/// </summary>
/// <param name="storedAs">The stored-settings key.</param>
internal sealed class Owed(string storedAs)
{
    private static string PlayerId => ModelContainer.Shared.Player.player_id.ToString(CultureInfo.InvariantCulture);

    private static StoredSettings Stored => World.Current.Stored;

    public bool IsDue => Value is not null;

    /// <summary>What is owed; null if nothing is.</summary>
    public string? Value => Stored.GetString(storedAs).Split('|', 2) is [var owner, var value] && owner == PlayerId ? value : null;

    public void Set(string value) => Stored.SetString(storedAs, $"{PlayerId}|{value}");

    public void Settle() => Stored.DeleteKey(storedAs);

    /// <summary>The stored setting that <see cref="Set"/> would make, for a call that the balance steps keep under it.</summary>
    public KeyValuePair<string, string> Marking(string value) => new(storedAs, $"{PlayerId}|{value}");
}
