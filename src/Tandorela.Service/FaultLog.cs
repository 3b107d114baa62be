using Microsoft.Extensions.Logging;

namespace Tandorela.Service;

/// <summary>Passes the errors of the TCP servers on as faults. What a client did wrong is not the service's fault.</summary>
internal sealed class FaultLog(Action<Exception> onFault) : ILogger
{
    public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Error;

    public IDisposable? BeginScope<TState>(TState state)
        where TState : notnull => null;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel))
        {
            onFault(new InvalidOperationException(formatter(state, exception), exception));
        }
    }
}
