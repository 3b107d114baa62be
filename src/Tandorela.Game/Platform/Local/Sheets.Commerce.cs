/*
 * Two sheets for payments and advertisements, both built on Show, which hands each one an answer
 * callback and completes the returned task with the value a button passes to it. AskToPay maps its
 * three buttons to null, UserCancelled or PaymentDeclined. ShowAdvertisement lets a timed bar
 * decide which of its two buttons can be pressed.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Look;

namespace Tandorela.Game.Platform.Local;

internal static partial class Sheets
{
    private const float AdvertisementSeconds = 4;

    /// <returns>Null when the player paid.</returns>
    public static Task<StoreFailure?> AskToPay(string price) => Show<StoreFailure?>("store-sheet", "store_title", answer =>
    [
        Kit.Emblem("icons/shop", Theme.Blue),
        Kit.Value(Theme.Title with { Size = 96 }, Inner, 120, price).Named("store-price"),
        Kit.Note("store_description", Inner, 270),
        Kit.Button("store-confirm", "store_confirm", Theme.Green, Inner).Does(() => answer(null)),
        Kit.Row(30,
            Kit.Button("store-cancel", "cancel", Theme.Violet, HalfInner, 110).Does(() => answer(StoreFailure.UserCancelled)),
            Kit.Button("store-fail", "stand_in_fail", Theme.Red, HalfInner, 110)
                .Does(() => answer(StoreFailure.PaymentDeclined))),
    ]);

    /// <summary>The reward is earned once the bar is full. Until then the card can only be closed without it.</summary>
    public static Task<AdOutcome> ShowAdvertisement() => Show<AdOutcome>("ad-sheet", "ad_title", answer =>
    {
        var bar = Kit.Bar("ad-progress", Inner, 56, Theme.Gold);
        var close = Kit.Button("ad-close", "ad_close_early", Theme.Violet, Inner).Does(() => answer(new(RewardEarned: false)));
        var collect = Kit.Button("ad-collect", "ad_collect", Theme.Green, Inner).Does(() => answer(new(RewardEarned: true)));
        // The bar fills over AdvertisementSeconds, and then the two buttons, which share one box,
        // change places. The collect button is built hidden, so before the tween ends the one
        // answer on offer is RewardEarned false, and afterwards the one on offer is true. Hiding
        // close first keeps the two from overlapping.
        bar.TweenValue(0, 1, AdvertisementSeconds, share => bar.Value = share).Then(close.Node.Hide).Then(collect.Node.Show);
        return
        [
            Kit.Well(Inner, 560).Holding(
                Kit.Rays(520, Theme.Violet.Top),
                Kit.Rig("dragon-sun", 360, loop: "idle").At(0, -80),
                Kit.Picture("brand/logo", 520, 230).At(0, 160).Floating(8)),
            Kit.Note("ad_description", Inner, 220),
            bar,
            Kit.Box(Inner, Kit.ButtonHeight).Holding(close, collect.Hidden().PoppingIn()),
        ];
    });
}
