/*
 * Answers location requests from fixed settings instead of a sensor: From range-checks the
 * "location" section, and ConfiguredLocation serves those coordinates, while Start and Stop change
 * nothing but Status.
 */
using System.Net;
using System.Net.Sockets;
using Tandorela.Game.Platform;
using Tandorela.Wire.Files;

namespace Tandorela.Desktop.Platform;

/// <summary>The "location" section of the settings.</summary>
internal sealed record LocationSettings(bool Enabled, double Latitude, double Longitude)
{
    /// <exception cref="DataFileException">A value has the wrong form, or is not on the globe.</exception>
    public static LocationSettings From(SettingsFile file) => file.Section<LocationSettings>("location") switch
    {
        { Latitude: < -90 or > 90 } => throw file.Invalid("location.latitude", "expected degrees from -90 to 90"),
        { Longitude: < -180 or > 180 } => throw file.Invalid("location.longitude", "expected degrees from -180 to 180"),
        var settings => settings,
    };
}

/// <summary>Reports the place that the settings name.</summary>
internal sealed class ConfiguredLocation(LocationSettings settings) : ILocationService
{
    public bool IsEnabled => settings.Enabled;

    public LocationStatus Status { get; private set; }

    /// <summary>
    /// Does not depend on IsEnabled or Status, so a caller that cares must check them itself.
    /// </summary>
    public Coordinates Last => new(settings.Latitude, settings.Longitude);

    public async Task<string> HostAddress()
    {
        try
        {
            // Looks up this computer's own name, for IPv4 addresses only; the first one is taken,
            // and both an empty result and a failed lookup give "".
            var addresses = await Dns.GetHostAddressesAsync(Dns.GetHostName(), AddressFamily.InterNetwork);
            return addresses.FirstOrDefault()?.ToString() ?? "";
        }
        catch (SocketException)
        {
            return "";
        }
    }

    /// <summary>
    /// The place is fixed, so accuracy and update distance have no effect here.
    /// </summary>
    public void Start(float accuracyMetres, float updateMetres) => Status = LocationStatus.Running;

    public void Stop() => Status = LocationStatus.Stopped;
}
