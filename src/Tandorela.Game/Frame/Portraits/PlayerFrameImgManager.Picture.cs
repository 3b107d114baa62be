using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;

namespace Tandorela.Game.Frame.Portraits;

public sealed partial class PlayerFrameImgManager
{
    private readonly Sprite DefaultProfileImage = "avatars/default";

    /// <summary>The picture that is still to be fetched. A hidden avatar fetches it once it is shown.</summary>
    private (string Image, string AuthType)? wanted;
    private Routine? imageLoadingCoroutine;

    public required Image ProfileImage { get; init; }

    public required Node Spinner { get; init; }

    /// <summary>Downloads a player's stored picture. If that fails, the default one stays.</summary>
    public void UrlToImage(string image_name, string player_auth_type)
    {
        ShowPicture(null, busy: true);
        wanted = (image_name, player_auth_type);
        FetchWanted();
    }

    /// <summary>Shows a picture, or the default one, and drops whatever was still on its way.</summary>
    public void ShowPicture(Sprite? picture, bool busy = false)
    {
        filling++;
        wanted = null;
        imageLoadingCoroutine?.Stop();
        ProfileImage.Sprite = new CroppedSprite(picture ?? DefaultProfileImage, CornerRadius: ProfileImage.Node.Size.X / 2);
        Spinner.Active = busy;
    }

    protected override void OnEnable() => FetchWanted();

    private void FetchWanted()
    {
        if (IsRunning && wanted is var (image, authType))
        {
            imageLoadingCoroutine = Run(ShowOnArrival(Pictures.OfPlayer(image, authType)));
        }
    }

    private IEnumerator<Wait> ShowOnArrival(Task<PhotoSprite?> download)
    {
        yield return Wait.For(download);
        ShowPicture(download.Result);
    }
}
