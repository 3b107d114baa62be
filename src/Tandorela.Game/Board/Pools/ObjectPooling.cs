using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Board.Pools;

/// <summary>
/// Owns every pooled object for the whole run. What is handed out lives under its user's node, and is lost with that node
/// unless it is given back first.
/// </summary>
public sealed partial class ObjectPooling : Component, IPersistentSingleton
{
    private readonly Dictionary<UIPoolType, UIObjectPool> UIPool = PoolCatalog.UI().ToDictionary(pool => pool.PoolType);
    private readonly Dictionary<GamePoolType, GamePool> GamePool = PoolCatalog.Game().ToDictionary(pool => pool.PoolType);
    private readonly HashSet<Node> inGameObjects = [];

    public UIObjectPool UIFindByPoolType(UIPoolType poolType) => UIPool[poolType];

    public GamePool GameFindByPoolType(GamePoolType poolType) => GamePool[poolType];

    public Node UIInstantiate(UIPoolType poolType, Node parent) => UIFindByPoolType(poolType).Take(parent, null);

    public Node UIInstantiateByPosition(UIPoolType poolType, Vector2 spawnPos, Node parent) =>
        UIFindByPoolType(poolType).Take(parent, spawnPos);

    /// <summary>Giving an object back twice is harmless.</summary>
    public void UIDestroy(UIPoolType poolType, Node item) => UIFindByPoolType(poolType).GiveBack(item, Node);

    /// <summary>Takes an object that <see cref="ResetGamePool"/> will not collect.</summary>
    public Node GameInstantiate(GamePoolType poolType, Node parent) => GameFindByPoolType(poolType).Take(parent, null);

    public Node GameInstantiateByPosition(GamePoolType poolType, Vector2 spawnPos, Node parent)
    {
        var item = GameFindByPoolType(poolType).Take(parent, spawnPos);
        inGameObjects.Add(item);
        return item;
    }

    /// <inheritdoc cref="UIDestroy"/>
    public void GameDestroy(GamePoolType poolType, Node item) => GameFindByPoolType(poolType).GiveBack(item, Node);

    /// <summary>Collects every piece, effect and obstacle that was handed out by position since the last reset.</summary>
    public void ResetGamePool()
    {
        Node[] items = [.. inGameObjects];
        inGameObjects.Clear();
        foreach (var item in items)
        {
            if (item.Find<IPooled>() is { } pooled)
            {
                GameDestroy(pooled.PoolType, item);
            }
        }
    }
}
