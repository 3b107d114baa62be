/*
 * Assembles the node tree of a timed single-player run and ties its widgets to the objects that
 * drive them. Build first has the shared gift system choose the gifts, because the score bar, the
 * gift track and the end panel all depend on that one list and its order. The private builders
 * return a node for the tree and hand out, through out parameters, the widgets that change during
 * play. Those go to TimedHud and GiftTrack, held by AgainstTimeUIManager, whose methods then
 * become the button handlers.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Economy.Advertisements;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Settings;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>Builds the scene of a run against time.</summary>
public static class AgainstTimeView
{
    private const float HeaderY = 865;
    private const float PlatesY = 650;
    private const float PlateHeight = 200;
    /// <summary>
    /// The side plates sit at -365 and 365, so at 270 wide the right one spans 230 to 500. That
    /// leaves 30 beside the clock plate, which is 400 wide and ends at 200; a change to one width
    /// needs the positions checked too.
    /// </summary>
    private const float SidePlateWidth = 270;
    private const float BarWidth = 930;

    public static Node Build()
    {
        // Must come before the list is read: the bar's marks and the end panel's slots are built
        // once, from the gifts chosen here.
        AgainstTimeGiftSystem.Shared.ChooseGifts();
        var gifts = AgainstTimeGiftSystem.Shared.Gifts;
        var board = new BoardView();

        // The arguments run in order and fill the out variables as they go, so every widget named
        // here exists by the time the screen below is put together.
        var playfield = new Node("playfield").Holding(
            Kit.Backdrop("backdrops/timed"),
            Kit.IconButton("leave", "icons/exit", Theme.Red).At(-445, HeaderY).As(out var leave),
            Kit.Counter("gold", "items/gold", 310).At(-195, HeaderY).As(out var gold),
            Kit.Counter("rank", "icons/shield", 370).At(170, HeaderY).As(out var rank),
            ScorePlate(out var score, out var star).At(-365, PlatesY),
            ClockPlate(out var clock).At(0, PlatesY),
            GiftBox(out var giftPlate, out var giftPicture, out var giftAmount).At(365, PlatesY).As(out var giftBox),
            ScoreBar(gifts, out var bar, out var marks).At(-25, 465),
            Kit.Rig(DragonLook.ByNumber[ModelContainer.Shared.Player.player_dragon].Rig, 300, loop: "idle").At(-310, -795),
            BestPlate(out var best).At(170, -810),
            board.At(0, -145),
            Banner().At(0, 310).As(out var banner),
            QuickSettingsView.Build(openY: -350, closedY: 240).At(445, HeaderY));

        // Single throws unless the rank counter has exactly one direct child named "icon".
        // GiftTrack gets its marks and reward widgets before it is added to the playfield, because
        // its OnCreate draws with them.
        var screen = new AgainstTimeUIManager
        {
            Hud = new TimedHud
            {
                Clock = clock,
                ScoreText = score,
                ScoreStar = star,
                TimeSlider = bar,
                GoldText = gold.Caption,
                RankText = rank.Caption,
                RankIcon = rank.Children.Single(child => child.Name == "icon").Get<Image>(),
                BestText = best,
                GameStatusTextBackground = banner,
                GameStatusText = banner.Caption,
            },
            Gifts = playfield.Add(new GiftTrack
            {
                Marks = marks,
                RewardParent = giftBox,
                RewardBackgroundImage = giftPlate,
                RewardImage = giftPicture,
                RewardAmountText = giftAmount,
            }),
            ContinuePanel = new ContinuePanel(),
            GameEndPanel = new EndPanel(gifts),
        };
        // Wired only now, because the handlers belong to the screen and the buttons to panels made
        // with it. Each handler is bound to the UIContinue object held at this moment.
        leave.Does(screen.LeaveGame);
        screen.ContinuePanel.PayButton.Does(screen.UIContinue.ContinuePayGoldButton);
        screen.ContinuePanel.ContinueAdsButton.Does(screen.UIContinue.ContinueShowAdsButton);
        screen.ContinuePanel.NoThanksButton.Does(screen.UIContinue.ContinueNoThanksButton);
        screen.GameEndPanel.PlayAgainButton.Does(screen.PlayAgain);
        screen.GameEndPanel.MainMenuButton.Does(screen.ReturnMainMenu);

        return new Node().Holding(
            new Node("against-time").Holding(playfield, screen.ContinuePanel, screen.GameEndPanel)
                .With(new AgainstTimePlayer { BoardView = board, AgaintsTimeStarTargetPosition = star })
                .With(new Rewarded())
                .With(screen),
            PreLoadingView.Build(),
            PopupView.Build());
    }

    private static Node ScorePlate(out Label score, out Node star) =>
        Kit.Slab(Theme.Violet, SidePlateWidth, PlateHeight).Node.Holding(
            Kit.Text("against_time_score", Theme.Caption, 160, 50).At(35, 58),
            Kit.Well(230, 104).At(0, -22),
            score = Kit.Value(Theme.Title with { Size = 84, Wraps = false }, 210, 100, "0").Named("score").At(0, -22),
            star = Kit.Picture("icons/star", 100).Node.At(-90, 78).Turned(12));

    /// <summary>
    /// The face receives the plate as well as the digits, since a continue changes the plate's
    /// sprite.
    /// </summary>
    private static Node ClockPlate(out ClockFace clock)
    {
        var plate = Kit.Slab(Theme.Blue, 400, PlateHeight);
        var digits = Kit.Value(Theme.Heading with { Size = 108, Wraps = false }, 340, 126).Named("clock").At(0, 0);
        clock = new ClockFace(plate, digits);
        return plate.Node.Holding(Kit.Well(360, 140).At(0, 2), digits, Kit.Picture("icons/stopwatch", 96).At(0, 110));
    }

    /// <summary>
    /// Plate, picture and amount start empty; GiftTrack fills them from the next gift. The plate's
    /// own node is returned, so scaling the box scales all that lies on it.
    /// </summary>
    private static Node GiftBox(out Image plate, out Image picture, out Label amount) =>
        (plate = Kit.Picture(null, SidePlateWidth, PlateHeight)).Node.Named("gift-box").Holding(
            Kit.Text("against_time_next_gift", Theme.Caption, 230, 50).At(0, 58),
            Kit.Well(230, 104).At(0, -22),
            picture = Kit.Picture(null, 100).At(-55, -22),
            amount = Kit.Value(Theme.Heading with { Size = 50, Wraps = false }, 108, 70).At(54, -22));

    /// <summary>
    /// Marks come out in the order of the gifts, and GiftTrack pairs the two by index. The list
    /// must not be empty, and its last gift must ask for the highest score, or marks would fall
    /// beyond the bar's end.
    /// </summary>
    private static Node ScoreBar(IReadOnlyList<ATGift> gifts, out Slider bar, out List<GiftMark> marks)
    {
        bar = Kit.Bar("score-bar", BarWidth, 60, Theme.Gold);
        bar.Max = gifts[^1].GiftReceiveScore;
        marks = [];
        foreach (var gift in gifts)
        {
            // Places the mark by its share of the full score, measured from the bar's middle. With
            // a Max of 1000, a gift at 250 sits at -0.25 of the length and the last at +0.5, the
            // right end.
            var plate = Kit.Picture(null, 100).At(bar.Length * ((gift.GiftReceiveScore / bar.Max) - 0.5f), 0);
            var tick = Kit.Picture("icons/check", 56).Named("tick").At(32, -28).PoppingIn(from: 2.5f);
            var marker = Kit.Card(116, 56).Named("gift-marker").At(-8, -72).PoppingIn()
                .Holding(Kit.Value(Theme.Strong with { Size = 34 }, 100, 42, $"{gift.GiftReceiveScore}").At(0, 4));
            bar.Holding(plate.Holding(Kit.Picture(gift.GiftSprite(), 70).At(0, 4), marker, tick));
            marks.Add(new GiftMark(plate, tick.Node, marker));
        }

        return bar.Node;
    }

    /// <summary>
    /// Starts both hidden and at scale zero, so whoever shows it has to undo both.
    /// </summary>
    private static Node Banner() => Kit.Picture(new RibbonSprite(Theme.Violet), 600, 150).Node.Named("banner").Scaled(0).Hidden()
        .Holding(Kit.Value(Theme.Banner with { Size = 92, Wraps = false }, 540, 116).At(0, 6));

    private static Node BestPlate(out Label best) => Kit.Card(600, 140, Theme.Night).Holding(
        Kit.Picture("icons/trophy", 110).At(-225, 8),
        Kit.Text("against_time_best", Theme.Caption.Left, 250, 100).At(-30, 5),
        best = Kit.Value(Theme.Title.Right with { Wraps = false }, 170, 100).Named("best").At(180, 5));
}
