/*
 * Assembles the node tree of the search overlay and attaches the MatchFindUser that drives it.
 * Build makes the shared parts first, hands them to the component through its initialiser, and
 * then holds the same nodes in the tree, so whatever the component moves or rewrites is what the
 * screen shows. Reel, ShootingStar, Flock and Emblem each build one animated or decorative part.
 * The parts that belong to a found opponent start hidden or at scale 0, until RevealOpponent
 * brings them out.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Search;

/// <summary>Builds the overlay of the search and the intro.</summary>
public static class SearchView
{
    public static Node Build()
    {
        var isBet = BoardData.Shared.GameType == GameType.Bet;
        var title = Kit.Ribbon("search_match", 800, Theme.Violet);
        var clock = Kit.Counter("search-time", "icons/stopwatch", 240);
        // Built for every game type but active in a bet alone, where it shows the fee.
        var stake = Kit.Counter("stake", "icons/bet", 300);
        (stake.Active, stake.Caption.Text) = (isBet, $"{EventData.Shared.feeAmount}");

        // HeaderText and TimerText are the captions of the title and clock that Header holds, so
        // they move and scale along with it.
        var search = new MatchFindUser
        {
            Background = Kit.Backdrop(isBet ? "backdrops/cave" : "backdrops/dusk").Node.Holding(ShootingStar()),
            BlackArea = Kit.Veil("dimmed-arena"),
            Header = new Node("search-header").At(0, 780).Holding(title, Kit.Row(40, clock, stake).At(0, -150)),
            HeaderText = title.Caption,
            TimerText = clock.Caption,
            Mine = new Contender(isMine: true),
            Theirs = new Contender(isMine: false),
            SlotAnimator = Reel(),
            VersusImage = Emblem().Scaled(0),
            Clash = MatchEffects.Clash(),
            Flock = Flock(),
            DragonLayer = new Node("dragons"),
            LeaveButton = Kit.Button("search-leave", "cancel", Theme.Violet, icon: "icons/close").At(0, -760),
        };
        // The reel sits where the opponent's portrait is, which Contender creates hidden.
        search.Theirs.Seat.Holding(search.SlotAnimator);
        // Stands in until the intro writes the opponent's name.
        search.Theirs.Name.Text = "? ? ?";
        search.LeaveButton.Does(search.ExitButton);

        return new Node("search")
            .Holding(search.BlackArea, search.Background, search.Header, search.Mine, search.Theirs)
            .Holding(search.DragonLayer, search.Clash, search.Flock, search.VersusImage, search.LeaveButton)
            .With(search);
    }

    private static Node Reel()
    {
        const float Size = Contender.AvatarSize;
        // Several profiles may share a picture. Without Distinct such a face would come round more
        // often than the others.
        var faces = AIPlayerData.Shared.AIUsers.Select(profile => profile.ProfileImage).Distinct();
        // Has no picture of its own yet; SlotReel gives it one with its first update.
        var face = Kit.Picture(null, Size * 0.76f);
        var glass = Kit.Picture("icons/search", Size * 0.6f);
        face.Tint = Theme.Lilac;
        glass.Drifts = true;
        return new Node("reel").Holding(face, Kit.Picture(Avatars.Shared.frames[0], Size), glass).With(new SlotReel
        {
            Face = face,
            Faces = [.. faces.Select(name => new CroppedSprite(name, CornerRadius: Size))],
            MagnifyingGlass = glass.Node,
        });
    }

    /// <summary>
    /// The path falls from left to right, from 640 by way of 520 to 260. The streak is set 90 to
    /// the left of the spark, so that it trails behind.
    /// </summary>
    private static Node ShootingStar() => new Node("shooting-star")
        .Holding(Kit.Picture("effects/streak", 220).At(-90, 0), Kit.Picture("effects/spark", 70))
        .With(new LeanTweenPath { points = [new(-720, 640), new(0, 520), new(720, 260)], Time = 1.4f, startDelay = 0.8f });

    /// <summary>The five elements, which swirl out of the emblem and off the screen when they are shown.</summary>
    private static Node Flock()
    {
        Node[] pieces = [.. Element.All.Select(element => Kit.Picture($"pieces/{element.Name}", 110).Node)];
        Vector2[] corners = [new(1, 1), new(-1, -1), new(-1, 1), new(1, -1)];
        return new Node("flock").Hidden().Holding(pieces)
            .With(new PathBezier2d { items = pieces, paths = Array.ConvertAll(corners, SwirlTowards), allItemSpeed = 1.1f });

        // The signs of the corner mirror one curve into four. For (1, 1) it runs from the centre
        // through (700, -200) and (-100, 700) to (700, 1100); for (-1, 1) each X changes its sign,
        // which ends it at (-700, 1100).
        static Vector2[] SwirlTowards(Vector2 corner) =>
            [Vector2.Zero, corner * new Vector2(700, -200), corner * new Vector2(-100, 700), corner * new Vector2(700, 1100)];
    }

    /// <summary>
    /// Made at full size. Build scales it to 0, from where RevealOpponent bounces it up to 1.
    /// </summary>
    private static Node Emblem() => new Node("versus").Holding(
        Kit.Glow(620, Theme.Gold.Top),
        Kit.Picture("icons/swords", 330),
        Kit.Text("versus_mark", Theme.Banner with { Size = 170, Wraps = false }, 340, 220).Turned(6).Pulsing());
}
