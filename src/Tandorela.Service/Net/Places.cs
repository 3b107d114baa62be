using System.Net;

namespace Tandorela.Service.Net;

/// <summary>
/// Who holds a server's places. A newcomer gets one: when the server is full, or the newcomer's address already holds its
/// share, the connection that has been silent longest gives its place up, one that has not yet said anything before any
/// other. Clients that speak are never silent for long, so idle connections cannot keep them out, from whichever address
/// they come. Only while a quarter as many as the server holds are still closing is a newcomer turned away, so that a flood
/// of them cannot take the process's descriptors. All members may be called from any thread.
/// </summary>
/// <typeparam name="T">What stands for a connection.</typeparam>
internal sealed class Places<T>(ConnectionLimits limits, TimeProvider time) where T : class
{
    private readonly Lock gate = new();
    private readonly Dictionary<T, Holder> holders = [];
    private readonly Dictionary<IPAddress, int> heldFrom = [];
    private readonly HashSet<T> closing = [];
    private readonly int mostClosing = Math.Max(1, limits.Total / 4);
    private long arrivals;

    /// <summary>Gives the newcomer a place, unless too many connections are still closing.</summary>
    /// <param name="leaving">The connection that has lost its place to make room, and is to be closed; or null.</param>
    public bool TryTake(T newcomer, IPAddress address, out T? leaving)
    {
        lock (gate)
        {
            leaving = null;
            var atShare = heldFrom.GetValueOrDefault(address) >= limits.PerAddress;
            if (atShare || holders.Count >= limits.Total)
            {
                if (closing.Count >= mostClosing)
                {
                    return false;
                }

                leaving = Silentest(atShare ? address : null);
                LetGo(leaving);
                closing.Add(leaving);
            }

            holders[newcomer] = new Holder(address, ++arrivals) { LastHeard = time.GetTimestamp() };
            heldFrom[address] = heldFrom.GetValueOrDefault(address) + 1;
            return true;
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

    /// <summary>The connection has closed. A second call does nothing.</summary>
    public void Release(T holder)
    {
        lock (gate)
        {
            if (!closing.Remove(holder))
            {
                LetGo(holder);
            }
        }
    }

    private void LetGo(T holder)
    {
        if (holders.Remove(holder, out var held) && --heldFrom[held.Address] == 0)
        {
            heldFrom.Remove(held.Address);
        }
    }

    // Of those that have been silent equally long, the one that came first. There is one: the server is full, or the
    // address holds its share.
    private T Silentest(IPAddress? from) => holders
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
