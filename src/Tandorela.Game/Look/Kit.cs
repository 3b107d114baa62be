using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Look;

/// <summary>
/// The pieces that every screen is built from, in the game's look. Each returns its component or node, ready to be placed
/// with <c>At</c> or given to a row, column or panel. A "key" is a key of the string table.
/// </summary>
public static partial class Kit
{
    public static Label Text(string? key, TextStyle style, float width, float height) =>
        new Node(key ?? "text").Sized(width, height).Add(new Label(style) { Key = key });

    /// <summary>A label for a number or another text that code sets.</summary>
    public static Label Value(TextStyle style, float width, float height, string text = "") =>
        new Node("value").Sized(width, height).Add(new Label(style) { Text = text });

    /// <summary>A label for what a player or a server wrote: shown literally, and cut short if it must be.</summary>
    public static Label PlayerText(TextStyle style, float width, float height) =>
        new Node("value").Sized(width, height).Add(new Label(style with { Markup = false }) { MayOverflow = true });

    /// <summary>A passage that is as tall as it needs to be.</summary>
    public static Label Paragraph(string? key, TextStyle style, float width) =>
        new Node(key ?? "paragraph").Sized(width, 0).Add(new Label(style) { FitsHeight = true, Key = key });

    public static Image Picture(Sprite? sprite, float size) => Picture(sprite, size, size);

    public static Image Picture(Sprite? sprite, float width, float height) =>
        new Node("picture").Sized(width, height).Add(new Image { Sprite = sprite });

    public static Rig Rig(string name, float size, string? loop = null)
    {
        var rig = new Node(name).Sized(size).Add(new Rig { Name = name });
        return loop is null ? rig : rig.Play(loop, loop: true);
    }

    public static Backdrop Backdrop(Sprite sprite) => new Node("backdrop").Add(new Backdrop { Sprite = sprite });

    /// <summary>A soft light to put behind something.</summary>
    public static Image Glow(float size, Color color) => Picture(new TintedSprite("effects/glow", color), size).Named("glow");

    /// <summary>A slowly turning sunburst, for a prize. It is costly to draw, so keep it to one of modest size.</summary>
    public static Image Rays(float size, Color color) =>
        Picture(new TintedSprite("effects/rays", color), size).Named("rays").Spinning(20);

    /// <summary>Stars that twinkle here and there in an area.</summary>
    public static Particles Sparkles(float width, float height) =>
        new Node("sparkles").Add(new Particles(new Emitter("effects/spark")
        {
            Rate = MathF.Max(2, width * height / 150_000),
            Area = new Vector2(width, height),
            Life = (1, 1.8f),
            Size = (26, 60),
            Speed = (5, 25),
            Angle = 90,
            Fade = (0.4f, 0.5f),
            Colors = [Color.White, Theme.Gold.Top],
        })
        { Loops = true });

    public static Image Slab(Palette palette, float width, float height, float radius = 40) =>
        Picture(new SlabSprite(palette, radius), width, height).Named("slab");

    /// <summary>A sheet of paper, or a plate of another colour, to carry text and pictures.</summary>
    public static Node Card(float width, float height, Palette? palette = null) =>
        Picture(new SlabSprite(palette ?? Theme.Paper, Radius: 32, Lip: 10) { Glossy = false }, width, height).Node.Named("card");

    /// <summary>A dark hollow to set things in.</summary>
    public static Node Well(float width, float height, float radius = 36) =>
        Picture(new WellSprite(Color.Lerp(Theme.Night.Lip, Theme.Ink, 0.4f), radius), width, height).Node.Named("well");

    /// <summary>The gold frame around a night-blue ground. It stops the pointer.</summary>
    public static Node Frame(float width, float height, Palette? ground = null) =>
        Picture(new FrameSprite(ground ?? Theme.Night), width, height).Node.Named("frame").Blocking();

    /// <summary>An empty rectangle: a group, or a gap in a row or column.</summary>
    public static Node Box(float width, float height) => new Node("box").Sized(width, height);

    /// <summary>Side by side, and just as large as its content.</summary>
    public static Node Row(float spacing, params IEnumerable<IHasNode> items) =>
        new Node("row").With(new RowLayout { Spacing = spacing, FitsWidth = true, FitsHeight = true }).Holding(items);

    public static Node Column(float spacing, params IEnumerable<IHasNode> items) =>
        new Node("column").With(new ColumnLayout { Spacing = spacing, FitsWidth = true, FitsHeight = true }).Holding(items);

    public static Node Grid(int columns, float spacing, params IEnumerable<IHasNode> items) =>
        new Node("grid").With(new GridLayout { Columns = columns, Spacing = spacing, FitsWidth = true, FitsHeight = true })
            .Holding(items);

    extension(IHasNode piece)
    {
        /// <summary>The first label in a piece: a button's words, a ribbon's title, a badge's or a counter's number.</summary>
        public Label Caption => piece.Node.Descendants().Select(node => node.Find<Label>()).OfType<Label>().First();
    }
}
