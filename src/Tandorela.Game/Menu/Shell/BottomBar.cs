using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Menu.Shell;

/// <summary>
/// The five page buttons. The chosen page's is raised and named. Right after a change of page only its button takes presses;
/// after a moment every other one does, and it no longer.
/// </summary>
public sealed class BottomBar : Component
{
    private const float RestingScale = 0.85f;
    private const float ButtonTime = 0.25f;
    private const float CaptionTime = 0.5f;
    private const float RaisedIconY = 44;

    /// <summary>After a change of page the bar rests for this long.</summary>
    private const float LockTime = 0.45f;

    public required IReadOnlyList<PageButton> Buttons { get; init; }

    public void Select(int page)
    {
        Highlight(page);
        Run(ButtonControl(page));
    }

    protected override void OnCreate()
    {
        Highlight((int)State.HOME);
        Unlock((int)State.HOME);
    }

    private void Highlight(int page)
    {
        foreach (var (index, (button, plate, icon, caption)) in Buttons.Index())
        {
            var chosen = index == page;
            button.Interactable = chosen;
            button.ScaleTo(chosen ? 1 : RestingScale, ButtonTime).Ease(Ease.OutBounce);
            icon.MoveYTo(chosen ? RaisedIconY : 0, ButtonTime).Ease(Ease.OutBack);
            plate.Active = caption.Active = chosen;
            caption.ScaleTo(chosen ? 1 : RestingScale, CaptionTime).Ease(Ease.OutBounce);
        }
    }

    private IEnumerator<Wait> ButtonControl(int page)
    {
        yield return Wait.Seconds(LockTime);
        Unlock(page);
    }

    private void Unlock(int page)
    {
        foreach (var (index, entry) in Buttons.Index())
        {
            entry.Button.Interactable = index != page;
        }
    }
}

/// <summary>One button of the bottom bar. Its plate and caption show only while its page is the chosen one.</summary>
public sealed record PageButton(Node Button, Node Plate, Node Icon, Node Caption);
