using System.Text;
using Tandorela.Wire.Files;

namespace Tandorela.Wire.Backend;

/// <summary>Where the backend is and the credentials that it asks for: the "backend" section of the settings.</summary>
public sealed record BackendSettings(
    string ProductUrl, string DeveloperUrl, string User, string Password, string Token, string ProbeHost, double Timeout)
{
    /// <summary>How long a call waits for its answer before it counts as dropped.</summary>
    public TimeSpan TimeLimit => TimeSpan.FromSeconds(Timeout);

    /// <summary>False when the game is to host the local service, or join the one that runs.</summary>
    public bool NamesBackend => ProductUrl.Length > 0;

    /// <summary>The value of the <see cref="BackendProtocol.AuthorizationHeader"/>.</summary>
    public string Authorization => "Basic " + Convert.ToBase64String(Encoding.Latin1.GetBytes($"{User}:{Password}"));

    /// <exception cref="DataFileException">A value has the wrong form.</exception>
    public static BackendSettings From(SettingsFile file)
    {
        var settings = file.Section<BackendSettings>("backend");
        foreach (var (field, url) in new[] { ("productUrl", settings.ProductUrl), ("developerUrl", settings.DeveloperUrl) })
        {
            if (url.Length > 0 && !(Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"))
            {
                throw file.Invalid($"backend.{field}", "expected an http or https address, or nothing");
            }
        }

        if (!(settings.Timeout is > 0 and <= 3600))
        {
            throw file.Invalid("backend.timeout", "expected seconds above 0, up to an hour");
        }

        return settings.DeveloperUrl.Length > 0 ? settings : settings with { DeveloperUrl = settings.ProductUrl };
    }

    /// <summary>These settings pointed at a service on this machine, which needs no internet.</summary>
    public BackendSettings Local(string baseUrl) =>
        this with { ProductUrl = baseUrl, DeveloperUrl = baseUrl, ProbeHost = "localhost" };

    /// <summary>Leaves the credentials out, so that they never reach a log.</summary>
    public override string ToString() => $"backend at \"{ProductUrl}\"";
}
