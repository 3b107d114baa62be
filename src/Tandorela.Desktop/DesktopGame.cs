using System.Security.Cryptography;
using Tandorela.Desktop.Platform;
using Tandorela.Desktop.Presenting;
using Tandorela.Desktop.Sdl;
using Tandorela.Engine;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Storage;
using Tandorela.Game;
using Tandorela.Game.Online;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop;

/// <summary>Puts the game together on this machine and plays it to its end.</summary>
internal static class DesktopGame
{
    public static void Run(Profile profile, string? settingsFile, string launchLink)
    {
        using var claim = Claim(profile, launchLink);
        if (claim is null)
        {
            Console.WriteLine("The game that is already open has the invitation.");
            return;
        }

        var preloader = new Preloader();
        var settings = SettingsFile.Load(settingsFile);
        var rendererChoice = WindowSettings.From(settings).Renderer;
        var runSettings = RunSettings.From(settings);
        var location = new ConfiguredLocation(LocationSettings.From(settings));
        var seed = RandomNumberGenerator.GetInt32(int.MaxValue);

        using var ending = new Ending();
        using var links = LinkInbox.Open(profile.LinksFolder);
        using var backend = new BackendHosting(settings, seed);
        using var sdl = new SdlSession();
        using var presenter = Presenters.Open(rendererChoice);

        var stored = new StoredSettings(profile.StoreFile);
        var host = new GameHost
        {
            Assets = preloader.WaitForAssets(),
            Settings = settings,
            Run = runSettings,
            Backend = backend.Settings,
            Stored = stored,
            Time = TimeProvider.System,
            Seed = seed,
            Device = new DesktopDevice(stored, launchLink, links, presenter.Window.Raise),
            Microphone = new SdlMicrophone(),
            Browser = new SystemBrowser(),
            Share = new DesktopShare(profile.CapturesFolder),
            Pictures = new FileDialog(presenter.Window, Console.Out),
            Location = location,
        };
        using var world = host.CreateWorld();
        world.Input.Clipboard = new SystemClipboard();
        world.Faults.Reported += fault => EndOnMalformedFile(fault, ending);

        using var loop = new GameLoop(world, presenter);
        presenter.Window.SetIcon(preloader.WaitForIcon());
        loop.Open();

        // What the first frame can do without starts only now.
        world.Outside.Ready = backend.StartAsync(world.Faults);
        ending.DependOn(world.Outside.Ready);
        ending.DependOn(Task.Run(host.Assets.LoadAll));

        loop.Run(ending);
        ending.ThrowIfFailed();
    }

    /// <summary>The profile for this game; null when another game holds it and has been handed the link instead.</summary>
    /// <exception cref="StartException">Another game holds the profile, and there is no link to hand it.</exception>
    private static IDisposable? Claim(Profile profile, string launchLink)
    {
        try
        {
            return profile.Claim();
        }
        catch (StartException) when (launchLink.Length > 0)
        {
            LinkInbox.Post(profile.LinksFolder, launchLink);
            return null;
        }
    }

    /// <summary>The game carries on from most faults, but a file that is wrong now will be wrong every time.</summary>
    private static void EndOnMalformedFile(Fault fault, Ending ending)
    {
        if (fault.Cause?.GetBaseException() is { } cause and (AssetException or DataFileException))
        {
            ending.Fail(cause);
        }
    }
}
