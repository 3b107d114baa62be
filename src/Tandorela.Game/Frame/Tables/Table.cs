using System.Collections;

namespace Tandorela.Game.Frame.Tables;

/// <summary>A list that a server's or a peer's number may index: any number outside it gives the fallback.</summary>
/// <param name="fallback">What a number that is no entry's stands for: for a picture, the default one.</param>
public sealed class Table<T>(IEnumerable<T> entries, T fallback) : IReadOnlyList<T>
{
    private readonly IReadOnlyList<T> items = [.. entries];

    public int Count => items.Count;

    public T Fallback => fallback;

    public T this[int index] => Has(index) ? items[index] : fallback;

    public bool Has(int index) => index >= 0 && index < Count;

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
