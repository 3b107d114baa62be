/*
 * Builds the node tree of the developer's overlay: a bar with the console button and the frame
 * rate, and a hidden panel that scrolls the lines. In developer mode GameModManager hangs the
 * result of Build under its own node. The list starts empty; the DeveloperConsole on the root
 * later asks Row for one node per message, and FrameRateLine writes the text of the rate label.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Online;

/// <summary>The look of the developer's overlay. Its texts are for developers, and are not translated.</summary>
internal static class DeveloperConsoleView
{
    private const float BarHeight = 120;
    private const float PanelWidth = Screen.Width - 50;
    private const float PanelHeight = Screen.Height / 2;
    private const float RowWidth = Screen.Width - 110;
    private const float RowGap = 15;

    private static readonly Color Shade = Color.Hex(0x0d0826);
    private static readonly Color Edge = Color.Hex(0x5a3fd8);

    public static Node Build(IReadOnlyList<(string Text, Color Color)> messages, float fpsRefresh)
    {
        var caption = Text(new TextStyle { Size = 30 }, "Console").Sized(280, 70);
        var button = Box("console", 300, 75).Holding(caption);
        var rate = Text(new TextStyle { Size = 35, MinSize = 24, Wraps = false, Color = new Color(0, 1, 1), Outline = Shade });
        // Must hold nothing but the nodes of Row, because DeveloperConsole takes the number of
        // children as the index of the next message to show.
        var rows = new Node("lines").Sized(PanelWidth, 0)
            .With(new ColumnLayout { Spacing = RowGap, Padding = new Vector2(0, RowGap), FitsHeight = true });
        var list = new Node("console-list").Sized(PanelWidth, PanelHeight - RowGap).Add(new ScrollView { Content = rows });
        var panel = Box("console-panel", PanelWidth, PanelHeight).Holding(list).Hidden();

        // Gets the caller's list itself, not a copy, so lines added after Build still reach the
        // console.
        var console = new DeveloperConsole { Messages = messages, ButtonText = caption, Panel = panel, List = list };
        button.Add(new Button()).Does(console.Toggle);
        var bar = new Node("developer-bar").At(0, (Screen.Height - BarHeight) / 2)
            .Holding(button.At(-365, 0), rate.Sized(720, 70).At(165, 0));
        return new Node("developer")
            .With(console)
            .With(new FrameRateLine { Line = rate, _FpsRefresh = fpsRefresh })
            .Holding(bar, panel);
    }

    public static Label Row((string Text, Color Color) message)
    {
        var style = new TextStyle { Face = Typeface.SemiBold, Size = 50, Color = message.Color, Align = Align.Start };
        return new Node("line").Sized(RowWidth, 0)
            .Add(new Label(style) { Text = message.Text, FitsHeight = true, MayOverflow = true });
    }

    private static Label Text(TextStyle style, string text = "") => new Node("text").Add(new Label(style) { Text = text });

    /// <summary>
    /// Draws a border with two boxes: the face is 8 smaller both ways, which leaves 4 of Edge on
    /// each side when centred, and its second number falls by the same 4, from 22 to 18.
    /// </summary>
    private static Node Box(string name, float width, float height) => new Node(name).Sized(width, height)
        .With(new Image { Sprite = new RoundedBox(Edge, 22) })
        .Holding(new Node("face").Sized(width - 8, height - 8).With(new Image { Sprite = new RoundedBox(Shade, 18) }));
}
