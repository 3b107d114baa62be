using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Look;

public static partial class Kit
{
    public const float ButtonHeight = 140;

    /// <summary>Nothing to press is smaller than this.</summary>
    public const float SmallestTarget = 88;

    private const float CloseSize = 100;

    /// <summary>A slab with words, and perhaps an icon before them. Give it its action with <c>Does</c>.</summary>
    /// <param name="clicks">Whether the button itself gives the click feedback, before whatever it does.</param>
    public static Button Button(string name, string? key, Palette palette, float width = 480, float height = ButtonHeight,
        Sprite? icon = null, bool clicks = true)
    {
        var lip = LipOf(height);
        var iconSize = icon is null ? 0 : height * 0.56f;
        var style = Theme.Heading with { Size = Math.Clamp(height * 0.4f, 32, 76), Outline = palette.Outline };
        var caption = Text(key, style, width - iconSize - (height * 0.36f) - (icon is null ? 0 : 16), height - lip - 20);
        var content = icon is null ? caption.Node : Row(16, Picture(icon, iconSize), caption);
        if (icon is not null)
        {
            caption.FitsWidthUpTo = caption.Node.Size.X;
            caption.Fit();
        }

        var slab = ButtonSlab(palette, width, height);
        return clicks
            ? Pressable(name, width, height, slab, content.At(0, lip / 2))
            : Responsive(new Button(), name, width, height, [slab, content.At(0, lip / 2)]);
    }

    /// <summary>A square slab with a picture.</summary>
    public static Button IconButton(string name, Sprite icon, Palette? palette = null, float size = 110) =>
        Pressable(name, size, size,
        ButtonSlab(palette ?? Theme.Violet, size, size),
        Picture(icon, size * 0.64f).Named("icon").At(0, LipOf(size) / 2));

    public static Button CloseButton(string name) => IconButton(name, "icons/close", Theme.Red, CloseSize);

    /// <summary>Makes anything a button that swells under the pointer, dips when pressed, greys when off, and clicks.</summary>
    public static Button Pressable(string name, float width, float height, params IEnumerable<IHasNode> content) =>
        Responsive(new Button().Does(Helper.ButtonClickAndVibration), name, width, height, content);

    /// <summary>A pressable that leaves its click to its own action, which decides whether and when it clicks.</summary>
    public static Button QuietPressable(string name, float width, float height, params IEnumerable<IHasNode> content) =>
        Responsive(new Button(), name, width, height, content);

    /// <summary>One of a row of tabs. Show which is chosen with <see cref="TabBar.Select"/>.</summary>
    public static TabBar Tabs(string name, float width, params (string Name, string Key, Action Open)[] tabs)
    {
        const float Height = 110;
        const float Inset = 8;
        var each = (width - (2 * Inset)) / tabs.Length;
        var marker = ButtonSlab(Theme.Blue, each, Height - (2 * Inset));
        var bar = Well(width, Height, 40).Named(name).Holding(marker).Add(new TabBar { Marker = marker.Node });
        foreach (var (index, tab) in tabs.Index())
        {
            var button =
                Pressable(tab.Name, each, Height, Text(tab.Key, Theme.Caption with { Size = 38 }, each - 30, 76).At(0, 4));
            bar.Add(button.At((index - ((tabs.Length - 1) / 2f)) * each, 0).Does(() => bar.Select(index)).Does(tab.Open));
        }

        bar.Select(0);
        return bar;
    }

    /// <summary>The motion happens on an inner node, so the control's own scale stays free for its screen to animate.</summary>
    private static T Responsive<T>(T control, string name, float width, float height, IEnumerable<IHasNode> content)
        where T : Control
    {
        const float Swell = 8;
        const float Dip = 14;
        var face = new Node("face").Sized(width, height).Holding(content);
        var longest = MathF.Max(width, height);
        control.StateChanged += state =>
        {
            var change = state switch { ControlState.Hovered => Swell, ControlState.Pressed => -Dip, _ => 0 };
            face.Greyed = state == ControlState.Disabled;
            face.ScaleTo(1 + (change / longest), 0.12f).Ease(Ease.OutBack);
            face.MoveYTo(state == ControlState.Pressed ? -4 : 0, 0.06f);
        };
        return new Node(name).Sized(width, height).Holding(face).Add(control);
    }

    private static Image ButtonSlab(Palette palette, float width, float height) =>
        Picture(new SlabSprite(palette, height * 0.32f, LipOf(height)), width, height).Named("slab");

    private static float LipOf(float height) => MathF.Min(MathF.Round(height * 0.1f), 18);
}
