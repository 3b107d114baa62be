using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>
/// What leads the player through a step: the card that explains it, the hand, and the mask over all that does not matter.
/// </summary>
public sealed class TutorialGuide : IHasNode
{
    private const float handTime = 1;
    private const float CardWidth = 690;

    private readonly Node Toaster;
    private readonly Label title = Kit.Text(null, Theme.Strong with { Size = 50, Color = Theme.Red.Bottom }, CardWidth - 60, 70);
    private readonly Label text = Kit.Text(null, Theme.Body, CardWidth - 70, 240);
    private readonly Slider progress = Kit.Bar("tutorial-progress", 640, 48, Theme.Green).At(-160, MatchLayout.Header);
    private readonly PointingHand hand = new();
    private readonly List<Dot> lifted = [];

    public TutorialGuide()
    {
        progress.Max = TutorialManager.StepCount;
        Toaster =
            Kit.Card(CardWidth, 370).Named("tutorial-card").At(160, 610).Hidden().Holding(title.At(0, 128), text.At(0, -30));
        Node = new Node("guide").Holding(progress, Toaster, hand);
    }

    public Node Node { get; }

    private static BoardLayers Layers => BoardData.Shared.Mode.Layers;

    /// <param name="key">The text, if it is not the step's first.</param>
    public void Say(int step, string? key = null)
    {
        (title.Key, text.Key) = ($"tutorial_title_{step + 1}", key ?? $"tutorial_text_{step + 1}");
        progress.TweenValue(progress.Value, step + 1, 0.4f, value => progress.Value = value);
        Toaster.Show();
        Toaster.Bump(1.15f);
        AudioManager.Instance.PlayEffect("effects/reward-pop");
        InGameUIManager.Instance.Mine.Dragon.React("talk");
    }

    /// <summary>
    /// Masks the board, and lifts pieces above the mask: those that the player may move, and those only to be seen.
    /// </summary>
    public void Spotlight(IEnumerable<Dot> movable, IEnumerable<Dot> shown)
    {
        InGameUIManager.Instance.OpponentTurnPanel.Cover(BoardCover.Dark);
        foreach (var (piece, takesHits) in shown.Select(piece => (piece, false)).Concat(movable.Select(piece => (piece, true))))
        {
            piece.Node.SetParent(Layers.Effects);
            piece.Node.TakesHits = takesHits;
            lifted.Add(piece);
        }
    }

    public void Point(IHasNode target) => hand.Tap(target.Node.ScreenPosition);

    public void Swing(IHasNode from, IHasNode to) => hand.Swing(from.Node.ScreenPosition, to.Node.ScreenPosition, handTime);

    /// <summary>Gets out of the way of what the player has set going.</summary>
    public void StepAside()
    {
        hand.Node.Hide();
        InGameUIManager.Instance.OpponentTurnPanel.Uncover();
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
        Toaster.Hide();
    }
}
