/*
 * Checks how pools hand out, take back and reset their objects, and that the catalog covers the
 * kinds it should. The tests run against a scene with one bare node, "table", which serves as the
 * parent for what is taken. Hook order is observed with a component that writes to a shared list.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Tests.Board;

public sealed class PoolTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one gets its own game and pools, and
    /// Dispose ends them.
    /// </summary>
    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node("table") });

    /// <summary>The kinds that only name something, such as a match's tools, and are never taken from a pool.</summary>
    private static readonly GamePoolType[] Unpooled =
    [
        GamePoolType.None, GamePoolType.ScoreStarParticle, GamePoolType.HammerProperty, GamePoolType.ShuffleProperty,
        GamePoolType.HintProperty, GamePoolType.EndConditionStar,
    ];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pool_hands_out_its_oldest_grows_when_it_is_empty_and_ignores_a_second_giving_back() => game.Do(() =>
    {
        const UIPoolType Kind = UIPoolType.WarningFailed;
        var (pools, table) = (ObjectPooling.Instance, game.Find("table"));
        var size = pools.UIFindByPoolType(Kind).FreeCount;
        // Taking one more than are free forces the pool to grow. The extra object must be placed,
        // activated and parented like the others.
        var taken =
            Enumerable.Range(0, size + 1).Select(_ => pools.UIInstantiateByPosition(Kind, new Vector2(3, 4), table)).ToList();
        Assert.Equal(taken, table.Children);
        Assert.All(taken, item => Assert.Equal((true, new Vector2(3, 4)), (item.IsActive, item.Position)));

        // The third object is given back twice and before the first. With none free beforehand the
        // count must be 2, not 3, and the third comes out again first because it has waited
        // longest.
        foreach (var item in new[] { taken[2], taken[2], taken[0] })
        {
            pools.UIDestroy(Kind, item);
        }

        Assert.Equal((2, false), (pools.UIFindByPoolType(Kind).FreeCount, taken[2].IsActive));
        Assert.Same(taken[2], pools.UIInstantiate(Kind, table));
    });

    [Fact]
    public void Taking_and_giving_back_run_the_hooks_at_once_with_the_object_already_in_place() => game.Do(() =>
    {
        var (table, root, seen) = (game.Find("table"), ObjectPooling.Instance.Node, new List<string>());
        var pool = new GamePool(GamePoolType.FireElement, 1, () => new Node("piece").With(new Witness(seen)));
        pool.Fill(root);
        // Filling the pool runs no hooks. OnCreate comes only with the first Take.
        Assert.Empty(seen);

        var piece = pool.Take(table, new Vector2(3, 4));
        seen.Add("taken");
        pool.GiveBack(piece, root);
        seen.Add("given back");
        // The text pins the order: parent and position are set before the enabling hook, the node
        // is back under the root before the disabling hook, and both calls return only after their
        // hooks have run.
        Assert.Equal($"created under table enabled at 3, 4 under table taken disabled under {root.Name} given back",
            string.Join(' ', seen));
    });

    [Fact]
    public void The_end_of_a_game_gives_back_once_each_piece_handed_out_at_a_place_and_nothing_else() => game.Do(() =>
    {
        const GamePoolType Kind = GamePoolType.FireElement;
        var (pools, table) = (ObjectPooling.Instance, game.Find("table"));
        var free = pools.GameFindByPoolType(Kind).FreeCount;
        // This piece is already back when the reset comes, so a reset that still remembered it
        // would return it a second time.
        pools.GameDestroy(Kind, pools.GameInstantiateByPosition(Kind, Vector2.Zero, table));
        var placed = new[] { Vector2.Zero, Vector2.One }.Select(at => pools.GameInstantiateByPosition(Kind, at, table)).ToList();
        var kept = pools.GameInstantiate(Kind, table);

        pools.ResetGamePool();
        pools.ResetGamePool();
        // Three pieces are out before the reset and only the two handed out at a place return, so
        // free - 3 + 2 = free - 1, and the second reset changes nothing. The sum needs at least
        // three free pieces at the start, since a pool that grows would shift the count.
        Assert.Equal(free - 1, pools.GameFindByPoolType(Kind).FreeCount);
        Assert.Equal([kept], table.Children);
        Assert.All(placed, piece => Assert.False(piece.IsActive));
    });

    [Fact]
    public void The_catalog_finds_one_pool_for_every_kind_of_row_toast_piece_effect_and_obstacle()
    {
        var (rows, things) = (PoolCatalog.UI().Select(pool => pool.PoolType), PoolCatalog.Game().Select(pool => pool.PoolType));
        // Sorted lists are compared, not sets, so a kind with two pools fails as well as a kind
        // with none. A new game kind needs a pool in the catalog or a place in Unpooled.
        Assert.Equal(Enum.GetValues<UIPoolType>().Order(), rows.Order());
        Assert.Equal(Enum.GetValues<GamePoolType>().Except(Unpooled).Order(), things.Order());
    }

    /// <summary>Notes where its node is whenever a hook runs.</summary>
    private sealed class Witness(List<string> seen) : Component
    {
        protected override void OnCreate() => seen.Add($"created {Where()}");

        protected override void OnEnable() => seen.Add($"enabled at {(int)Node.Position.X}, {(int)Node.Position.Y} {Where()}");

        protected override void OnDisable() => seen.Add($"disabled {Where()}");

        /// <summary>
        /// Without a parent the name is empty, and trimming leaves just "under".
        /// </summary>
        private string Where() => $"under {Node.Parent?.Name}".TrimEnd();
    }
}
