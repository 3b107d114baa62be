namespace Tandorela.Game.Platform;

/// <summary>The device's way to the game's servers.</summary>
public interface ISockets
{
    /// <returns>Null if the server cannot be reached.</returns>
    Task<IConnection?> Connect(string host, int port, int bufferSize, CancellationToken cancel);

    /// <returns>The round trip in milliseconds: at least 1, or below 0 if there was no answer.</returns>
    Task<int> Ping(string host, int port, CancellationToken cancel);
}

/// <summary>An open TCP connection. Disposing it closes it.</summary>
public interface IConnection : IDisposable
{
    /// <summary>Starts reading. Both callbacks come on any thread, one at a time; <paramref name="ended"/> comes last.</summary>
    void Listen(Action<ReadOnlyMemory<byte>> received, Action ended);

    /// <summary>Never blocks, and never throws: a broken connection shows by ending.</summary>
    void Send(byte[] bytes);
}
