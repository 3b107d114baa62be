namespace Tandorela.Game.Frame.Outreach;

/// <summary>Keeps one local reminder to come back. Its texts are fixed, whatever the language.</summary>
public sealed class Notification_Android : Component
{
    private const string QuitText = "? Niye çıktın oyundan devam et :( ";

    private static readonly TimeSpan AfterStart = TimeSpan.FromMinutes(5);
    private static readonly TimeSpan AfterQuit = TimeSpan.FromSeconds(10);

    private static readonly ReminderChannel defaultNotificationChannel =
        new("Tandorela_Channel01", "Tandorela Bildirimler", "Tandorela Tüm Bildirimler", Importance: 3);

    private int identifier;

    private static IReminders Reminders => GameHost.Current.Reminders;

    protected override void OnStart()
    {
        identifier = Reminders.Schedule(Due(AfterStart, "Bildirim açıklaması deneme 123"));
        Reminders.Register(defaultNotificationChannel);
    }

    protected override void OnQuit()
    {
        switch (Reminders.StatusOf(identifier))
        {
            case ReminderStatus.Scheduled:
                Reminders.Replace(identifier, Due(AfterQuit, QuitText + "#1"));
                break;
            case ReminderStatus.Delivered:
                Reminders.Cancel(identifier);
                break;
            case ReminderStatus.Unknown:
                identifier = Reminders.Schedule(Due(AfterQuit, QuitText + "#2"));
                break;
        }
    }

    private Reminder Due(TimeSpan delay, string text) =>
        new(defaultNotificationChannel.Id, "Tandorela", text, Icon: "default", World.Clock.Now + delay);
}
