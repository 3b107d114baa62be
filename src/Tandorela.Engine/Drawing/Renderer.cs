/*
 * Walks a world's node tree and paints it onto a Skia canvas, one call to the public Draw per
 * frame. That call hands the frame's canvas and scale to one long-lived painter, clips to the
 * screen, recurses from the root and then lets the raster cache trim itself. Transform, alpha and
 * greying travel down as arguments, whereas the open rectangle, density and mask count live in the
 * painter, so a node must put them back before it returns. Because of this shared state, one
 * renderer can draw one frame at a time.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Drawing;

/// <summary>Draws a world on a canvas, from images that it paints once and keeps.</summary>
public sealed class Renderer : IDisposable
{
    /// <summary>The cache may hold this many windows' worth of pixels.</summary>
    private const int CachedWindows = 12;

    /// <summary>
    /// Just under half a step of an 8-bit channel: 255 / 512 is about 0.498, which rounds to 0.
    /// </summary>
    private const float Invisible = 1 / 512f;

    private readonly Painter painter = new();
    private Viewport viewport;
    /// <summary>
    /// The canvas's save count before the screen clip; restoring to it lifts that clip.
    /// </summary>
    private int outerSaves;

    /// <summary>The world as a PNG file.</summary>
    public byte[] Capture(World world, Viewport size)
    {
        using var surface = SKSurface.Create(new SKImageInfo(size.Width, size.Height));
        Draw(world, surface.Canvas, size);
        using var pixels = surface.PeekPixels();
        using var file = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return file.ToArray();
    }

    /// <param name="recording">If given, receives every image that is drawn. They last until the next frame.</param>
    public void Draw(World world, SKCanvas canvas, Viewport size, List<DrawnImage>? recording = null)
    {
        using var scope = world.Enter();
        if (size.PixelsPerUnit != viewport.PixelsPerUnit)
        {
            // Raster keys contain the density. Clear advances the frame count first, so even
            // images drawn in the last frame are released.
            painter.Rasters.Clear();
        }

        viewport = size;
        painter.Canvas = canvas;
        painter.Recording = recording;
        painter.View = size.View;
        painter.PixelsPerUnit = size.PixelsPerUnit;
        painter.ScreenToPixels = size.ScreenToPixels;
        painter.BeginFrame();

        canvas.Clear(SKColors.Black);
        painter.Blitter.Aim(canvas);
        outerSaves = canvas.SaveCount;
        ClipToScreen();
        Draw(world.Scenes.Root, size.ScreenToPixels, 1, greyed: false);
        canvas.RestoreToCount(outerSaves);
        canvas.ResetMatrix();
        // Four bytes a pixel: a 1920 by 1080 window allows 99,532,800 bytes. Beyond that, rasters
        // not drawn in this frame go, oldest first, until three quarters of it remain.
        painter.Rasters.EndFrame(budget: CachedWindows * 4L * size.Width * size.Height);
    }

    public void Dispose() => painter.Dispose();

    private void Draw(Node node, in Matrix3x2 parentToPixels, float alpha, bool greyed)
    {
        alpha *= Math.Clamp(node.Alpha, 0, 1);
        // Returning here skips the whole subtree, since children inherit the alpha and the
        // flattened matrix.
        if (!node.IsActive || alpha < Invisible || node.Scale.X == 0 || node.Scale.Y == 0)
        {
            return;
        }

        var toPixels = node.LocalMatrix * parentToPixels;
        var open = painter.Open;
        var wrapper = node.MayWrap && WrapperOf(node) is { IsRunning: true, Applies: true } found ? found : null;
        if (wrapper is not null)
        {
            painter.Open = open.Intersect(wrapper.Bounds.Transformed(toPixels));
            if (painter.Open is not { Width: > 0, Height: > 0 })
            {
                // Begin has not run yet, so the open rectangle is all there is to undo.
                painter.Open = open;
                return;
            }

            painter.Canvas.SetMatrix(Painter.ToSkia(toPixels));
            wrapper.Begin(painter.Canvas);
            painter.UprightMasks += IsUprightMask(wrapper, toPixels) ? 1 : 0;
        }

        var pixelsPerUnit = painter.PixelsPerUnit;
        painter.PixelsPerUnit *= node.RestingScale;
        greyed |= node.Greyed;
        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic)
            {
                Draw(graphic, toPixels, alpha, greyed);
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Draw(children[i], toPixels, alpha, greyed);
        }

        painter.PixelsPerUnit = pixelsPerUnit;
        if (wrapper is not null)
        {
            // Nested wrappers set matrices of their own, so End gets back the one that Begin had.
            painter.Canvas.SetMatrix(Painter.ToSkia(toPixels));
            wrapper.End(painter.Canvas);
            painter.UprightMasks -= IsUprightMask(wrapper, toPixels) ? 1 : 0;
            painter.Open = open;
        }
    }

    /// <summary>An upright mask, its edges on rows and columns of pixels, cuts away just what lies beyond the open.</summary>
    private static bool IsUprightMask(Wrapper wrapper, in Matrix3x2 toPixels) =>
        wrapper is Mask && toPixels is { M12: 0, M21: 0 };

    /// <summary>What <see cref="Node.Find{T}"/> finds, without its look-up of the kind, which shows in every frame.</summary>
    private static Wrapper? WrapperOf(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is Wrapper { IsDestroyed: false } wrapper)
            {
                // The first wrapper not destroyed wins even if it is not running; the caller then
                // uses none.
                return wrapper;
            }
        }

        return null;
    }

    private void Draw(Graphic graphic, in Matrix3x2 toPixels, float alpha, bool greyed)
    {
        // With further saves on the canvas, restoring to outerSaves would also discard the state
        // of an enclosing wrapper.
        var bleeds = graphic.Bleeds && painter.Canvas.SaveCount == painter.ScreenSaves;
        if (bleeds)
        {
            painter.Canvas.RestoreToCount(outerSaves);
            painter.Open = viewport.View.Transformed(viewport.ScreenToPixels);
        }

        try
        {
            painter.Paint(graphic, toPixels, alpha, greyed);
        }
        catch (Exception failure)
        {
            graphic.World.Faults.Report($"Drawing {graphic.Node.Path}", failure);
        }

        if (bleeds)
        {
            ClipToScreen();
        }
    }

    /// <summary>Whatever waits beside the screen stays unseen in a wide window.</summary>
    private void ClipToScreen()
    {
        var open = painter.Open = Screen.Rect.Transformed(viewport.ScreenToPixels);
        painter.Canvas.Save();
        // The rectangle is already in pixels, and ClipRect would transform it by the current
        // matrix again.
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(new SKRect(open.Min.X, open.Min.Y, open.Max.X, open.Max.Y));
        painter.ScreenSaves = painter.Canvas.SaveCount;
    }
}
