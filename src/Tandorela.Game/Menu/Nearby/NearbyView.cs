/*
 * Builds the full-screen nearby page with two views in the same room, an animated radar for the
 * search and a list for its results. The constructor hangs the page on the shell's screen layer
 * but does not choose between the two; ShowList does that. Filling userList is left to the code
 * that holds this object.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Nearby;

/// <summary>A radar that searches, and the list that replaces it.</summary>
internal sealed class NearbyView
{
    private const float RadarSize = 900;

    private readonly Node innerCircleObj = Radar();

    public NearbyView(UIMachine ui)
    {
        Node = MenuKit.FullScreen(
            "nearby", "menu_nearby", ui.CloseButton, innerCircleObj, userList.At(MenuKit.ScreenRoom.Centre));
        ui.Shell.Screens.Holding(Node);
    }

    public Node Node { get; }

    public ListWell<ItemContainer> userList { get; } = new(
        "nearby-list", UIPoolType.LocationItem, Theme.ContentWidth, MenuKit.ScreenRoom.Size.Y,
        "icons/location", "nearby_player_not_found");

    /// <summary>
    /// One flag drives both nodes in opposite ways, so a call never leaves radar and list on
    /// together.
    /// </summary>
    public void ShowList(bool shown) => (innerCircleObj.Active, userList.Node.Active) = (!shown, shown);

    private static Node Radar()
    {
        // For rings 0, 1 and 2 the sizes are 900, 680 and 460, and the second pulse value is 1,
        // 1.2 and 1.4, so no two pulse alike.
        var rings = Enumerable.Range(0, 3).Select(ring =>
            Kit.Picture(new TintedSprite("effects/ring", Theme.Blue.Top), RadarSize - (ring * 220))
                .Pulsing(0.04f, 1 + (ring * 0.2f)));
        Vector2[] pins = [new(-250, 210), new(290, 120), new(-120, -300)];
        return new Node("radar")
            .Holding(Kit.Well(RadarSize, RadarSize, RadarSize / 2), Kit.Glow(RadarSize, Theme.Blue.Bottom))
            .Holding(rings)
            .Holding(pins.Select((place, index) =>
                Kit.Picture("icons/location", 110).At(place).Floating(14, 0.9f + (index * 0.2f))))
            .Holding(
                new Node("sweep").Spinning(200).Holding(Kit.Glow(260, Color.White).At(0, 330)),
                PortraitView.Own(260),
                Kit.Text("nearby_searching", Theme.Heading, Theme.ContentWidth, 150).At(0, -580));
    }
}
