using System.Numerics;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Look;

/// <summary>
/// A picture that, like a backdrop, is not cut at the screen's edge, so that what hangs off the screen still does in a
/// taller or wider window.
/// </summary>
public sealed class Overrun : Graphic
{
    private Raster? raster;

    public Sprite? Sprite { get; set; }

    /// <summary>How much of the picture's bottom is left out, for another that runs on from there.</summary>
    public float CutBelow { get; init; }

    public override bool Bleeds => true;

    public override void Draw(Painter painter)
    {
        if (Sprite is null)
        {
            return;
        }

        var rect = Node.Rect;
        painter.BeginClip(rect with { Min = rect.Min + new Vector2(0, CutBelow) });
        painter.Draw(ref raster, Sprite, rect);
        painter.EndClip();
    }
}
