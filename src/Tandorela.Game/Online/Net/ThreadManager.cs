using Tandorela.Engine;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Online.Net;

/// <summary>The one bridge from the socket threads to the game: actions queued there run here, in order, once a frame.</summary>
public sealed class ThreadManager : Component, IPersistentSingleton
{
    private readonly List<Action> executeOnMainThread = [];
    private readonly List<Action> executeCopiedOnMainThread = [];

    /// <summary>Any thread may call this.</summary>
    public void ExecuteOnMainThread(Action action)
    {
        lock (executeOnMainThread)
        {
            executeOnMainThread.Add(action);
        }
    }

    protected override void OnUpdate() => UpdateMain();

    /// <summary>One action that fails does not stop the batch.</summary>
    private void UpdateMain()
    {
        lock (executeOnMainThread)
        {
            executeCopiedOnMainThread.AddRange(executeOnMainThread);
            executeOnMainThread.Clear();
        }

        foreach (var action in executeCopiedOnMainThread)
        {
            World.Faults.Guard("A server's message", action);
        }

        executeCopiedOnMainThread.Clear();
    }
}
