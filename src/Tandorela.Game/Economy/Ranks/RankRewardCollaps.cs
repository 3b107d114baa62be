/*
 * Builds one rank's row: a head with the rank's picture, name and experience, over a drawer that
 * starts with no height. Show sets what the row says about the player's progress and fills the
 * drawer's cells; SetOpen slides the drawer and scrolls the list along with it. The row attaches
 * no action to its two buttons, so whoever owns it wires them and calls SetOpen.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Ranks;

/// <summary>A rank's row of the road, with a drawer that lists its reward.</summary>
internal sealed class RankRewardCollaps : IHasNode
{
    private const float Width = 960;
    private const float HeadHeight = 190;
    private const float Height = 200;
    private const float CollapsTime = 0.25f;
    private const float AlphaTime = 0.15f;

    private readonly Image reachedLook = Kit.Slab(Theme.Violet, Width, HeadHeight);
    private readonly Node padlock = Kit.Picture("icons/lock", 100).Node.Named("locked");
    private readonly Node CollapsMenu = Kit.Box(Width, 0).Named("drawer");
    private readonly Node drawerFace;
    private readonly RewardManagerItem[] cells =
        [.. Enumerable.Range(0, ShopCatalog.MaxContents).Select(_ => new RewardManagerItem(138))];

    /// <summary>
    /// The index picks the name, the picture and the experience from three separate lists, which
    /// must therefore share one order. Only the experience may be missing, and then reads 0.
    /// </summary>
    public RankRewardCollaps(int index)
    {
        RankName = RankLadder.Names[index];
        var name = RankName.ToLowerInvariant();
        var experience = ModelContainer.Shared.user_Ranks.ElementAtOrDefault(index)?.RankMaxExperience ?? 0;
        ClaimButton = Kit.Button($"claim-{name}", "claim", Theme.Green, 260, 110);
        CollapsButton = Kit.IconButton($"rewards-{name}", "icons/down", Theme.Blue, 100);
        drawerFace = Kit.Well(Width - 30, Height - 10).Holding(Kit.Row(12, cells)).Faded(0).Hidden();

        // Set 77 to either side of the rank's picture at -375. They start at scale zero and are
        // handed to the CheckCorner below.
        var (left, right) = (Star(-452), Star(-298));
        var head = Kit.Card(Width, HeadHeight, Theme.Night).Holding(
            reachedLook,
            Kit.Picture(Avatars.Shared.rankSprites[index], 180).At(-375, 8),
            left,
            right,
            Kit.Text(Avatars.Shared.RankNameKey(RankName), Theme.Title.Left with { Size = 54, Wraps = false }, 320, 76)
                .At(-105, 42),
            Kit.Picture("icons/experience", 60).At(-235, -30),
            Kit.Value(Theme.Caption.Left, 240, 56, $"{experience:0}").At(-75, -30),
            padlock.At(200, 6),
            ClaimButton.At(200, 6),
            CollapsButton.At(405, 6));
        head.With(new CheckCorner { animatedObjectsLeft = [left], animatedObjectsRight = [right] });
        // Head and drawer share a column without a gap, so the row grows as the drawer does and
        // pushes down what follows it.
        Node = Kit.Column(0, head, CollapsMenu.Holding(drawerFace.At(0, -5))).Named($"rank-{name}");
    }

    public Node Node { get; }

    public string RankName { get; }

    public Button ClaimButton { get; }

    public Button CollapsButton { get; }

    public bool IsOpen { get; private set; }

    public void Show(bool isReached, bool isWaiting, IReadOnlyList<(Sprite? Picture, int Amount)> rewards)
    {
        // The padlock and the claim button lie on the same spot, and exactly one of them is
        // active. A reached rank keeps its button after the claim; only the caption changes.
        reachedLook.Node.Active = ClaimButton.Node.Active = isReached;
        padlock.Active = !isReached;
        ClaimButton.Caption.Key = isWaiting ? "claim" : "rank_reward_received";
        RewardManagerItem.Fill(cells, rewards);
    }

    public void SetOpen(bool open)
    {
        // Without this, a repeated call would fade the drawer's content out and in again, and
        // start another scroll.
        if (open == IsOpen)
        {
            return;
        }

        IsOpen = open;
        // Turns only the arrow inside the button, not the button itself. It is found by its node
        // name, and First throws if no node has that name.
        CollapsButton.Node.Descendants().First(node => node.Name == "icon").RotateTo(open ? 180 : 0, CollapsTime);
        CollapsMenu.ResizeTo(new Vector2(Width, open ? Height : 0), CollapsTime).Ease(Ease.OutCubic);
        drawerFace.CancelTweens();
        // On closing, the content vanishes at once while the empty drawer shrinks. On opening, it
        // starts transparent, and its fade waits 0.25 - 0.15 = 0.1 seconds so as to end together
        // with the slide.
        drawerFace.Faded(0).Active = open;
        drawerFace.FadeTo(1, AlphaTime).Delay(CollapsTime - AlphaTime);
        if (open)
        {
            KeepInSight();
        }
    }

    private static Node Star(float x) => Kit.Picture("effects/spark", 44).Node.At(x, 66).Scaled(0);

    /// <summary>Scrolls along with a drawer that would open below the list's edge.</summary>
    private void KeepInSight()
    {
        // Looked up at each opening, so the row must already lie inside a scroll view by then.
        var list = Node.FindAbove<ScrollView>()!;
        // The tween serves only as a clock, and its value is ignored. Each step adds what the
        // row's bottom lacks to the list's: with the list ending at 300 and the row at 260, the
        // offset grows by 40. A row within the edge adds 0, so the list is never scrolled back. It
        // runs 0.15 seconds longer than the slide, to catch the drawer's final height.
        CollapsMenu.TweenValue(0, 1, CollapsTime + AlphaTime, _ =>
            list.Offset += MathF.Max(0, list.Node.ScreenRect.Min.Y - Node.ScreenRect.Min.Y));
    }
}
