namespace Tandorela.Wire.Net;

/// <summary>Why a stream could not be cut any further. What was buffered has been dropped.</summary>
public enum FrameFault
{
    None,

    /// <summary>A length field of zero or less.</summary>
    Empty,

    /// <summary>A length field above the limit: the connection should be closed.</summary>
    Oversized,
}

/// <summary>Cuts one connection's byte stream into frames, however the reads happen to split it.</summary>
public sealed class FrameCutter(int maxLength = FrameCutter.DefaultMaxLength)
{
    /// <summary>Generous enough for the longest list that a server sends.</summary>
    public const int DefaultMaxLength = 16 * 1024 * 1024;

    private readonly Packet receivedData = new();

    /// <summary>Takes the bytes of one read and delivers each frame that they complete, without its length field.</summary>
    public FrameFault HandleData(ReadOnlySpan<byte> bytes, Action<byte[]> deliver)
    {
        receivedData.SetBytes(bytes);
        while (receivedData.UnreadLength() >= sizeof(int))
        {
            var length = receivedData.ReadInt();
            if (length <= 0 || length > maxLength)
            {
                receivedData.Reset();
                return length <= 0 ? FrameFault.Empty : FrameFault.Oversized;
            }

            if (length > receivedData.UnreadLength())
            {
                receivedData.Reset(shouldReset: false);
                break;
            }

            deliver(receivedData.ReadBytes(length));
        }

        ForgetDeliveredFrames();
        return FrameFault.None;
    }

    // Without this, a stream whose reads never end on a frame's edge would grow the buffer for ever.
    private void ForgetDeliveredFrames()
    {
        if (receivedData.UnreadLength() < receivedData.Length())
        {
            var rest = receivedData.ReadBytes(receivedData.UnreadLength());
            receivedData.Reset();
            receivedData.SetBytes(rest);
        }
    }
}
