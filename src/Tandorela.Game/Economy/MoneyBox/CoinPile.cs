using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.MoneyBox;

/// <summary>The pot's coins, and where they come to rest. Places are measured from the middle of the pot's floor.</summary>
internal static class CoinPile
{
    private const float CoinSize = 112;
    private const int Columns = 9;
    private const int Rows = 18;
    private const float NeckY = 500;
    private const float FallTime = 0.6f;

    /// <summary>How much lower the heap is for each unit away from its middle.</summary>
    private const float Slope = 0.4f;

    private const float Scatter = 10;

    private static readonly Vector2 Pitch = new(57, 26);

    public static IReadOnlyList<UIPoolType> Kinds { get; } =
    [
        UIPoolType.MoneyBoxGold0, UIPoolType.MoneyBoxGold1, UIPoolType.MoneyBoxGold2, UIPoolType.MoneyBoxGold3,
        UIPoolType.MoneyBoxGold4, UIPoolType.MoneyBoxGold6, UIPoolType.MoneyBoxGold9,
    ];

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() => Kinds.Select((kind, index) =>
        new UIObjectPool(kind, size: 4, () => Kit.Picture($"shop/coin-{index + 1}", CoinSize).Node.Named("pot-coin")));

    /// <summary>In the order in which a heap fills them.</summary>
    public static IEnumerable<Vector2> Places() => Enumerable.Range(0, Rows * Columns)
        .Select(cell => Pitch * new Vector2((cell % Columns) - (Columns / 2), cell / Columns))
        .OrderBy(place => place.Y + (MathF.Abs(place.X) * Slope));

    public static void Drop(Node coin, Vector2 place)
    {
        var chance = coin.World.Decoration;
        place += chance.InsideUnitCircle() * Scatter;
        coin.CancelTweens();
        coin.At(0, NeckY).Scaled(0).Turned(0).ScaleTo(1, FallTime / 4);
        coin.MoveXTo(place.X, FallTime).Ease(Ease.OutQuad);
        coin.MoveYTo(place.Y, FallTime).Ease(Ease.OutBounce);
    }
}
