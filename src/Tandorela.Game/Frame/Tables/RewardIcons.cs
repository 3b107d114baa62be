using Tandorela.Engine.Drawing;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Frame.Tables;

/// <summary>The picture of each thing that a gift can name.</summary>
public static class RewardIcons
{
    /// <summary>In the order of <see cref="ItemKeys.Rewards"/>.</summary>
    private static readonly string[] Pictures =
    [
        "items/gold",
        "dragons/head-fire", "dragons/head-ice", "dragons/head-leaf", "dragons/head-air", "dragons/head-sun",
        "pieces/special-fire", "pieces/special-ice", "pieces/special-leaf", "pieces/special-air", "pieces/special-sun",
        "items/hammer", "items/hint", "items/shuffle",
    ];

    public static IReadOnlyList<Sprite> All => Array.ConvertAll(Pictures, name => (Sprite)name);

    /// <summary>The picture of exactly this key, gold included.</summary>
    public static Sprite? Of(string key) => First(known => known == key);

    /// <summary>The picture of exactly this skill's key. Gold is no skill.</summary>
    public static Sprite? listSprite(string giftName) => giftName == ItemKeys.Gold ? null : Of(giftName);

    private static Sprite? First(Func<string, bool> matches) =>
        ItemKeys.Rewards.Zip(Pictures).Where(row => matches(row.First)).Select(row => (Sprite)row.Second).FirstOrDefault();
}
