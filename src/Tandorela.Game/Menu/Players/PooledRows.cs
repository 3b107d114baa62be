using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Menu.Players;

/// <summary>The pooled rows of a list, one for each key. The parent holds nothing else.</summary>
public sealed class PooledRows<TRow>(UIPoolType kind, Node parent) where TRow : Component
{
    private readonly Dictionary<int, TRow> rows = [];

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public IReadOnlyCollection<TRow> Rows => rows.Values;

    public TRow this[int key] => rows[key];

    public bool Contains(int key) => rows.ContainsKey(key);

    /// <summary>Shows these records in order. A row that is there stays as it is; of equal keys the first counts.</summary>
    /// <returns>Whether a row was added.</returns>
    public bool Show<TRecord>(IEnumerable<TRecord> records, Func<TRecord, int> keyOf, Action<TRow, TRecord> fill)
    {
        var wanted = records.DistinctBy(keyOf).ToList();
        rows.Keys.Except(wanted.Select(keyOf)).ToList().ForEach(Remove);
        var kept = rows.Count;
        foreach (var (index, record) in wanted.Index())
        {
            if (!rows.TryGetValue(keyOf(record), out var row))
            {
                row = rows[keyOf(record)] = Pools.UIInstantiate(kind, parent).Get<TRow>();
                fill(row, record);
            }

            row.Node.SiblingIndex = index;
        }

        return rows.Count > kept;
    }

    public void Remove(int key)
    {
        if (rows.Remove(key, out var row))
        {
            Pools.UIDestroy(kind, row.Node);
        }
    }

    public void Clear() => rows.Keys.ToList().ForEach(Remove);
}
