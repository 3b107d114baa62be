using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Versus.Search;

/// <summary>
/// One side in the search and the intro: a banner with the player's picture and name, and their dragon's name tag.
/// </summary>
public sealed class Contender : IHasNode
{
    public const float AvatarSize = 290;

    private const float Width = 940;
    private const float Height = 340;
    private const float Tilt = 4;
    private const float SearchHeight = 290;
    private const float PartedHeight = 640;
    private const float TagTime = 0.3f;

    /// <summary>1 for the upper banner, which is the player's; -1 for the lower.</summary>
    private readonly int level;
    private readonly Node banner;
    private readonly Image tag;

    public Contender(bool isMine)
    {
        level = isMine ? 1 : -1;
        var palette = isMine ? Theme.Blue : Theme.Red;
        Avatar = isMine ? PortraitView.Own(AvatarSize) : PortraitView.Other(AvatarSize).PoppingIn(0.3f, 0.5f).Hidden();
        Name = Kit.PlayerText(Theme.Heading with { Size = 76, Wraps = false, Outline = palette.Outline }, 520, 120).Named("name");
        Seat = new Node("seat").At(level * -280, 6 - (level * 20)).Holding(Avatar);
        banner = new Node("banner").At(level * -Screen.Width, level * SearchHeight).Holding(
            Kit.Slab(palette, Width, Height, radius: 70).Turned(Tilt), Seat, Name.At(level * 165, 6 + (level * 10)));
        tag = Kit.Picture(null, 340, 96).Named("dragon-name").At(level * -310, -270).Scaled(0)
            .Holding(Kit.PlayerText(Theme.Heading with { Size = 48, Wraps = false }, 300, 70).At(0, 5));
        Node = new Node(isMine ? "me" : "opponent").Holding(banner, tag);
    }

    public Node Node { get; }

    /// <summary>The place of the picture.</summary>
    public Node Seat { get; }

    public PlayerFrameImgManager Avatar { get; }

    public Label Name { get; }

    public void SlideIn(float seconds) => banner.MoveXTo(0, seconds).Ease(Ease.OutBounce);

    /// <summary>Clears the middle of the screen for the dragons, and names this side's once it has landed.</summary>
    public void PresentDragon(string name, Palette palette, float seconds)
    {
        banner.MoveYTo(level * PartedHeight, seconds).Ease(Ease.OutCubic);
        tag.Sprite = new SlabSprite(palette, 34, Lip: 10);
        tag.Caption.Text = name;
        tag.ScaleTo(name.Length > 0 ? 1 : 0, TagTime).Ease(Ease.OutBack).Delay(seconds - TagTime);
    }

    public void SlideOut(float seconds)
    {
        banner.MoveYTo(level * Screen.Height, seconds).Ease(Ease.InCubic);
        tag.ScaleTo(0, TagTime).Ease(Ease.InBack);
    }
}
