using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Skills;

/// <summary>The masks that leave only the pieces bright while the hammer is aimed, and the hammer that then swings.</summary>
public sealed class HammerView : IHasNode
{
    private const float MaskTime = 0.35f;
    private const float UserAreaMaskAlpha = 0.85f;
    private const float HammerRotationTime = 0.12f;
    private const float TargetRotation = 70;

    /// <summary>From the piece to the end of the handle, which the hammer turns around.</summary>
    private static readonly Vector2 HammerOffset = new(150, -70);

    private readonly Node UserAreaHammerMask;
    private readonly Node UserAreaShade;
    private readonly Node Hammer = Kit.Picture("items/hammer", 220).Node.Named("swinging-hammer").Pivoted(0.15f, 0.1f).Hidden();

    public HammerView(Vector2 boardSize)
    {
        DotAreaHammerMask = Kit.Picture(new RoundedBox(Color.Hex(0x0c0624), 30), boardSize.X, boardSize.Y).Node.Faded(0)
            .Scaled(0);
        UserAreaShade = Kit.Picture(new RoundedBox(Theme.Ink, 50), Theme.ContentWidth + 40, 380).Node.Named("shade").Faded(0);
        UserAreaHammerMask = new Node("hammer-mask").At(0, MatchLayout.Dragons - 44).Scaled(0).Holding(
            UserAreaShade,
            Kit.Glow(420, Theme.Gold.Top).At(-330, 0),
            Kit.Picture("items/hammer", 240).At(-330, 0).Floating(),
            Kit.Text("hammer_aim", Theme.Title with { Size = 64 }, 620, 300).At(150, 0));
        Node = new Node("hammer").Holding(UserAreaHammerMask, Hammer);
    }

    public Node Node { get; }

    private IEnumerable<(Node Mask, Node Shade, float Alpha)> Masks =>
        [(DotAreaHammerMask, DotAreaHammerMask, 1), (UserAreaHammerMask, UserAreaShade, UserAreaMaskAlpha)];

    /// <summary>Goes on the board, just under its pieces.</summary>
    public Node DotAreaHammerMask { get; }

    /// <summary>The masks grow in as they darken: the board's to black, the player's side to a deep shade.</summary>
    public void OpenHammerMask()
    {
        foreach (var (mask, shade, alpha) in Masks)
        {
            mask.ScaleTo(1, MaskTime).Ease(Ease.OutBack);
            shade.FadeTo(alpha, MaskTime);
        }
    }

    public void CloseHammerMask()
    {
        foreach (var (mask, shade, _) in Masks)
        {
            mask.ScaleTo(0, MaskTime).Ease(Ease.InBack);
            shade.FadeTo(0, MaskTime);
        }
    }

    public void RotateHammer(Dot piece)
    {
        Hammer.CancelTweens();
        Hammer.Turned(0).Show();
        Hammer.ScreenPosition = piece.Node.ScreenPosition + HammerOffset;
        Hammer.RotateTo(TargetRotation + 45, HammerRotationTime).PingPong(1).Then(Hammer.Hide);
    }
}
