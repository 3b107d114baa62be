namespace Tandorela.Engine;

public static class TaskExtensions
{
    /// <summary>Lets a task run on without waiting for it. If it fails, the current world's fault sink hears of it.</summary>
    public static async void Forget(this Task task) => await task;
}
