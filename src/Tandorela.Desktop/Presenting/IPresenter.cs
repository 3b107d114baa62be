using SkiaSharp;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine.Drawing;

namespace Tandorela.Desktop.Presenting;

/// <summary>A window, and a way of getting frames into it.</summary>
internal interface IPresenter : IDisposable
{
    Window Window { get; }

    /// <summary>Whether <see cref="Present"/> waits for the display's next refresh, as far as the driver lets on.</summary>
    bool WaitsForDisplay { get; }

    /// <summary>The canvas for the next frame, or null if there is nothing to draw on just now.</summary>
    SKCanvas? Begin(Viewport size);

    void Present();
}
