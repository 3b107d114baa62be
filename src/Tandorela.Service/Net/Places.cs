using System.Net;

namespace Tandorela.Service.Net;

/// <summary>
/// Who holds a server's places. A newcomer always gets one: when the server is full, or the newcomer's address already
/// holds its share, the connection that has been silent longest gives its place up, one that has not yet said anything
/// before any other. Clients that speak are never silent for long, so idle connections cannot keep them out, from
/// whichever address they come. All members may be called from any thread.
/// </summary>
/// <typeparam name="T">What stands for a connection.</typeparam>
internal sealed class Places<T>(ConnectionLimits limits, TimeProvider time) where T : class
{
    private readonly Lock gate = new();
    private readonly Dictionary<T, Holder> holders = [];
    private readonly Dictionary<IPAddress, int> heldFrom = [];
    private long arrivals;

    /// <summary>Gives the newcomer a place, and answers the connection that has lost its own to make room, if any.</summary>
    public T? Take(T newcomer, IPAddress address)
    {
        lock (gate)
        {
            var atShare = heldFrom.GetValueOrDefault(address) >= limits.PerAddress;
            var leaving = atShare || holders.Count >= limits.Total ? Silentest(atShare ? address : null) : null;
            if (leaving is not null)
            {
                Release(leaving);
            }

            holders[newcomer] = new Holder(address, ++arrivals) { LastHeard = time.GetTimestamp() };
            heldFrom[address] = heldFrom.GetValueOrDefault(address) + 1;
            return leaving;
        }
    }

    /// <summary>The connection has said something whole: a frame, or a request.</summary>
    public void Heard(T holder)
    {
        lock (gate)
        {
            if (holders.GetValueOrDefault(holder) is { } held)
            {
                held.HasSpoken = true;
                held.LastHeard = time.GetTimestamp();
            }
        }
    }

    /// <summary>The connection has closed. A second call, or one for a connection that lost its place, does nothing.</summary>
    public void Release(T holder)
    {
        lock (gate)
        {
            if (!holders.Remove(holder, out var held))
            {
                return;
            }

            if (--heldFrom[held.Address] == 0)
            {
                heldFrom.Remove(held.Address);
            }
        }
    }

    // Of those that have been silent equally long, the one that came first.
    private T? Silentest(IPAddress? from) => holders
        .Where(holder => from is null || holder.Value.Address.Equals(from))
        .MinBy(holder => (holder.Value.HasSpoken, holder.Value.LastHeard, holder.Value.Arrival))
        .Key;

    private sealed class Holder(IPAddress address, long arrival)
    {
        public IPAddress Address => address;

        public long Arrival => arrival;

        public bool HasSpoken { get; set; }

        public long LastHeard { get; set; }
    }
}
