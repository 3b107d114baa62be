using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Effects;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.Gifts;

public enum GiftType
{
    /// <summary>A picture that stays.</summary>
    Static,

    /// <summary>A pooled effect.</summary>
    Dynamic,
}

/// <param name="GiftSprite">Its picture: in the panel, and for a static gift also where it lands.</param>
public sealed record MatchGift(
    string Name, GiftType GiftType, int GoldAmount, string GiftSprite, GamePoolType ParticlePoolType = GamePoolType.None);

/// <summary>What a player can buy the opponent during a match. A gift travels as its index in the table.</summary>
/// <param name="ButtonTime">The seconds for which the button rests after a gift.</param>
public sealed record GiftSystem(float ButtonTime, MatchGift[] Gifts)
{
    public static GiftSystem Table => World.Current.Assets.Json<GiftSystem>("data/match-gifts.json");

    [PoolList]
    public static IEnumerable<GamePool> Pools() =>
    [
        new(GamePoolType.RoseRain, 1, () => BoardEffectsView.Burst(GamePoolType.RoseRain, 2.4f, new Emitter("gifts/rose")
        {
            Burst = 22,
            Angle = (40, 140),
            Speed = (350, 900),
            Gravity = 700,
            Drag = 1,
            Size = (70, 120),
            Growth = (1, 1),
            Life = (1.6f, 2.3f),
            Spin = (-120, 120),
        })),
        new(GamePoolType.Champagne, 2, () => new Node("champagne").With(new PooledEffect { PoolType = GamePoolType.Champagne })
            .Holding(Kit.Picture("gifts/champagne", 150), Kit.Sparkles(150, 150).At(0, 60)).PoppingIn(from: 0)),
    ];
}
