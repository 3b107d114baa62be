using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Frame.Popups;

/// <summary>
/// A scene's layer of dialogs, toasts, busy overlay and report panel. It shows finished texts and looks none up. Its
/// operations return the manager, so that they chain.
/// </summary>
public sealed partial class PopupManager : Component, ISingleton
{
    private const float openDuration = 5;
    private const float reportCloseDuration = 5;

    /// <summary>The largest sum of squared differences between two colours that still counts as one colour.</summary>
    private const float SameColour = 9.99999944e-11f;

    private bool closeClicked;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public required Refresher refresher { get; init; }

    public required Report report { get; init; }

    /// <summary>Where a toast slides in.</summary>
    public required Node canvas { get; init; }

    /// <summary>Where toasts stack once they have arrived.</summary>
    public required Node popupArea { get; init; }

    public bool IsBusy => refresher.refreshPanel.Active;

    private static Vector2 warningAPIStartPos => new(0, -Screen.Height - 50);

    /// <summary>Shows or hides the busy overlay. Calls are not counted: the first false hides it.</summary>
    public PopupManager Refresh(bool isAction)
    {
        if (isAction)
        {
            refresher.ResetAnimation();
        }

        refresher.refreshPanel.Active = isAction;
        return this;
    }

    /// <param name="messageColor">Pure red for a failure or pure green for a success. Any other colour shows nothing.</param>
    /// <param name="closeTime">The seconds of the fade-out, which starts as soon as the toast has arrived.</param>
    /// <param name="openTime">The seconds of the fade-in.</param>
    public PopupManager ShowWarningApi(Color messageColor, string apiMessage, bool Show, float closeTime, float openTime)
    {
        if (Show)
        {
            Run(WarningAPI(messageColor, apiMessage, closeTime, openTime));
        }

        return this;
    }

    public IEnumerator<Wait> WarningAPI(Color messageColor, string apiMessage, float closeTime, float openTime)
    {
        if (IsAlmost(messageColor, Color.Red) || IsAlmost(messageColor, Color.Green))
        {
            var kind = IsAlmost(messageColor, Color.Red) ? UIPoolType.WarningFailed : UIPoolType.WarningSuccessful;
            var toast = Pools.UIInstantiateByPosition(kind, warningAPIStartPos, canvas);
            toast.Get<WarningContainer>().MoveToTarget(0, apiMessage, popupArea, closeTime, openTime);
        }

        yield return Wait.NextFrame;
    }

    /// <summary>Whether two colours differ by no more than a float's rounding, as a computed red may.</summary>
    private static bool IsAlmost(Color color, Color other) =>
        Sqr(color.R - other.R) + Sqr(color.G - other.G) + Sqr(color.B - other.B) + Sqr(color.A - other.A) < SameColour;

    private static float Sqr(float value) => value * value;

    public PopupManager ShowReportUserPanel()
    {
        Run(ReportPanel());
        return this;
    }

    /// <summary>True closes the report panel as soon as it is fully open.</summary>
    public void CloseReportPanel(bool action) => closeClicked = action;

    private IEnumerator<Wait> ReportPanel()
    {
        var panel = report.reportPanel;
        if (panel.Active)
        {
            yield break;
        }

        panel.Show();
        yield return Wait.Until(() => (panel.Alpha = MathF.Min(panel.Alpha + (DeltaTime * openDuration), 1)) >= 1);
        panel.Interactable = true;
        yield return Wait.Until(() => closeClicked);
        yield return Wait.Until(() => (panel.Alpha = MathF.Max(panel.Alpha - (DeltaTime * reportCloseDuration), 0)) <= 0);
        panel.Interactable = false;
        closeClicked = false;
        panel.Hide();
    }
}

/// <summary>The busy overlay.</summary>
public sealed record Refresher(Node refreshPanel, Rig skeletonGraphic)
{
    public void ResetAnimation() => skeletonGraphic.Play("animation", loop: true);
}

/// <summary>The report panel: a veil that fades in and out with the form that its scene put on it.</summary>
public sealed record Report(Node reportPanel);
