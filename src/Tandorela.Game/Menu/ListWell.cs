using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;

namespace Tandorela.Game.Menu;

/// <summary>A scrolling list of pooled rows in a well, with a picture for when it has none.</summary>
public sealed class ListWell<TRow> : IHasNode where TRow : Component
{
    private const float Inset = 8;

    private readonly PooledRows<TRow> rows;
    private readonly Node empty;

    public ListWell(string name, UIPoolType pool, float width, float height, Sprite emptyPicture, string emptyKey)
    {
        empty = Kit.EmptyState(emptyPicture, emptyKey, width - 200).Hidden();
        Scroll = Kit.List(name, width - Inset, height - (2 * Inset), spacing: 12, padding: 12).With(new ScrollController());
        rows = new PooledRows<TRow>(pool, Scroll.Content);
        Node = Kit.Well(width, height).Holding(empty, Scroll);
    }

    public Node Node { get; }

    public ScrollView Scroll { get; }

    public IReadOnlyCollection<TRow> Rows => rows.Rows;

    public TRow this[int key] => rows[key];

    public bool Contains(int key) => rows.Contains(key);

    /// <inheritdoc cref="PooledRows{TRow}.Show"/>
    public bool Show<TRecord>(IEnumerable<TRecord>? records, Func<TRecord, int> keyOf, Action<TRow, TRecord> fill)
    {
        var hasGrown = rows.Show(records ?? [], keyOf, fill);
        ShowIfEmpty();
        return hasGrown;
    }

    public void Remove(int key) => rows.Remove(key);

    /// <summary>Leaves the well blank, as it is while an answer is awaited.</summary>
    public void Clear()
    {
        rows.Clear();
        empty.Hide();
        Scroll.Offset = 0;
    }

    public void ShowIfEmpty() => empty.Active = Rows.Count == 0;

    /// <summary>For a list that says nothing of being empty: an empty answer still shows no picture.</summary>
    public void HideEmpty() => empty.Hide();
}
