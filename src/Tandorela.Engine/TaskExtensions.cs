namespace Tandorela.Engine;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without waiting for it. If it fails, the current world's fault sink hears of it.</summary>
    public static void Forget(this Task task) => _ = Watch(task, World.Current.Faults);

    private static async Task Watch(Task task, FaultSink faults)
    {
        try
        {
            await task;
        }
        catch (Exception failure)
        {
            faults.Report("An asynchronous operation", failure);
        }
    }
}
