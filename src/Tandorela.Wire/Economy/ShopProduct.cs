using System.Globalization;

namespace Tandorela.Wire.Economy;

/// <summary>What a product is, which decides how its purchase is celebrated.</summary>
public enum ProductKind
{
    Chest,
    Package,
    Gold,
}

/// <summary>One product of the shop.</summary>
/// <param name="Id">The backend's item id.</param>
/// <param name="Code">The end of the store's product id, such as "g8".</param>
/// <param name="RegularId">The item id of the full-price twin of a discounted product; otherwise its own.</param>
public sealed record ShopProduct(
    int Id, string Code, ProductKind Kind, decimal Price, IReadOnlyList<Gift> Contents, int RegularId)
{
    private const string StorePrefix = "com.quorvex.tandorela.";

    public string StoreId => StorePrefix + Code;

    public bool IsDiscounted => RegularId != Id;

    public string PriceText => Price.ToString("$0.00", CultureInfo.InvariantCulture);
}
