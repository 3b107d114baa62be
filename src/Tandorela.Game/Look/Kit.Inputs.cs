/*
 * Builds the controls that take or show a value, from switches and sliders to dropdowns. Toggle
 * and Showing serve both on/off controls, by giving click feedback and by tying the look to the
 * state. Track lays out the bar and the slider alike, and OptionList is handed to a dropdown to
 * build its list. Positions are offsets from the parent's centre, with y upwards.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Look;

public static partial class Kit
{
    public const float FieldHeight = 110;

    private const float FieldPadding = 34;
    private const float OptionHeight = 96;
    private const int OptionsInSight = 7;

    /// <summary>
    /// Shared by all fields. The checkbox takes a copy through "with" for its smaller radius, so
    /// this one stays unchanged.
    /// </summary>
    private static readonly WellSprite FieldGround = new(Theme.Cream, Radius: 32);

    /// <summary>An on/off switch with a sliding knob.</summary>
    public static Toggle Switch(string name)
    {
        const float Travel = 55;
        const float SlideTime = 0.2f;
        // This gives 2 * 55 + 88 + 2 = 200, so the knob, 88 wide and 55 off centre, ends at 99,
        // just inside the groove's edge at 100.
        const float Groove = (2 * Travel) + SmallestTarget + 2;
        var lit = Picture(new SlabSprite(Theme.Green, 40, Lip: 0) { Outlined = false }, Groove - 12, 64);
        var knob = Slab(Theme.Paper, SmallestTarget, SmallestTarget, radius: 44);
        var toggle = Toggle(name, Groove + 10, SmallestTarget, Well(Groove, 76, 40), lit, knob);
        return Showing(toggle, (on, seconds) =>
        {
            // Only zero or not matters here: a jump stays a jump, and an animated change takes the
            // switch's own 0.2 seconds, not the 0.18 that is passed in.
            var time = seconds > 0 ? SlideTime : 0;
            knob.MoveXTo(on ? Travel : -Travel, time).Ease(Ease.OutBack);
            lit.FadeTo(on ? 1 : 0, time);
        });
    }

    /// <summary>A box to tick, with its words beside it. The words take the tap too.</summary>
    public static Toggle Checkbox(string name, string key, float width, TextStyle? style = null)
    {
        const float Side = 80;
        // Sets the box flush left: at width 400 its centre is -160 and it spans -200 to -120. The
        // words then start at -90, after a gap of 30.
        var left = (Side - width) / 2;
        var tick = Picture(new TintedSprite("icons/check", Theme.Green.Top), Side + 10).At(left + 6, 6);
        var toggle = Toggle(name, width, SmallestTarget + 10,
            Picture(FieldGround with { Radius = 22 }, Side).At(left, 0),
            tick,
            Text(key, (style ?? Theme.Caption).Left, width - Side - 30, SmallestTarget + 10).At((Side + 30) / 2, 0));
        return Showing(toggle, (on, seconds) => tick.ScaleTo(on ? 1 : 0, seconds).Ease(on ? Ease.OutBack : Ease.InCubic));
    }

    /// <summary>A progress bar, from 0 to 1 unless its bounds are changed.</summary>
    public static Slider Bar(string name, float width, float height, Palette palette) =>
        Track(name, width, height, palette, knob: null);

    /// <summary>A bar with a knob to drag.</summary>
    public static Slider Slider(string name, float width) =>
        Track(name, width, 48, Theme.Blue, Slab(Theme.Paper, SmallestTarget, SmallestTarget, radius: 44).Node)
            .Sized(width, SmallestTarget);

    public static TextField Field(string name, string? placeholderKey, float width, int maxLength = 100)
    {
        var style = Theme.Body.Left with { Size = 42 };
        var inner = width - (2 * FieldPadding);
        var view = new Node("entry").Sized(inner, FieldHeight).Add(new TextFieldView(style, Theme.Blue.Top.WithAlpha(0.6f)));
        var placeholder = Text(placeholderKey, style with { Color = Theme.Ink.WithAlpha(0.45f) }, inner, FieldHeight - 20);
        return Picture(FieldGround, width, FieldHeight).Node.Named(name).Holding(placeholder, view)
            .Add(new TextField { View = view, Placeholder = placeholder.Node, MaxLength = maxLength });
    }

    /// <summary>A choice from a list. While it is open, its rows are named "option-0", "option-1" and so on.</summary>
    public static Dropdown Dropdown(string name, float width, params IReadOnlyList<string> options)
    {
        const float Arrow = 56;
        // At width 500 the caption spans -216 to 160, which keeps the padding of 34 on the left
        // and ends just before the arrow, which starts at 166.
        var caption = PlayerText(Theme.Strong.Left with { Size = 40 }, width - Arrow - (2 * FieldPadding), 80).At(-Arrow / 2, 5);
        var dropdown = Responsive(new Dropdown { Caption = caption, BuildList = OptionList }, name, width, FieldHeight,
            [Card(width, FieldHeight), caption, Picture("icons/down", Arrow).At((width / 2) - Arrow, 4)]);
        dropdown.Options = options;
        return dropdown;
    }

    private static Toggle Toggle(string name, float width, float height, params IEnumerable<IHasNode> content)
    {
        var toggle = Responsive(new Toggle(), name, width, height, content);
        toggle.Clicked.Bind(Helper.ButtonClickAndVibration);
        return toggle;
    }

    /// <summary>A change is animated only while it can be seen.</summary>
    private static Toggle Showing(Toggle toggle, Action<bool, float> show)
    {
        // A toggle that is not running gets 0 seconds and takes its new look at once. The handler
        // is attached before the starting state is set, so that it can receive that state too.
        toggle.Shown += on => show(on, toggle.IsRunning ? 0.18f : 0);
        toggle.SetQuietly(false);
        return toggle;
    }

    private static Slider Track(string name, float width, float height, Palette palette, Node? knob)
    {
        var inset = MathF.Round(height * 0.15f);
        var length = width - (2 * inset);
        // The pivot is the left end, placed at the inner left edge, so a wider fill extends only
        // to the right. At height 48 the inset is 7 and the fill is 34 high.
        var fill = new Node("fill").Sized(0, height - (2 * inset)).Pivoted(0, 0.5f).At(-length / 2, 0)
            .With(new Image { Sprite = new SlabSprite(palette, height, Lip: 0) { Outlined = false }, EndWidth = height * 0.7f });
        return new Node(name).Sized(width, height).Holding(Well(width, height, height), fill).Holding(knob is null ? [] : [knob])
            .Add(new Slider { Fill = fill, Length = length, Handle = knob, Draggable = knob is not null });
    }

    private static Node OptionList(Dropdown dropdown)
    {
        const float Padding = 16;
        // The dropdown is made without a click action, unlike a Pressable, so the feedback for
        // opening it is given here.
        Helper.ButtonClickAndVibration();
        var width = dropdown.Node.Size.X - (2 * Padding);
        var height = Math.Min(dropdown.Options.Count, OptionsInSight) * OptionHeight;
        var list = List("options", width, height, spacing: 0, padding: 0);
        foreach (var (index, option) in dropdown.Options.Index())
        {
            var mark = Picture(index == dropdown.Value ? new RoundedBox(Theme.Gold.Top, 24) : null, width, OptionHeight - 8);
            var text = PlayerText(Theme.Body.Left, width - 40, OptionHeight - 10);
            text.Text = option;
            list.Content.Holding(
                Pressable($"option-{index}", width, OptionHeight, mark, text).Does(() => dropdown.Choose(index)));
        }

        // Aims to put the chosen row fourth of the seven in sight: value 5 gives 2 * 96 = 192, so
        // its top, at 480 in the list, shows at 288. This holds only while the rows have no
        // spacing or padding.
        list.Offset = (dropdown.Value - (OptionsInSight / 2)) * OptionHeight;
        // The extra 10 is the height of the card's lip, and raising the list by 5 centres it on
        // the face above.
        return Card(dropdown.Node.Size.X, height + (2 * Padding) + 10).Holding(list.At(0, 5))
            .PoppingIn(from: 0.94f, seconds: 0.15f);
    }
}
