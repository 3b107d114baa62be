namespace Tandorela.Desktop;

/// <summary>What the program calls itself.</summary>
internal static class Product
{
    public const string Name = "Tandorela";

    public static string Version { get; } = typeof(Product).Assembly.GetName().Version!.ToString(fieldCount: 3);
}
