using Tandorela.Wire.Files;

namespace Tandorela.Wire.Economy;

/// <summary>The products of shop.json: what the client shows and the service grants.</summary>
public sealed class ShopCatalog
{
    /// <summary>The most gifts in one product, so that the reveal has a cell for each.</summary>
    public const int MaxContents = 6;

    private ShopCatalog(IReadOnlyList<ShopProduct> products) => Products = products;

    /// <summary>Every product, in the order of their ids.</summary>
    public IReadOnlyList<ShopProduct> Products { get; }

    /// <exception cref="DataFileException">The file is unreadable or makes no sense.</exception>
    public static ShopCatalog Load(string? dataFolder = null)
    {
        var path = Path.Combine(dataFolder ?? DataFile.ShippedFolder, "shop.json");
        var products = new List<ShopProduct>();
        foreach (var (index, entry) in DataFile.Read<Entry[]>(path).Index())
        {
            var regular = new ShopProduct(entry.Id, entry.Code, entry.Kind, entry.Price, entry.Contents, RegularId: entry.Id);
            var discounted = regular with { Id = entry.Offer.Id, Code = entry.Offer.Code, Price = entry.Offer.Price };
            products.AddRange(regular, discounted);
            if (Problem(regular, discounted, products) is { } problem)
            {
                throw new DataFileException(path, $"$[{index}]", problem);
            }
        }

        return new ShopCatalog([.. products.OrderBy(product => product.Id)]);
    }

    public ShopProduct? Find(int id) => Products.FirstOrDefault(product => product.Id == id);

    private static string? Problem(ShopProduct regular, ShopProduct discounted, List<ShopProduct> soFar) =>
        regular.Contents.Count is 0 or > MaxContents ? $"a product holds 1 to {MaxContents} gifts"
        : discounted.Price <= 0 || discounted.Price >= regular.Price ? "an offer costs more than 0 and less than its product"
        : soFar.DistinctBy(product => product.Id).Count() < soFar.Count ? "an id is used twice"
        : soFar.DistinctBy(product => product.Code).Count() < soFar.Count ? "a code is used twice"
        : null;

    private sealed record Entry(int Id, string Code, ProductKind Kind, decimal Price, Offer Offer, Gift[] Contents);

    private sealed record Offer(int Id, string Code, decimal Price);
}
