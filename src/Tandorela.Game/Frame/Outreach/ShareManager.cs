/*
 * Hands texts and pictures to the device's share sheet. An invitation ends there, whereas a friend
 * match link goes on: once a share target comes back, the link becomes the pending one and a
 * routine opens the match through the registered menu. A screenshot also runs as a routine, since
 * it has to wait for the frame to end.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Outreach;

/// <summary>The screen that can start the friend match of the pending link.</summary>
public interface IFriendMatchMenu : IHasNode
{
    void OpenSpesificMatch();
}

/// <summary>Shares a challenge, an invitation or a picture of the screen.</summary>
public sealed class ShareManager : Component, IPersistentSingleton
{
    private const string ShareImage = "brand/icon";
    private const string ShareImageFile = "Tandorela.png";
    private const int RedirectSeconds = 2;

    /// <summary>
    /// The screenshot is drawn at this size by a renderer of its own.
    /// </summary>
    private static readonly Viewport CaptureSize = new(720, 1280);

    private static GameModManager RunMode => GameModManager.Instance;

    /// <summary>The main menu registers itself here. It need not withdraw.</summary>
    public IFriendMatchMenu? Menu { get; set; }

    private static IShareSheet Sheet => GameHost.Current.Share;

    private static string StoreLinks => $"Google Play\n{ModelContainer.Shared.GameSettings.app_google_store_link}"
        + $"\n\nApple Store\n{ModelContainer.Shared.GameSettings.app_ios_store_link}";

    public static Task InviteFriend() => Sheet.Share(new SharedItem(
        LocaleSelector.GetKeyValue("invite_friend_title"),
        $"{LocaleSelector.GetKeyValue("invite_friend_description")}\n\n{StoreLinks}",
        ShareImage,
        ShareImageFile));

    /// <summary>Once the link is shared, the player is taken to the match that it leads to.</summary>
    public async Task RequestFriendMatchLink()
    {
        // The name is read once, before the wait for the share sheet, so the shared link and the
        // pending link name the same player even if the model changes meanwhile.
        var (game, name) = (RunMode, ModelContainer.Shared.Player.player_username);
        var target = await Sheet.Share(new SharedItem(
            LocaleSelector.GetKeyValue("deeplink_share_title"),
            LocaleSelector.GetKeyValue("deeplink_share_description") + "\n",
            ShareImage,
            ShareImageFile,
            Url: game.SharedLink(name)));
        // An empty target ends the request: no link becomes pending and nobody is redirected.
        if (target.Length > 0)
        {
            // The link must be pending before the routine reaches the menu, which starts the match
            // from it.
            game.deeplinkURL = game.deepLinkCallbackURL + name;
            Toast.Success(LocaleSelector.GetKeyValue("friend_match_redirect"), closeTime: 3);
            Run(RedirectMatchScene(RedirectSeconds));
        }
    }

    public void ScreenShotShare() => Run(TakeScreenshotAndShare());

    private IEnumerator<Wait> RedirectMatchScene(int seconds)
    {
        yield return Wait.Seconds(seconds);
        // The check comes after the delay because the menu's scene may have gone in those two
        // seconds. A missing or destroyed menu makes the redirect do nothing.
        if (Menu is { Node.IsDestroyed: false })
        {
            Menu.OpenSpesificMatch();
        }
    }

    private IEnumerator<Wait> TakeScreenshotAndShare()
    {
        yield return Wait.EndOfFrame;
        using var renderer = new Renderer();
        var capture = PhotoSprite.Decode(renderer.Capture(World, CaptureSize), longestSide: CaptureSize.Height)!;
        // An iterator cannot await, so the share is started and left to finish by itself.
        Sheet.Share(new SharedItem("Tandorela", StoreLinks, capture, "Image.png")).Forget();
    }
}
