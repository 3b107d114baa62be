/*
 * Ties a home tile to one backend event. At the start it reads that event's setting and hides the
 * tile if the event is off; a later change of the setting does not reach it. A press opens,
 * launches or raises what belongs to the event.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;

namespace Tandorela.Game.Menu.Home;

/// <summary>The events that the backend can switch on and off.</summary>
public enum EventName
{
    BettingEvent,
    TimerEvent,
    SpinEvent,
    MoneyBoxEvent,
}

/// <summary>An event's tile on the home screen. It shows if the event was on when the menu started.</summary>
internal sealed class EventContainer : Component
{
    public required UIMachine ui { get; init; }

    public required EventName eventName { get; init; }

    public void EventButton()
    {
        switch (eventName)
        {
            case EventName.BettingEvent:
                ui.EventState.BetPopup.Open();
                break;
            // If RequireEgg returns false, no other case matches and the press launches nothing.
            case EventName.TimerEvent when ui.RequireEgg():
                ui.Launch(GameType.AgainstTime, GameScenes.Timed);
                break;
            case EventName.SpinEvent:
                ui.RightMenuSpinButton.Raise();
                break;
            case EventName.MoneyBoxEvent:
                ui.MoneyBoxButton.Raise();
                break;
        }
    }

    protected override void OnStart()
    {
        var settings = ModelContainer.Shared.GameSettings;
        var activeEvent = eventName switch
        {
            EventName.BettingEvent => settings.game_betting_race_event,
            EventName.TimerEvent => settings.game_race_against_time_event,
            EventName.SpinEvent => settings.game_spin_event,
            _ => settings.game_moneybox_event,
        };
        // The setting is text, and only exactly "true" counts: null or "True" hides the tile.
        Node.Active = activeEvent == "true";
    }
}
