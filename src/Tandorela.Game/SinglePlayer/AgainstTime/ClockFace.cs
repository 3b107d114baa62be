/*
 * Writes the remaining seconds as minutes and seconds whenever they change, and turns the plate
 * red for a continued run.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The clock on the screen. It beats, in red, through the last seconds.</summary>
public sealed class ClockFace(Image timeBackground, Label digits)
{
    private const int UrgentSeconds = 10;

    /// <summary>
    /// Null until the first Show, so even a first value of 0 is drawn.
    /// </summary>
    private int? shown;

    public void Show(int secondsLeft)
    {
        if (secondsLeft == shown)
        {
            return;
        }

        shown = secondsLeft;
        var (minutes, seconds) = Math.DivRem(secondsLeft, 60);
        digits.Text = $"{minutes:00}:{seconds:00}";
        // Set on every change, so digits that were red at 10 turn white again once time is added.
        digits.Tint = secondsLeft <= UrgentSeconds ? Theme.Red.Top : Color.White;
        if (secondsLeft <= UrgentSeconds)
        {
            digits.Bump();
        }
    }

    public void TakeContinueLook()
    {
        timeBackground.Sprite = new SlabSprite(Theme.Red);
        timeBackground.Bump();
    }
}
