using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>One mascot and its speech bubble.</summary>
public sealed class ElementTalkHelper : Component
{
    private const float defaultTime = 5;
    private const float BubbleTime = 0.25f;
    /// <summary>The bubble grows to half as large again as it is built, to the width of the card it stands for.</summary>
    private const float BubbleScale = 1.5f;
    private const float BubbleWidth = 620 / BubbleScale;
    private const float BubbleHeight = 170 / BubbleScale;

    public required Button Button { get; init; }

    public required Node elementBubble { get; init; }

    public required Image elementImage { get; init; }

    public required IReadOnlyList<Sprite> elementSprite { get; init; }

    public bool IsSpeaking => elementBubble.Active;

    /// <param name="x">Where it stands. Its bubble leans inwards, to stay on the screen.</param>
    public static ElementTalkHelper Build(Element element, float x)
    {
        var picture = Kit.Picture(null, 190).Floating(8, 2.4f + (x / 900));
        var button = Kit.Pressable($"mascot-{element.Name}", 190, 190, picture);
        var bubble = Kit.Card(BubbleWidth, BubbleHeight).Named("bubble").At(-x / 2, 210).Scaled(0).Hidden()
            .Holding(Kit.Text(null, Theme.Body with { Size = Theme.Body.Size / BubbleScale }, BubbleWidth - 34, 87).At(0, 3),
                Kit.Slab(Theme.Paper, 27, 27, 13).At(x / 3, -70));
        return new Node("mascot").At(x, 0).Holding(button, bubble).Add(new ElementTalkHelper
        {
            Button = button,
            elementBubble = bubble,
            elementImage = picture,
            elementSprite = [$"dragons/head-{element.Name}", $"pieces/special-{element.Name}"],
        });
    }

    public void RandomValue() => elementImage.Sprite = World.Decoration.Pick(elementSprite);

    /// <summary>Grows the bubble, which shows only once it has a line.</summary>
    public void Grow() => elementBubble.ScaleTo(BubbleScale, BubbleTime);

    /// <summary>A new line in a bubble that is already open does not restart its time.</summary>
    public void Say(string key)
    {
        elementBubble.Caption.Key = key;
        if (!IsSpeaking)
        {
            elementBubble.Show();
            elementBubble.ScaleTo(0, BubbleTime).Delay(defaultTime).Then(elementBubble.Hide);
        }
    }

    protected override void OnCreate() => elementImage.Sprite = elementSprite[0];
}
