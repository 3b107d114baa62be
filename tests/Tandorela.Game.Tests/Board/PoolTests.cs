namespace Tandorela.Game.Tests.Board;

public sealed class PoolTests : IDisposable
{
    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node("table") });

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_pool_hands_out_its_oldest_grows_when_it_is_empty_and_ignores_a_second_giving_back() => game.Do(() =>
    {
        const UIPoolType Kind = UIPoolType.WarningFailed;
        var (pools, table) = (ObjectPooling.Instance, game.Find("table"));
        var size = pools.UIFindByPoolType(Kind).FreeCount;
        var taken =
            Enumerable.Range(0, size + 1).Select(_ => pools.UIInstantiateByPosition(Kind, new Vector2(3, 4), table)).ToList();
        Assert.Equal(taken, table.Children);
        Assert.All(taken, item => Assert.Equal((true, new Vector2(3, 4)), (item.IsActive, item.Position)));

        foreach (var item in new[] { taken[2], taken[2], taken[0] })
        {
            pools.UIDestroy(Kind, item);
        }

        Assert.Equal((2, false), (pools.UIFindByPoolType(Kind).FreeCount, taken[2].IsActive));
        Assert.Same(taken[2], pools.UIInstantiate(Kind, table));
    });
}
