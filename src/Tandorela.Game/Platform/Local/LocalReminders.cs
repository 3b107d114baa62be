/*
 * Holds reminders in a dictionary by id and works out their status on demand from the game's
 * clock, so nothing has to run when one falls due.
 */
using Tandorela.Engine;

namespace Tandorela.Game.Platform.Local;

/// <summary>Keeps track of reminders for as long as the game runs, and shows none.</summary>
public sealed class LocalReminders : IReminders
{
    private readonly Dictionary<int, Reminder> reminders = [];
    private int lastId;

    public IReadOnlyCollection<Reminder> All => reminders.Values;

    public void Register(ReminderChannel channel)
    {
    }

    public int Schedule(Reminder reminder)
    {
        // Ids start at 1 and are not reused after a cancel.
        reminders[++lastId] = reminder;
        return lastId;
    }

    /// <summary>
    /// A fire time equal to now already counts as delivered; a cancelled id is unknown.
    /// </summary>
    public ReminderStatus StatusOf(int id) => !reminders.TryGetValue(id, out var reminder) ? ReminderStatus.Unknown
        : reminder.FireTime > World.Current.Clock.Now ? ReminderStatus.Scheduled
        : ReminderStatus.Delivered;

    public void Replace(int id, Reminder reminder) => reminders[id] = reminder;

    public void Cancel(int id) => reminders.Remove(id);
}
