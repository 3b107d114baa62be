using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>
/// What leads the player through a step: the step's own card that explains it, its own hand, and the mask over all that
/// does not matter.
/// </summary>
public sealed class TutorialGuide : IHasNode
{
    private const float handTime = 1;

    /// <summary>How long a card takes to swell, and as long again to settle.</summary>
    private const float leanTime = 0.15f;

    private const float multiplier = 1.5f;

    /// <summary>Small enough that a card swollen by half again still stays between the screen's edges and the bar.</summary>
    private const float CardWidth = 480;
    private const float CardHeight = 290;
    private const float CardX = 160;
    private const float CardY = 610;

    /// <summary>Where a hand that drags a piece starts, left of it, and where it stops, short of the gap.</summary>
    private const float DragStart = -85;
    private const float DragEnd = -30;

    /// <summary>Where the hand that blinks stands, up and to the left of the special element.</summary>
    private static readonly Vector2 BlinkOffset = new(-50, 50);

    private readonly Node[] ToasterTutorials = new Node[TutorialManager.StepCount];
    private readonly Label[] texts = new Label[TutorialManager.StepCount];
    private readonly PointingHand[] TutorialHands = [.. Enumerable.Range(0, TutorialManager.StepCount).Select(_ => new PointingHand())];
    private readonly Slider progress = Kit.Bar("tutorial-progress", 640, 48, Theme.Green).At(-160, MatchLayout.Header);
    private readonly List<Dot> lifted = [];

    private static InGameUIManager UI => InGameUIManager.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    public TutorialGuide()
    {
        progress.Max = TutorialManager.StepCount;
        Node = new Node("guide").Holding(progress);
        for (var step = 0; step < TutorialManager.StepCount; step++)
        {
            var title = Kit.Text($"tutorial_title_{step + 1}", Theme.Strong with { Size = 50, Color = Theme.Red.Bottom },
                CardWidth - 60, 64);
            texts[step] = Kit.Text(null, Theme.Body, CardWidth - 60, 180);
            ToasterTutorials[step] = Kit.Card(CardWidth, CardHeight).Named($"tutorial-card-{step + 1}").At(CardX, CardY)
                .Hidden().Holding(title.At(0, 96), texts[step].At(0, -36));
            Node.Holding(ToasterTutorials[step]);
        }

        Array.ForEach(TutorialHands, hand => Node.Holding(hand));
    }

    public Node Node { get; }

    private static BoardLayers Layers => BoardData.Shared.Mode.Layers;

    /// <summary>
    /// Shows the step's card alone, which swells to half as big again and settles back, or stays swollen if it
    /// <paramref name="holds"/>.
    /// </summary>
    /// <param name="key">The text, if it is not the step's first.</param>
    /// <param name="rise">How the card swells.</param>
    public void Say(int step, string? key = null, Ease rise = Ease.Linear, bool holds = false)
    {
        texts[step].Key = key ?? $"tutorial_text_{step + 1}";
        progress.TweenValue(progress.Value, step + 1, 0.4f, value => progress.Value = value);
        foreach (var other in ToasterTutorials)
        {
            other.Hide();
        }

        var card = ToasterTutorials[step].Scaled(1);
        card.CancelTweens();
        card.Show();
        var swell = card.ScaleTo(multiplier, leanTime).Ease(rise);
        if (!holds)
        {
            swell.Then(() => card.ScaleTo(1, leanTime));
        }

        Audio.PlayEffect("effects/reward-pop");
        UI.Mine.Dragon.React("talk");
    }

    /// <summary>
    /// Masks the board, and lifts pieces above the mask: those that the player may move, and those only to be seen.
    /// </summary>
    public void Spotlight(IEnumerable<Dot> movable, IEnumerable<Dot> shown)
    {
        UI.OpponentTurnPanel.Cover(BoardCover.Dark);
        foreach (var (piece, takesHits) in shown.Select(piece => (piece, false)).Concat(movable.Select(piece => (piece, true))))
        {
            piece.Node.SetParent(Layers.Effects);
            piece.Node.TakesHits = takesHits;
            lifted.Add(piece);
        }
    }

    /// <summary>Once the step's card has settled, the step's hand taps the target.</summary>
    public void Point(int step, IHasNode target)
    {
        var hand = TutorialHands[step];
        hand.Node.CancelTweens();
        hand.Node.After(2 * leanTime, () => hand.Tap(target.Node.ScreenPosition));
    }

    /// <summary>
    /// The step's hand waits on the piece that is to move; as the card settles it draws back to the piece's left, and
    /// from there it drags towards the gap and back again and again.
    /// </summary>
    public void Swing(int step, IHasNode from, IHasNode to)
    {
        var hand = TutorialHands[step];
        var (start, gap) = (from.Node.ScreenPosition, to.Node.ScreenPosition);
        var back = start with { X = start.X + DragStart };
        var forth = back with { X = gap.X + DragEnd };
        hand.Rest(start);
        hand.Node.After(leanTime, () => hand.Node.MoveTo(back, handTime).Then(() => hand.Swing(back, forth, handTime)));
    }

    /// <summary>The step's hand stands beside the target, fades once the card has settled, and blinks on from then.</summary>
    public void Blink(int step, IHasNode target)
    {
        var hand = TutorialHands[step];
        hand.Rest(target.Node.ScreenPosition + BlinkOffset);
        hand.Node.After(2 * leanTime, () => hand.Blink(handTime));
    }

    /// <summary>Gets out of the way of what the player has set going.</summary>
    public void StepAside()
    {
        foreach (var hand in TutorialHands)
        {
            hand.Node.CancelTweens();
            hand.Node.Hide();
        }

        UI.OpponentTurnPanel.Uncover();
        foreach (var piece in lifted)
        {
            piece.Node.SetParent(Layers.Pieces);
            piece.Node.TakesHits = true;
        }

        lifted.Clear();
    }

    /// <summary>The armed hammer brings a notice of its own.</summary>
    public void HammerChanges()
    {
        StepAside();
        Array.ForEach(ToasterTutorials, card => card.Hide());
    }
}
