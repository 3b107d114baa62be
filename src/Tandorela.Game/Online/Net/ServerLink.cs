using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Platform;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Online.Net;

/// <summary>
/// One connection to a server that speaks in frames. Its callbacks run on the main thread, and never after
/// <see cref="Disconnect"/>: the frames of a closed connection cannot reach the next scene.
/// </summary>
/// <param name="received">Gets each frame. If it throws <see cref="InvalidDataException"/>, the connection is given up.</param>
/// <param name="ended">Runs after the last frame when the server closed the connection or sent nonsense.</param>
public sealed class ServerLink(Action<Packet> received, Action ended)
{
    private IConnection? connection;
    private bool isClosed;

    private static ThreadManager MainThread => ThreadManager.Instance;

    public bool isConnected => connection is not null;

    /// <returns>False if the server cannot be reached; null if the link was closed meanwhile.</returns>
    public async Task<bool?> Connect(ServerAddress address)
    {
        var (sockets, queue) = (GameHost.Current.Sockets, MainThread);
        var (host, port, bufferSize) = (address.IpAddress, address.Port, ModelContainer.Shared.dataBufferSize);
        var opened = await World.Current.Outside.Run(cancel => sockets.Connect(host, port, bufferSize, cancel));
        if (isClosed || opened is null)
        {
            opened?.Dispose();
            return isClosed ? null : false;
        }

        var cutter = new FrameCutter();
        connection = opened;
        opened.Listen(HandleData, () => queue.ExecuteOnMainThread(End));
        return true;

        void HandleData(ReadOnlyMemory<byte> bytes)
        {
            if (cutter.HandleData(bytes.Span, frame => queue.ExecuteOnMainThread(() => Deliver(frame))) == FrameFault.Oversized)
            {
                queue.ExecuteOnMainThread(End);
            }
        }
    }

    /// <summary>Without a connection the message is dropped.</summary>
    public void SendData(Packet packet) => connection?.Send(packet.WriteLength().ToArray());

    public void Disconnect()
    {
        connection?.Dispose();
        (connection, isClosed) = (null, true);
    }

    /// <summary>Runs a step that reads or checks what the server sent, and gives the connection up if that is nonsense.</summary>
    public void Trusting(Action step)
    {
        try
        {
            step();
        }
        catch (InvalidDataException nonsense)
        {
            DeveloperLog.Write($" || ---- SERVER ERROR ---- {nonsense.Message}", Color.Red);
            DeveloperLog.Log($"<color=red>>SERVER ERROR -> </color> {nonsense.Message}");
            End();
        }
    }

    private void Deliver(byte[] frame)
    {
        if (!isClosed)
        {
            Trusting(() => received(new Packet(frame)));
        }
    }

    private void End()
    {
        if (!isClosed)
        {
            Disconnect();
            ended();
        }
    }
}
