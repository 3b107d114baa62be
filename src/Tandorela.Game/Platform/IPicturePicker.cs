namespace Tandorela.Game.Platform;

/// <summary>Lets the player choose a picture file.</summary>
public interface IPicturePicker
{
    /// <returns>The file's path; empty when nothing was picked or the picker could not open.</returns>
    Task<string> Pick();
}
