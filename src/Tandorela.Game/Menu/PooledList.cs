using Tandorela.Game.Frame.Scrolling;

namespace Tandorela.Game.Menu;

/// <summary>A scrolling list in a well, whose rows come from a pool, with a picture for when it has none.</summary>
public sealed class PooledList<TRow> : IHasNode where TRow : Component
{
    private const float Inset = 8;

    private readonly UIPoolType pool;
    private readonly List<TRow> rows = [];
    private readonly Node empty;

    public PooledList(string name, UIPoolType pool, float width, float height, Sprite emptyPicture, string emptyKey)
    {
        this.pool = pool;
        empty = Kit.EmptyState(emptyPicture, emptyKey, width - 200).Hidden();
        Scroll = Kit.List(name, width - Inset, height - (2 * Inset), spacing: 12, padding: 12).With(new ScrollController());
        Node = Kit.Well(width, height).Holding(empty, Scroll);
    }

    public Node Node { get; }

    public ScrollView Scroll { get; }

    public IReadOnlyList<TRow> Rows => rows;

    /// <summary>Adds a row at the end.</summary>
    public TRow Take()
    {
        empty.Hide();
        rows.Add(ObjectPooling.Instance.UIInstantiate(pool, Scroll.Content).Get<TRow>());
        return rows[^1];
    }

    public void GiveBack(TRow row)
    {
        if (rows.Remove(row))
        {
            ObjectPooling.Instance.UIDestroy(pool, row.Node);
        }
    }

    /// <summary>Leaves the well blank, as it is while an answer is awaited.</summary>
    public void Clear()
    {
        rows.ToList().ForEach(GiveBack);
        empty.Hide();
        Scroll.Offset = 0;
    }

    /// <summary>Replaces the rows with one for each entry.</summary>
    public void Fill<TEntry>(IEnumerable<TEntry>? entries, Action<TRow, TEntry> show)
    {
        Clear();
        foreach (var entry in entries ?? [])
        {
            show(Take(), entry);
        }

        ShowIfEmpty();
    }

    public void ShowIfEmpty() => empty.Active = rows.Count == 0;
}
