using System.Runtime.ExceptionServices;
using System.Runtime.InteropServices;

namespace Tandorela.Desktop;

/// <summary>What ends the game from outside its window: a signal, or a failure on any thread that it cannot go on from.</summary>
internal sealed class Ending : IDisposable
{
    private readonly TaskCompletionSource reason = new();
    private readonly PosixSignalRegistration[] signals;

    public Ending() => signals = [Catch(PosixSignal.SIGINT), Catch(PosixSignal.SIGTERM)];

    public bool HasCome => reason.Task.IsCompleted;

    public void Fail(Exception failure) => reason.TrySetException(failure);

    /// <summary>Ends the game if this work fails.</summary>
    public void DependOn(Task work) =>
        work.ContinueWith(failed => Fail(failed.Exception!.GetBaseException()), TaskContinuationOptions.OnlyOnFaulted);

    public void ThrowIfFailed()
    {
        if (reason.Task.Exception?.InnerException is { } failure)
        {
            ExceptionDispatchInfo.Throw(failure);
        }
    }

    public void Dispose() => Array.ForEach(signals, signal => signal.Dispose());

    /// <summary>The first signal closes the game in good order. A second one is left to kill it.</summary>
    private PosixSignalRegistration Catch(PosixSignal signal) =>
        PosixSignalRegistration.Create(signal, received => received.Cancel = reason.TrySetResult());
}
