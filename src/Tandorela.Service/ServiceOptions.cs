using System.Net;
using Tandorela.Service.Net;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service;

/// <summary>How a service is to run. As constructed it keeps nothing and takes free loopback ports, as a test wants it.</summary>
/// <param name="Credentials">What every call must carry.</param>
public sealed record ServiceOptions(BackendSettings Credentials, TimeProvider Time, int Seed)
{
    /// <summary>Where the store is kept; null keeps it in memory.</summary>
    public string? Folder { get; init; }

    public IPAddress Listen { get; init; } = IPAddress.Loopback;

    public ServicePorts Ports { get; init; } = ServicePorts.AnyFree;

    public string DataFolder { get; init; } = DataFile.ShippedFolder;

    /// <summary>How many connections each server holds; by default well within the process's open descriptors.</summary>
    public ConnectionLimits Connections { get; init; } = ConnectionLimits.ForThisProcess;

    /// <summary>Hears of every failure that is the service's own fault. Any thread may call it.</summary>
    public Action<Exception> OnFault { get; init; } = Console.Error.WriteLine;

    /// <summary>The service that the "service" and "backend" sections of the settings describe.</summary>
    /// <exception cref="DataFileException">A setting makes no sense.</exception>
    public static ServiceOptions From(SettingsFile file, TimeProvider time, int seed)
    {
        var (folder, listen, ports) = file.Section<Section>("service");
        var userData = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        int[] numbers = [ports.Backend, ports.Game, ports.Chat, ports.Voice];
        return new ServiceOptions(BackendSettings.From(file), time, seed)
        {
            Folder = folder.Length > 0 ? folder : Path.Combine(userData, "Tandorela", "service"),
            Listen = IPAddress.TryParse(listen, out var address)
                ? address
                : throw file.Invalid("service.listen", "expected an IP address"),
            Ports = numbers.All(port => port is >= IPEndPoint.MinPort and <= IPEndPoint.MaxPort)
                ? ports
                : throw file.Invalid("service.ports", $"a port is a number from 0 to {IPEndPoint.MaxPort}"),
        };
    }

    /// <summary>The base URL at which this machine reaches a backend that listens as these options say.</summary>
    public string BaseUrl(int port)
    {
        var everywhere = Listen.Equals(IPAddress.Any) || Listen.Equals(IPAddress.IPv6Any);
        return $"http://{new IPEndPoint(everywhere ? IPAddress.Loopback : Listen, port)}/";
    }

    private sealed record Section(string Folder, string Listen, ServicePorts Ports);
}
