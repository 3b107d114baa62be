namespace Tandorela.Game.Versus.Tutorial;

/// <summary>One mascot and its speech bubble.</summary>
public sealed class ElementTalkHelper : Component
{
    private const float defaultTime = 5;
    private const float BubbleTime = 0.25f;
    private const float BubbleWidth = 620;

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
        var bubble = Kit.Card(BubbleWidth, 170).Named("bubble").At(-x / 2, 210).Scaled(0).Hidden()
            .Holding(Kit.Text(null, Theme.Body, BubbleWidth - 50, 130).At(0, 5),
                Kit.Slab(Theme.Paper, 40, 40, 20).At(x / 2, -105));
        return new Node("mascot").At(x, 0).Holding(button, bubble).Add(new ElementTalkHelper
        {
            Button = button,
            elementBubble = bubble,
            elementImage = picture,
            elementSprite = [$"dragons/head-{element.Name}", $"pieces/special-{element.Name}"],
        });
    }

    public void RandomValue() => elementImage.Sprite = World.Decoration.Pick(elementSprite);

    /// <summary>A new line in a bubble that is already open does not restart its time.</summary>
    public void Say(string key)
    {
        elementBubble.Caption.Key = key;
        if (!IsSpeaking)
        {
            elementBubble.Show();
            elementBubble.ScaleTo(1, BubbleTime).Ease(Ease.OutBack);
            elementBubble.ScaleTo(0, BubbleTime).Delay(defaultTime).Then(elementBubble.Hide);
        }
    }

    protected override void OnCreate() => elementImage.Sprite = elementSprite[0];
}
