using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>A file that the player picked as their picture, and that is known to be one.</summary>
public sealed record ProfilePicture(PhotoSprite Sprite, byte[] Bytes, string Extension)
{
    private const long LargestFile = 64 * 1024 * 1024;

    /// <summary>Null, after a red toast, when nothing was picked, the game may not read the file, or it is no picture.</summary>
    public static async Task<ProfilePicture?> Pick()
    {
        var path = await GameHost.Current.Pictures.Pick();
        var (picture, failure) = path.Length == 0
            ? (null, "Failed_to_load_profile_picture")
            : await World.Current.Outside.Run(_ => Task.FromResult(Read(path)));
        if (picture is null)
        {
            Toast.Failure(LocaleSelector.GetKeyValue(failure));
        }

        return picture;
    }

    /// <summary>Makes it the signed-in player's picture. The call shows the busy overlay and any failure.</summary>
    public async Task<bool> Upload()
    {
        Toast.Success(LocaleSelector.GetKeyValue("profile_picture_loading"));
        var store = ModelContainer.Shared;
        var uploaded = await store.UserProfileImage(
            new Form().AddFile("player_image", Bytes, store.Player.player_username + Extension));
        if (uploaded)
        {
            Toast.Success(LocaleSelector.GetKeyValue("profile_picture_uploaded"));
        }

        return uploaded;
    }

    /// <summary>
    /// A photo that is too large for the backend, in bytes or in pixels, is sent reduced. Without a picture, the key of the
    /// failure.
    /// </summary>
    private static (ProfilePicture? Picture, string Failure) Read(string path)
    {
        const string unreadable = "Failed_to_load_profile_picture";
        try
        {
            var bytes = new FileInfo(path).Length is > 0 and <= LargestFile ? File.ReadAllBytes(path) : null;
            var fitting = bytes is { Length: <= BackendProtocol.MaxImageBytes }
                ? PhotoSprite.Decode(bytes, largestSide: BackendProtocol.MaxImageSide)
                : null;
            return (bytes is null || (fitting ?? PhotoSprite.Decode(bytes)) is not { } sprite ? null
                : fitting is not null ? new ProfilePicture(sprite, bytes, Path.GetExtension(path))
                : new ProfilePicture(sprite, sprite.EncodePng(), ".png"), unreadable);
        }
        catch (UnauthorizedAccessException)
        {
            return (null, "gallery_permission_need");
        }
        catch (IOException)
        {
            return (null, unreadable);
        }
    }
}
