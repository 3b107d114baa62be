using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Effects;

/// <summary>A screen's title in carved gold letters, made of five layers of the same text.</summary>
public sealed class MenuTitle : Component
{
    public required Label TitleText { get; init; }

    /// <summary>The shadows and the light and dark edges behind the title.</summary>
    public required IReadOnlyList<Label> BackTexts { get; init; }

    /// <summary>A title that follows the language.</summary>
    public static MenuTitle Build(string key, float size = 96, float width = 900)
    {
        var plain = new TextStyle { Size = size, Wraps = false };
        var shadow = plain with { Color = Theme.Ink, Outline = Theme.Ink };
        Label[] back =
        [
            Layer("bottom-shadow", shadow, -0.09f),
            Layer("top-shadow", shadow, 0.03f),
            Layer("dark-bottom", plain with { Color = Color.Hex(0xa85a14) }, -0.07f),
            Layer("light-top", plain, 0.025f),
        ];
        var title = Layer("text", plain with { Color = Color.Hex(0xfff0b0), BottomColor = Color.Hex(0xffb52e) }, 0);
        return new Node("title").Sized(title.Node.Size).Holding([.. back, title])
            .Add(new MenuTitle { TitleText = title, BackTexts = back });

        Label Layer(string name, TextStyle style, float lift) =>
            new Node(name).Sized(width, size * 1.3f).At(0, lift * size).Add(new Label(style) { Key = key });
    }
}
