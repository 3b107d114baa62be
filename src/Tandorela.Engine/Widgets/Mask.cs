using SkiaSharp;
using Tandorela.Engine.Drawing;

namespace Tandorela.Engine.Widgets;

/// <summary>Cuts the node and its children to the node's rectangle, for the eye and for the pointer.</summary>
public sealed class Mask : Wrapper
{
    internal override void Begin(SKCanvas canvas)
    {
        canvas.Save();
        canvas.ClipRect(SkiaBounds);
    }
}
