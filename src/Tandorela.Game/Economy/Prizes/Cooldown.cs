using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Menu;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Economy.Prizes;

/// <summary>A wait that ends at a date of the backend's, and the label that counts it down.</summary>
/// <param name="waitingKey">The words before the remaining time.</param>
/// <param name="dueKey">What the label says once the wait is over; without one it says nothing then.</param>
/// <param name="shownWhileWaiting">What is hidden once the wait is over: the label, or what holds it.</param>
internal sealed class Cooldown(Label label, string waitingKey, string? dueKey = null, Node? shownWhileWaiting = null)
{
    private readonly Countdown countdown = new();
    private DateTime finishTime;
    private bool saysDue;

    public bool IsDue => Left <= TimeSpan.Zero;

    private TimeSpan Left => finishTime - label.World.Clock.Now;

    /// <summary>An empty or unreadable date is no wait.</summary>
    public void CountDownStart(string date)
    {
        (finishTime, saysDue) = (DateText.Read(date) ?? DateTime.MinValue, false);
        countdown.Reset();
    }

    /// <summary>Brings the label up to date, and tells whether the wait is over.</summary>
    public bool Tick()
    {
        var isDue = IsDue;
        if (isDue && !saysDue)
        {
            label.Text = dueKey is null ? "" : LocaleSelector.GetKeyValue(dueKey);
        }
        else if (!isDue && countdown.Tick(Left) is { } time)
        {
            label.Text = $"{LocaleSelector.GetKeyValue(waitingKey)} {time}";
        }

        shownWhileWaiting?.Active = !isDue;
        return saysDue = isDue;
    }
}
