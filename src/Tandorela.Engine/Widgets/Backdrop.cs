using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Widgets;

/// <summary>A picture that covers the whole window, whatever its shape. A wider window shows more of it.</summary>
public sealed class Backdrop : Graphic
{
    private CroppedSprite? cropped;
    private Raster? raster;

    public Sprite? Sprite
    {
        get => cropped?.Inner;
        set => cropped = value is null ? null : new CroppedSprite(value);
    }

    public override bool Bleeds => true;

    public override void Draw(Painter painter)
    {
        if (cropped is not null)
        {
            painter.Draw(ref raster, cropped, painter.View);
        }
    }
}

/// <summary>A flat colour over the whole window.</summary>
public sealed class Veil(Color color) : Graphic
{
    public override bool Bleeds => true;

    public override void Draw(Painter painter) => painter.FillView(color);
}
