using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Platform;

/// <summary>Something to pass on to other people, with a picture that goes along as a file.</summary>
public sealed record SharedItem(string Subject, string Text, Sprite Picture, string FileName, string Url = "");

/// <summary>The device's way of passing things to other programs.</summary>
public interface IShareSheet
{
    /// <returns>The name of the target that took the item; empty when the share was cancelled or failed.</returns>
    Task<string> Share(SharedItem item);
}
