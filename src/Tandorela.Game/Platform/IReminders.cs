namespace Tandorela.Game.Platform;

public enum ReminderStatus
{
    Unknown,
    Scheduled,
    Delivered,
}

/// <summary>A group of notifications that the player can silence together.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description, int Importance);

/// <summary>A notification that the device shows by itself at a given time.</summary>
public sealed record Reminder(string ChannelId, string Title, string Text, string Icon, DateTime FireTime);

/// <summary>The device's local notifications.</summary>
public interface IReminders
{
    void Register(ReminderChannel channel);

    /// <returns>The id by which it can be asked about, replaced or cancelled.</returns>
    int Schedule(Reminder reminder);

    ReminderStatus StatusOf(int id);

    void Replace(int id, Reminder reminder);

    void Cancel(int id);
}
