/*
 * Builds the panel that closes a match from a ResultFigures record. Open stacks the ribbon,
 * scores, gains, replay buttons and extras in a column, measures it and pops it in under a fixed
 * top edge. Parts that the record leaves out are built all the same and then switched off. Open
 * adds a panel to Node without removing an earlier one, so an instance serves a single result.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Outreach;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

/// <summary>What the result panel says. A figure that is null is left out.</summary>
public sealed record ResultFigures(bool Won, int Score, int OpponentScore)
{
    /// <summary>
    /// Given without a sign, since Gain writes it from Won: 20 after a defeat reads "-20".
    /// </summary>
    public int? Experience { get; init; }

    public int? Gold { get; init; }

    /// <summary>Whether a rematch and a new match are offered.</summary>
    public bool OffersAnother { get; init; }

    public bool OffersFriendship { get; init; }
}

/// <summary>The score, what was won or lost, and what to do next. It is built when the result is known.</summary>
public sealed class ResultPanel : IHasNode
{
    private const float Width = 940;
    private const float Gap = 24;
    private const float TopEdge = 50;

    private static readonly float Inner = Kit.PanelContentWidth(Width);
    /// <summary>
    /// Must stay below Inner: static fields are initialised in textual order, and Half would
    /// otherwise be worked out from 0, as -12.
    /// </summary>
    private static readonly float Half = (Inner - Gap) / 2;

    private static ShareManager Sharing => ShareManager.Instance;

    private static GameManager Match => GameManager.Instance;

    public Node Node { get; } = new("result");

    /// <summary>
    /// Made with the instance and not in Open, so that it can be reached from outside at any time.
    /// </summary>
    public Button PlayAgainButton { get; } =
        Kit.Button("play-again", "play_again", Theme.Violet, Half).Does(InGameUIManager.PlayAgain);

    public void Open(ResultFigures result)
    {
        var title = Kit.Ribbon(result.Won ? "you_win" : "you_lose", Width - 240, result.Won ? Theme.Green : Theme.Red);
        title.Caption.Node.With(new CustomText { vertexCurve = CustomText.Arch, CurveValue = 10 });
        var next = Kit.Row(Gap,
            PlayAgainButton,
            Kit.Button("new-match", "new_match", Theme.Green, Half).Does(InGameUIManager.SearchNewMatch));
        next.Active = result.OffersAnother;

        var panel = Kit.Panel(result.Won ? "win-panel" : "lose-panel", title, Width, close: null,
            Scores(result), Gains(result), next, Extras(result));
        // The column is laid out at once because the next line reads its height.
        panel.Get<ColumnLayout>().Rebuild();
        // Placed by its centre: a panel 600 high goes to 50 - 300 = -250, which puts its top at
        // 50. Longer panels grow downwards.
        Node.Holding(panel.At(0, TopEdge - (panel.Size.Y / 2)).PoppingIn());
    }

    private static Node Scores(ResultFigures result) => Kit.Row(Gap,
        PortraitView.Own(190),
        Score("final-score", result.Score, Theme.Blue),
        Kit.Picture("icons/swords", 90),
        Score("final-opponent-score", result.OpponentScore, Theme.Red));

    private static Node Score(string name, int score, Palette palette) => Kit.Slab(palette, 220, 160).Node.Named(name)
        .Holding(Kit.Value(Theme.Heading with { Size = 96, Wraps = false }, 196, 124, $"{score}").At(0, 6));

    private static Node Gains(ResultFigures result)
    {
        var row = Kit.Row(Gap,
            Gain("experience", "icons/experience", result.Experience, "xp"), Gain("gold", "items/gold", result.Gold, "gold"));
        // One known figure is enough to keep the row; the well of the other is switched off in
        // Gain.
        row.Active = result.Experience is not null || result.Gold is not null;
        return row;

        Node Gain(string name, Sprite icon, int? amount, string unitKey)
        {
            var style = Theme.Heading with { Size = 48, Wraps = false, Color = (result.Won ? Theme.Green : Theme.Red).Top };
            var text = $"{(result.Won ? "+" : "-")}{amount} {LocaleSelector.GetKeyValue(unitKey)}";
            // The icon's centre lies 62 from the well's left edge, so it ends at 108; the text box
            // starts at 117 and stops 13 short of the right edge.
            var well = Kit.Well(Half, 120).Named($"result-{name}").Holding(
                Kit.Picture(icon, 92).At(62 - (Half / 2), 0), Kit.Value(style, Half - 130, 90, text).At(52, 0));
            well.Active = amount is not null;
            return well;
        }
    }

    private static Node Extras(ResultFigures result)
    {
        const float Size = 120;
        var friend = Kit.IconButton("result-add-friend", "icons/add-friend", Theme.Blue, Size);
        friend.Does(() => InGameUIManager.AddFriend(friend)).Node.Active = result.OffersFriendship;
        // The menu button takes the width that the square buttons leave: 144 less than Inner for
        // sharing alone, 288 less with the friend button.
        var menuWidth = Inner - ((result.OffersFriendship ? 2 : 1) * (Size + Gap));
        return Kit.Row(Gap,
            Kit.Button("result-menu", "main_menu", result.OffersAnother ? Theme.Blue : Theme.Green, menuWidth, Size, "icons/home")
                .Does(() => Match.GoToMainMenu()),
            Kit.IconButton("result-share", "icons/share", Theme.Blue, Size).Does(() => Sharing.ScreenShotShare()),
            friend);
    }
}
