using System.Globalization;
using System.Net.Sockets;
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Outreach;

/// <summary>Where the player is, as the backend takes it: the coordinates have a decimal comma.</summary>
public sealed record LocationReport(string Ip, string Latitude, string Longitude)
{
    public static LocationReport Unknown { get; } = new("0", "0", "0");
}

/// <summary>Finds the device's rough location, for the list of nearby players.</summary>
public sealed class GPSLocation : Component
{
    private const float AccuracyMetres = 500;
    private const int LongestWaitSeconds = 15;

    /// <summary>The report comes only while this component's scene lasts.</summary>
    public void Locate(Action<LocationReport> callback) => Run(LocationCoroutine(callback));

    private static IEnumerator<Wait> LocationCoroutine(Action<LocationReport> callback)
    {
        var (permissions, location) = (GameHost.Current.Permissions, GameHost.Current.Location);
        if (!permissions.IsGranted(Permission.CoarseLocation))
        {
            permissions.Request(Permission.CoarseLocation);
        }

        if (!location.IsEnabled)
        {
            callback(LocationReport.Unknown);
            yield break;
        }

        location.Start(AccuracyMetres, updateMetres: AccuracyMetres);
        var waitsLeft = LongestWaitSeconds;
        for (; location.Status == LocationStatus.Initializing && waitsLeft > 0; waitsLeft--)
        {
            yield return Wait.RealSeconds(1);
        }

        var report = LocationReport.Unknown;
        if (waitsLeft > 0 && location.Status == LocationStatus.Running)
        {
            var address = AddressOf(location);
            yield return Wait.For(address);
            report = new LocationReport(address.Result, WithComma(location.Last.Latitude), WithComma(location.Last.Longitude));
        }

        location.Stop();
        callback(report);
    }

    /// <summary>
    /// A device whose own name cannot be looked up has no address to tell, but still has its place, and the location service
    /// is stopped all the same.
    /// </summary>
    private static async Task<string> AddressOf(ILocationService location)
    {
        try
        {
            return await location.HostAddress();
        }
        catch (SocketException)
        {
            return "";
        }
        catch (Exception failure)
        {
            World.Current.Faults.Report("The lookup of the device's own address", failure);
            return "";
        }
    }

    private static string WithComma(double degrees) => degrees.ToString(CultureInfo.InvariantCulture).Replace('.', ',');
}
