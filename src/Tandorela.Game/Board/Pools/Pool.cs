using System.Numerics;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Board.Pools;

/// <summary>The free objects of one kind, oldest first.</summary>
/// <param name="prefabObject">Builds one object.</param>
/// <param name="size">How many are built ahead. The pool grows when they run out.</param>
public abstract class Pool<TKind>(TKind poolType, int size, Func<Node> prefabObject) where TKind : Enum
{
    private readonly Queue<Node> objectQueue = new(size);

    public TKind PoolType => poolType;

    public int FreeCount => objectQueue.Count;

    internal void Fill(Node root)
    {
        while (objectQueue.Count < size)
        {
            GiveBack(prefabObject().Hidden(), root);
        }
    }

    /// <summary>The object is placed before it is activated, so its hooks find it where it belongs.</summary>
    internal Node Take(Node parent, Vector2? position)
    {
        var item = objectQueue.TryDequeue(out var free) ? free : prefabObject().Hidden();
        item.Position = position ?? item.Position;
        item.SetParent(parent);
        item.Show();
        return item;
    }

    internal void GiveBack(Node item, Node root)
    {
        if (!item.IsDestroyed && !objectQueue.Contains(item))
        {
            objectQueue.Enqueue(item);
            item.SetParent(root);
            item.Hide();
        }
    }
}

public sealed class UIObjectPool(UIPoolType poolType, int size, Func<Node> prefabObject)
    : Pool<UIPoolType>(poolType, size, prefabObject);

public sealed class GamePool(GamePoolType poolType, int size, Func<Node> prefabObject)
    : Pool<GamePoolType>(poolType, size, prefabObject);

/// <summary>A piece, an effect or an obstacle: something that knows its pool, and so is collected when a game ends.</summary>
public interface IPooled
{
    GamePoolType PoolType { get; }
}
