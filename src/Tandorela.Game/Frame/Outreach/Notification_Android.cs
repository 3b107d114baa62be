/*
 * Schedules a reminder for five minutes after the start, then settles on quitting what becomes of
 * it. The identifier from OnStart is the link between the two: OnQuit asks for its status and
 * replaces, cancels or schedules anew accordingly.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Outreach;

/// <summary>Keeps one local reminder to come back, in the language that the player plays in.</summary>
public sealed class Notification_Android : Component
{
    private const string ChannelId = "Tandorela_Channel01";

    private static readonly TimeSpan AfterStart = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan AfterQuit = TimeSpan.FromSeconds(10);

    private int identifier;

    private static IReminders Reminders => GameHost.Current.Reminders;

    protected override void OnStart()
    {
        // The texts are looked up here and again on quitting, so each reminder has the language
        // selected at that moment.
        identifier = Reminders.Schedule(Due(AfterStart, Text("reminder_waiting")));
        Reminders.Register(
            new ReminderChannel(ChannelId, Text("reminder_channel"), Text("reminder_channel_description"), Importance: 3));
    }

    protected override void OnQuit()
    {
        switch (Reminders.StatusOf(identifier))
        {
            case ReminderStatus.Scheduled:
                Reminders.Replace(identifier, Due(AfterQuit, $"{Text("reminder_come_back")} #1"));
                break;
            case ReminderStatus.Delivered:
                // A reminder that has already been shown is removed, and no new one follows it.
                Reminders.Cancel(identifier);
                break;
            case ReminderStatus.Unknown:
                identifier = Reminders.Schedule(Due(AfterQuit, $"{Text("reminder_come_back")} #2"));
                break;
        }
    }

    private static string Text(string key) => LocaleSelector.GetKeyValue(key);

    /// <summary>
    /// The delay becomes a fixed moment: quitting at 20:00:00 makes the reminder due at 20:00:10.
    /// </summary>
    private Reminder Due(TimeSpan delay, string text) =>
        new(ChannelId, "Tandorela", text, Icon: "default", World.Clock.Now + delay);
}
