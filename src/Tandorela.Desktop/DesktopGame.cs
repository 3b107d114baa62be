using System.Security.Cryptography;
using Tandorela.Desktop.Presenting;
using Tandorela.Desktop.Sdl;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop;

/// <summary>Puts the game together on this machine and plays it to its end.</summary>
internal static class DesktopGame
{
    public static void Run(Profile profile, SettingsFile settings)
    {
        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);
        var windowSettings = WindowSettings.From(settings);
        using var claim = profile.Claim();
        using var ending = new Ending();
        using var backend = new Backend(settings, seed);

        // Painting the icon also warms up the SVG parser, which the first frame needs, while the window opens.
        var icon = Task.Run(() => WindowIcon.Paint(AssetsFolder));
        var assets = new AssetLibrary(AssetsFolder);
        using var sdl = new SdlSession();
        using var presenter = Presenters.Open(windowSettings.Renderer);

        using var world = new World(new WorldOptions { Assets = assets, Time = TimeProvider.System, Seed = 1, Scenes = new Dictionary<string, Func<Node>> { ["t"] = Trial.Build } });
        world.Scenes.Load("t"); world.Faults.Reported += f => Console.Error.WriteLine(f);
        world.Input.Clipboard = new SystemClipboard();
        world.Faults.Reported += fault => EndOnMalformedFile(fault, ending);

        using var loop = new GameLoop(world, presenter);
        presenter.Window.SetIcon(icon.GetAwaiter().GetResult());
        loop.Open();

        // Whatever the first frame can do without starts only now.
        backend.Start(world.Faults);
        ending.DependOn(backend.Ready);
        ending.DependOn(Task.Run(assets.LoadAll));

        loop.Run(ending);
        ending.ThrowIfFailed();
    }

    private static string AssetsFolder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The game carries on from most faults, but a file that is wrong now will be wrong every time.</summary>
    private static void EndOnMalformedFile(Fault fault, Ending ending)
    {
        if (fault.Cause?.GetBaseException() is AssetException or DataFileException)
        {
            ending.Fail(fault.Cause.GetBaseException());
        }
    }
}
