namespace Tandorela.Desktop.Presenting;

/// <summary>Opens the window with the presenter that the settings ask for, or the best one that works.</summary>
internal static class Presenters
{
    /// <exception cref="StartException">Not even a plain window can be opened.</exception>
    public static IPresenter Open(RendererChoice choice)
    {
        if (choice == RendererChoice.Gl || (choice == RendererChoice.Auto && MayHaveGraphicsCard()))
        {
            try
            {
                return new GlPresenter(acceptsEmulation: choice == RendererChoice.Gl);
            }
            catch (StartException failure) when (choice == RendererChoice.Gl)
            {
                Console.Error.WriteLine($"Drawing in software. {failure.Message}");
            }
            catch (StartException)
            {
                // Nobody asked for GL, so nobody needs to hear that it is missing.
            }
        }

        return new SoftwarePresenter();
    }

    /// <summary>Merely asking an emulated GL for its name loads a whole compiler, so on Linux look for a device first.</summary>
    private static bool MayHaveGraphicsCard() =>
        !OperatingSystem.IsLinux() || Path.Exists("/dev/dri") || Path.Exists("/dev/nvidiactl") || Path.Exists("/dev/dxg");
}
