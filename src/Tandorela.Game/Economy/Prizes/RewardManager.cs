/*
 * Plays the reveal on one overlay that is built once and used again for each reveal. Open and Pop
 * both reset the pieces, fill the cells, show the node and start a routine; Open's bursts a vessel
 * and sends pictures flying from it, while Pop's raises the cells directly. Each routine ends by
 * growing the claim button, which the reset had shrunk to nothing. Claiming or leaving stops the
 * routines, drops the listeners and closes the overlay, so a caller adds its listeners anew for
 * each reveal.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>The reveal: something shakes and bursts open, and its rewards fly into their cells. It grants nothing.</summary>
public sealed class RewardManager : Component
{
    private const float ArrivalTime = 0.45f;
    private const float ShakeTime = 0.07f;
    private const int Shakes = 8;
    /// <summary>
    /// Degrees added with each shake, on alternating sides: -1.5, 3, -4.5, 6 and so on up to 12 at
    /// the eighth. Eight shakes of 0.07 seconds take 0.56 in all.
    /// </summary>
    private const float ShakeStep = 1.5f;
    private const float FinalMoveTime = 0.28f;
    private const float CellTime = 0.1f;
    private const float ClaimTime = 0.3f;
    private const float FireworkDelay = 0.5f;
    private const float ScaleMultiply = 1.25f;
    private const float FinalScaleTime = 0.2f;
    private const float SmoothAlphaTime = 0.15f;
    private const float PopDelay = 0.1f;
    private const float GiftsTime = 0.15f;

    private readonly RewardView view = new();
    private readonly Signal exited = new();

    private static AudioManager Audio => AudioManager.Instance;

    public IReadOnlyList<RewardManagerItem> RewardManagerItems => view.Cells;

    /// <summary>Builds the overlay, hidden.</summary>
    public static RewardManager Build()
    {
        // The two buttons are wired here once for the overlay's whole life; what differs from
        // reveal to reveal comes in through ListenerAdd and ExitAdd.
        var manager = new RewardManager();
        manager.view.ClaimButton.Does(manager.PanelClose);
        manager.view.ExitButton.Does(manager.ExitButton);
        return manager.view.ParentPanel.Add(manager);
    }

    /// <summary>Begins a reveal, in place of any that still runs.</summary>
    /// <param name="opened">What the picture turns into when it bursts.</param>
    public void Open(string title, Sprite closed, Sprite opened, IReadOnlyList<(Sprite? Picture, int Amount)> rewards)
    {
        // Hidden first, so that the old reveal is not seen being cleared and refilled. The cells
        // must be filled before the routine runs, as it picks out the active ones.
        Node.Hide();
        AllItemsCleaner();
        RewardManagerItem.Fill(RewardManagerItems, rewards);
        (view.Title.Text, view.Vessel.Sprite) = (title, closed);
        // Pop moves the same grid and light elsewhere, so both are put back at each start. The
        // light's place also counts later: the vessel bursts towards it, and the pictures fly from
        // it.
        view.CellGrid.At(0, RewardView.CellsY);
        view.Light.At(0, RewardView.VesselY);
        Node.Open();
        Run(Reveal(opened));
    }

    /// <summary>
    /// Begins a reveal with nothing to open: the rewards pop up in their cells one after another, and the last, the gold,
    /// settles without a bounce. Gifts come up all at once instead.
    /// </summary>
    public void Pop(string title, IReadOnlyList<(Sprite? Picture, int Amount)> rewards, bool oneByOne = true)
    {
        Node.Hide();
        // Leaves the vessel at scale zero, and nothing in a Pop scales it up again, so no vessel
        // is seen.
        AllItemsCleaner();
        RewardManagerItem.Fill(RewardManagerItems, rewards);
        view.Title.Text = title;
        view.CellGrid.At(0, RewardView.CellsAloneY);
        view.Light.At(0, RewardView.CellsAloneY).ScaleTo(1.3f, ArrivalTime).Ease(Ease.OutCubic);
        Node.Open();
        // The whole overlay grows in while its cells are still at scale zero; the routine raises
        // them on their own.
        Node.Scaled(0).ScaleTo(1, oneByOne ? FinalScaleTime : GiftsTime);
        Run(oneByOne ? Sequencer() : AllAtOnce());
    }

    /// <summary>Runs an action when the reveal is claimed, once.</summary>
    public void ListenerAdd(Action action) => view.ClaimButton.Clicked.Listen(action);

    /// <summary>Lets the reveal be left unclaimed. The action runs then, once.</summary>
    public void ExitAdd(Action action)
    {
        // The exit button is shown only here and hidden again by ListenerRemove, so a reveal
        // without an exit action offers no way out but the claim.
        exited.Listen(action);
        view.ExitButton.Node.Show();
    }

    /// <summary>
    /// Open and Pop leave the listeners as they are; they go only here, which both ways of closing
    /// call. That is what makes each action run for one reveal only.
    /// </summary>
    public void ListenerRemove()
    {
        view.ClaimButton.Clicked.RemoveListeners();
        exited.RemoveListeners();
        view.ExitButton.Node.Hide();
    }

    public void PanelClose()
    {
        // A claim may come while particles are still due, so the routines end before the overlay
        // closes.
        StopRoutines();
        ListenerRemove();
        Node.Close();
        Audio.PlayEffect("effects/reward-claim");
    }

    private void ExitButton()
    {
        StopRoutines();
        // Raised before the listeners are removed; the other way round, the exit action would be
        // gone before it could run.
        exited.Raise();
        ListenerRemove();
        Node.Close();
    }

    private void AllItemsCleaner()
    {
        // Tweens are cancelled before the values are set, or one left from an interrupted reveal
        // would go on changing the scale. The turn is reset too, since a reveal cut short while
        // shaking leaves the vessel tilted.
        IHasNode[] pieces = [view.Vessel, view.ShowRewardBigImage, view.Light, view.ClaimButton, .. RewardManagerItems];
        foreach (var piece in pieces)
        {
            piece.CancelTweens();
            piece.Scaled(0).Turned(0);
        }

        // Cells are transparent as well as shrunk after this, so each routine has to bring back
        // both their alpha and their scale.
        foreach (var cell in RewardManagerItems)
        {
            cell.Faded(0);
        }

        view.ConfettiEffect.Hide();
        view.FireworkEffect.Hide();
    }

    private IEnumerator<Wait> Reveal(Sprite opened)
    {
        var vessel = view.Vessel;
        vessel.At(0, 0).ScaleTo(1.2f, ArrivalTime).Ease(Ease.OutBack);
        Audio.PlayEffect("effects/boost-spawn");
        yield return Wait.WhileTweening(vessel);
        // Each shake waits for the last to end. Odd ones turn one way and even ones the other, and
        // the angle grows with the count.
        for (var shake = 1; shake <= Shakes; shake++)
        {
            vessel.RotateTo(shake * (shake % 2 == 0 ? ShakeStep : -ShakeStep), ShakeTime).Ease(Ease.InOutSine);
            yield return Wait.WhileTweening(vessel);
        }

        Burst(opened);
        yield return Wait.WhileTweening(vessel);
        // Fill made only the cells that have a reward active. They are served one at a time
        // because all of them share a single flying picture.
        foreach (var cell in RewardManagerItems.Where(cell => cell.Node.Active))
        {
            yield return Wait.For(FlyInto(cell));
        }

        view.ClaimButton.ScaleTo(1, ClaimTime).Ease(Ease.OutBack);
    }

    private void Burst(Sprite opened)
    {
        view.Vessel.Sprite = opened;
        // Straightens the vessel from its last 12-degree shake and shrinks it from 1.5 to its own
        // size, while it moves up from the centre to the light.
        view.Vessel.Turned(0).Scaled(1.5f).ScaleTo(1, ArrivalTime).Ease(Ease.OutBack);
        view.Vessel.MoveTo(view.Light.Position, ArrivalTime).Ease(Ease.OutCubic);
        view.Light.ScaleTo(1, ArrivalTime).Ease(Ease.OutCubic);
        Audio.PlayEffect("effects/reward-pop");
        // Run as a routine of its own, so that the half second before the fireworks does not hold
        // up the cells.
        Run(PlayParticleTween(FireworkDelay));
    }

    private IEnumerator<Wait> Sequencer()
    {
        Audio.PlayEffect("effects/reward-pop");
        Run(PlayParticleTween(FireworkDelay));
        yield return Wait.Seconds(PopDelay);
        // Listed up front because the loop needs the count to know the last cell. With four
        // rewards, cells 0 to 2 swell to 1.25 and fall back to 1, and cell 3 goes straight to 1.
        // With none, the claim button follows at once.
        var cells = RewardManagerItems.Where(cell => cell.Node.Active).ToList();
        foreach (var (index, cell) in cells.Index())
        {
            cell.FadeTo(1, SmoothAlphaTime);
            if (index < cells.Count - 1)
            {
                cell.ScaleTo(ScaleMultiply, FinalScaleTime).Ease(Ease.OutBack).Then(() => cell.ScaleTo(1, FinalScaleTime));
            }
            else
            {
                cell.ScaleTo(1, FinalScaleTime);
            }

            yield return Wait.WhileTweening(cell);
        }

        view.ClaimButton.ScaleTo(1, ClaimTime).Ease(Ease.OutBack);
    }

    private IEnumerator<Wait> AllAtOnce()
    {
        Audio.PlayEffect("effects/reward-pop");
        // Raises the cells without a reward too, but these stay unseen because Fill made their
        // nodes inactive.
        foreach (var cell in RewardManagerItems)
        {
            cell.FadeTo(1, GiftsTime);
            cell.ScaleTo(1, GiftsTime);
        }

        yield return Wait.Seconds(GiftsTime);
        view.ClaimButton.ScaleTo(1, ClaimTime).Ease(Ease.OutBack);
    }

    private IEnumerator<Wait> PlayParticleTween(float delayTime)
    {
        view.ConfettiEffect.Show();
        yield return Wait.Seconds(delayTime);
        view.FireworkEffect.Show();
    }

    /// <summary>The cell comes up at once, and its picture glides onto it from the opened vessel.</summary>
    private IEnumerator<Wait> FlyInto(RewardManagerItem cell)
    {
        cell.FadeTo(1, CellTime);
        cell.ScaleTo(1, CellTime);
        var flyer = view.ShowRewardBigImage;
        flyer.Sprite = cell.RewardImage.Sprite;
        flyer.At(view.Light.Position).Scaled(1).ScaleTo(0.6f, FinalMoveTime);
        // The target is given as a screen position because the cell lies inside the grid, whose
        // coordinates are not those of the flying picture.
        flyer.MoveToScreen(cell.Node.ScreenPosition, FinalMoveTime).Ease(Ease.InBack);
        yield return Wait.WhileTweening(flyer);
        // Shrunk out of sight on landing, where the cell's own picture takes over, until the next
        // cell sends it off again.
        flyer.Scaled(0);
        cell.RewardImage.Bump(1.15f);
        Audio.PlayEffect("effects/item-land");
        yield return Wait.WhileTweening(cell);
    }
}
