using System.Runtime.InteropServices;

namespace Tandorela.Service.Net;

/// <summary>
/// How many connections each of the service's four servers holds at once, in all and from one address. A full server, or
/// one that holds an address's share, takes a newcomer in by closing the connection that has been silent longest (of that
/// address, if it is at its share), one that has never said anything first.
/// </summary>
/// <param name="Total">Open connections on one server.</param>
/// <param name="PerAddress">Open connections on one server from one IP address.</param>
public sealed record ConnectionLimits(int Total, int PerAddress)
{
    private const int Servers = 4;
    private const int MostPerServer = 2_000;
    private const int MostPerAddress = 64;

    // What the process needs besides its clients: the store and its journal, listeners, the runtime's own, and, when a game
    // hosts the service, the game's.
    private const int Reserve = 128;

    /// <summary>Room for a few players' games on one machine, and for nobody to take a server alone.</summary>
    public static ConnectionLimits ForThisProcess { get; } = Within(DescriptorLimit());

    /// <summary>The limits for a process that may hold so many open descriptors.</summary>
    public static ConnectionLimits Within(long descriptors)
    {
        var total = (int)Math.Clamp(((descriptors * 3 / 4) - Reserve) / Servers, 1, MostPerServer);
        return new ConnectionLimits(total, Math.Min(total, MostPerAddress));
    }

    private static long DescriptorLimit()
    {
        var resource = OperatingSystem.IsLinux() ? 7 : OperatingSystem.IsMacOS() ? 8 : -1;
        try
        {
            return resource >= 0 && GetLimit(resource, out var limit) == 0
                ? (long)Math.Min(limit.Current, long.MaxValue)
                : long.MaxValue;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return long.MaxValue;
        }
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out ResourceLimit limit);

    [StructLayout(LayoutKind.Sequential)]
    private struct ResourceLimit
    {
        public ulong Current;
        public ulong Most;
    }
}
