/*
 * Builds two gallery pages: portraits of players in various states, and a scrolling road of ranks.
 * Both take their ranks from RankLadder.Names, so a new rank shows up in each of them.
 */
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Look;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Gallery;

public static partial class WidgetGallery
{
    private static Node Portraits()
    {
        // Each rank takes the country at its own index, so the ladder may have at most seven
        // names; an eighth would throw.
        string[] countries = ["Türkiye", "Germany", "Italy", "Spain", "Brazil", "Japan", "Atlantis"];
        // The query is lazy and makes new portraits whenever it is enumerated; the spread into the
        // grid below does so just once.
        var ranked = RankLadder.Names.Select((rank, index) =>
        {
            var avatar = PortraitView.Other(260);
            avatar.OtherPlayerAI(rank, countries[index], $"avatars/portrait-{index + 1}");
            return avatar;
        });
        // Three cases beside the ranks: a busy portrait without a picture, a player who has left,
        // and a small portrait with a null picture.
        var (waiting, gone, small) = (PortraitView.Other(260), PortraitView.Other(260), PortraitView.Other(120));
        waiting.ShowPicture(null, busy: true);
        gone.OtherPlayerAI("Gold", "Canada", "avatars/portrait-9");
        gone.LeftGamePanel.Show();
        small.OtherPlayerAI("Silver", "France", null);
        return Page("Avatars", Kit.Grid(3, 30, [.. ranked, waiting, gone, small]));
    }

    /// <summary>A road of ranks, each of which spreads its wings as it scrolls into view.</summary>
    private static Node Road()
    {
        var road = Kit.List("road", Inner, 1400, spacing: 40).With(new ScrollController());
        road.Content.Holding(RankLadder.Names.Select(Milestone));
        return Page("Ranks", road);
    }

    private static Node Milestone(string rank)
    {
        var (left, right) = (Wing(-1), Wing(1));
        var badge = Kit.Picture(Tables.CurrentRankIcon(rank), 300);
        return Kit.Card(Inner - 40, 360, Theme.Violet).Named($"milestone-{rank}").Holding([.. left, .. right, badge])
            .With(new VisibleRect())
            .With(new CheckCorner
            {
                animatedObjectsLeft = left,
                animatedObjectsRight = right,
                shinyEffectGUI = badge.Node.Add(new Shine()),
            });

        // The side is -1 or 1 and mirrors the x position. For side 1 the stars have sizes 100, 80
        // and 60 at (200, 0), (280, 24) and (360, 48). They start at scale 0, so they are unseen
        // until something scales them up.
        static Node[] Wing(int side) =>
        [
            .. Enumerable.Range(0, 3)
                .Select(i => Kit.Picture("icons/star", 100 - (20 * i)).At(side * (200 + (80 * i)), 24 * i).Scaled(0).Node),
        ];
    }
}
