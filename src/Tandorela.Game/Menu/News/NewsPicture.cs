/*
 * Loads a news picture by name and shows one of three things in a bordered box: the spinner, the
 * picture or the fallback icon. Since pooled rows and the detail window reuse it, requests are
 * numbered and a late answer to an older one is dropped.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.News;

/// <summary>A picture from the backend's news folder, with a spinner while it comes and an icon if it does not.</summary>
internal sealed class NewsPicture : IHasNode
{
    private const float Border = 12;

    private readonly Image picture;
    private readonly Image fallback = Kit.Picture("icons/news", 140);
    private readonly Image LoadingIcon = Kit.Picture("effects/spinner", 90).Spinning(360);
    private int latestRequest;

    public NewsPicture(float width, float height)
    {
        // The border comes off both sides, so a box of 230 by 230 holds a picture of 206 by 206.
        picture = Kit.Picture(null, width - (2 * Border), height - (2 * Border));
        Node = Kit.Well(width, height, radius: 20).Holding(fallback, picture, LoadingIcon);
    }

    public Node Node { get; }

    public async Task UrlToImage(string image_name)
    {
        var request = ++latestRequest;
        (picture.Sprite, fallback.Node.Active, LoadingIcon.Node.Active) = (null, false, true);
        var photo = await Pictures.OfNews(image_name);
        // If A is asked for as request 1 and B as request 2 before A arrives, A finds 1 against 2
        // and leaves the picture and spinner to B.
        if (request == latestRequest)
        {
            (picture.Sprite, fallback.Node.Active, LoadingIcon.Node.Active) = (photo, photo is null, false);
        }
    }
}
