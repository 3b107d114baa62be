using Tandorela.Wire.Files;

namespace Tandorela.Desktop.Presenting;

internal enum RendererChoice
{
    Auto,
    Gl,
    Software,
}

/// <summary>The "window" section of the settings.</summary>
internal sealed record WindowSettings(RendererChoice Renderer)
{
    /// <exception cref="DataFileException">A value makes no sense.</exception>
    public static WindowSettings From(SettingsFile file) => new(file.Section<Section>("window").Renderer switch
    {
        "auto" => RendererChoice.Auto,
        "gl" => RendererChoice.Gl,
        "software" => RendererChoice.Software,
        _ => throw file.Invalid("window.renderer", "expected \"auto\", \"gl\" or \"software\""),
    });

    private sealed record Section(string Renderer);
}
