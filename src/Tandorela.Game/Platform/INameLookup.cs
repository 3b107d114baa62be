using System.Net;
using System.Net.Sockets;

namespace Tandorela.Game.Platform;

/// <summary>The device's look-up of host names, by which the game tells whether it is online.</summary>
public interface INameLookup
{
    bool Resolves(string host);
}

/// <summary>Asks the operating system, and waits for it.</summary>
public sealed class SystemNameLookup : INameLookup
{
    public bool Resolves(string host)
    {
        try
        {
            return Dns.GetHostAddresses(host).Length > 0;
        }
        catch (Exception failure) when (failure is SocketException or ArgumentException)
        {
            return false;
        }
    }
}
