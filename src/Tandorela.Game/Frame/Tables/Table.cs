using System.Collections;

namespace Tandorela.Game.Frame.Tables;

/// <summary>A list that a server's or a peer's number may index: any number outside it gives the first entry.</summary>
public sealed class Table<T>(IEnumerable<T> entries) : IReadOnlyList<T>
{
    private readonly IReadOnlyList<T> items = [.. entries];

    public int Count => items.Count;

    public T this[int index] => items[Has(index) ? index : 0];

    public bool Has(int index) => index >= 0 && index < Count;

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
