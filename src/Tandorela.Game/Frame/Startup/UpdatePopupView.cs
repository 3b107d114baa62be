/*
 * Lays out two modals of one width, version news and a plea for a rating, and ties both to a
 * single UpdatePopup. Build takes the text and the three buttons out of the layout through As,
 * hands the panels to the component, binds the buttons to its methods and returns one node that
 * holds both modals and carries the component.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Startup;

/// <summary>Builds the menu's version news and its request for a rating.</summary>
public static class UpdatePopupView
{
    private const float Width = 940;

    public static Node Build()
    {
        var inner = Kit.PanelContentWidth(Width);
        var news = Kit.Modal("version-news", Kit.Panel("version-news-window", "update_title", Width, close: null,
            Kit.Box(inner, 320).Holding(Kit.Rays(460, Theme.Gold.Top.WithAlpha(0.5f)), Kit.Rig("dragon-sun", 340, loop: "cheer")),
            Kit.Card(inner, 380)
                .Holding(Kit.Value(Theme.Body.Left with { Size = 42 }, inner - 90, 330).As(out var content).At(0, 5)),
            Kit.Button("version-news-close", "update_close", Theme.Green, 560).As(out var close)));

        // Places run from -2 to 2, so the middle star is 180 wide at height 20, and the outermost
        // are 136 wide, 320 to either side at height -36.
        var rating = Kit.Modal("rate-us", Kit.Panel("rate-us-window", "rate_us_title", Width, close: null,
            Kit.Box(inner, 220).Holding(Kit.Glow(480, Theme.Gold.Top.WithAlpha(0.6f)))
                .Holding(Enumerable.Range(-2, 5).Select(Star)),
            Kit.Note("rate_us_description", inner, 240),
            Kit.Button("rate-us-store", "rate_us", Theme.Green, 560).As(out var store),
            Kit.Button("rate-us-later", "remind_me_later", Theme.Violet, 560, 110).As(out var later)));

        var popup = new UpdatePopup { updatePopup = news, contentText = content, rateUsPanel = rating };
        // Bound only now, since the handlers belong to the component, which itself needs the
        // finished panels.
        close.Does(popup.PopupShowed);
        store.Does(popup.OpenStoreButton);
        later.Does(popup.RemindMeLaterButton);
        return new Node("update-popups").Holding(rating, news).With(popup);
    }

    /// <summary>One of an arch of stars, by its place from the middle.</summary>
    private static Image Star(int place) => Kit.Picture("icons/star", 180 - (22 * Math.Abs(place)))
        .At(place * 160, 20 - (14 * place * place))
        .Turned(-10 * place)
        .Floating(6, 2.4f + (0.2f * place));
}
