using Tandorela.Game.Platform;

namespace Tandorela.Playtest.Fakes;

/// <summary>Picks the file that it was given.</summary>
public sealed class FakePicturePicker : IPicturePicker
{
    /// <summary>Empty for a player who cancels.</summary>
    public string File { get; set; } = "";

    public Task<string> Pick() => Task.FromResult(File);
}
