using SkiaSharp;
using Tandorela.Desktop.Presenting;
using Tandorela.Engine.Assets;
using Tandorela.Game.Frame.Startup;

namespace Tandorela.Desktop;

/// <summary>Reads what the first frame needs on other threads, while the main one opens the window.</summary>
internal sealed class Preloader
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets");

    private readonly Task<AssetLibrary> assets = Task.Run(() => new AssetLibrary(Folder));
    private readonly Task<SKBitmap> icon = Task.Run(() => WindowIcon.Paint(Folder));

    // Nobody waits for this: a file that fails here fails again where it is used.
    public Preloader() => Task.Run(async () => SplashArt.Load(await assets));

    /// <exception cref="AssetException">A string table is malformed.</exception>
    public AssetLibrary WaitForAssets() => assets.GetAwaiter().GetResult();

    /// <exception cref="AssetException">The picture is missing or malformed.</exception>
    public SKBitmap WaitForIcon() => icon.GetAwaiter().GetResult();
}
