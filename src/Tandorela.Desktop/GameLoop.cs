using SDL;
using Tandorela.Desktop.Input;
using Tandorela.Desktop.Presenting;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using static SDL.SDL3;

namespace Tandorela.Desktop;

/// <summary>Runs a world in a window, frame after frame.</summary>
internal sealed class GameLoop(World world, IPresenter presenter) : IDisposable
{
    /// <summary>Unseen, nothing is drawn, but the game goes on at this rate: an opponent may be waiting.</summary>
    private const float UnseenRate = 20;

    /// <summary>Where the display sets the pace, our limit stays out of its way and only catches a driver that lies.</summary>
    private const float Leeway = 1.25f;

    private readonly Window window = presenter.Window;
    private readonly WindowInput input = new(presenter.Window, world);
    private readonly FramePacer pacer = new(world.Clock.Provider);
    private readonly Renderer renderer = new();

    private float Rate => !window.IsSeen ? UnseenRate : window.RefreshRate * (presenter.WaitsForDisplay ? Leeway : 1);

    /// <summary>Opens the window on the first frame, which is ready by then, so that it never shows empty.</summary>
    public void Open()
    {
        world.Step(0);
        Draw();
        window.Show();
        Draw();
    }

    /// <summary>Plays until the window is closed, the game asks to quit, or something else ends it.</summary>
    public void Run(Ending ending)
    {
        using var audio = new AudioOutput(world.Sound);
        while (!world.WantsToQuit && !ending.HasCome)
        {
            while (Window.TryTakeEvent(out var happening))
            {
                world.WantsToQuit |= happening.Type == SDL_EventType.SDL_EVENT_QUIT;
                input.Handle(happening);
                audio.Handle(happening);
            }

            world.Step(pacer.NextStep());
            input.Reflect();
            if (window.IsSeen)
            {
                Draw();
            }

            SDL_DelayNS((ulong)pacer.NextRest(Rate).TotalNanoseconds);
        }

        world.Quit();
    }

    public void Dispose() => renderer.Dispose();

    private void Draw()
    {
        var size = window.Viewport;
        if (presenter.Begin(size) is { } canvas)
        {
            renderer.Draw(world, canvas, size);
            presenter.Present();
        }
    }
}
