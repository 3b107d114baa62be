using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Platform;

namespace Tandorela.Desktop.Platform;

/// <summary>A desktop has no share sheet: words go to the clipboard, and a capture of the screen goes to a folder.</summary>
internal sealed class DesktopShare(string capturesFolder) : IShareSheet
{
    public Task<string> Share(SharedItem item) => item.Picture is PhotoSprite capture ? Save(capture, item.FileName) : Copy(item);

    /// <summary>A link is copied alone, so that it can be pasted wherever a link is expected.</summary>
    private static Task<string> Copy(SharedItem item)
    {
        Helper.CopyToClipBoard(item.Url.Length > 0 ? item.Url : item.Text);
        Toast.Success(LocaleSelector.GetKeyValue("share_copied"));
        return Task.FromResult("clipboard");
    }

    private async Task<string> Save(PhotoSprite capture, string fileName)
    {
        var name = string.Create(CultureInfo.InvariantCulture, $"{World.Current.Clock.Now:yyyyMMdd-HHmmss}-{fileName}");
        try
        {
            var folder = Directory.CreateDirectory(capturesFolder);
            await File.WriteAllBytesAsync(Path.Combine(folder.FullName, name), await Task.Run(capture.EncodePng));
            Toast.Success(LocaleSelector.GetKeyValue("share_saved", ("file", Path.Combine(folder.Name, name))));
            return "folder";
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("please_try_again"));
            return "";
        }
    }
}
