using System.Net;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service;

/// <summary>The one service that all games on this machine share: hosted by this process, or joined.</summary>
/// <param name="Hosted">Null when another process hosts it.</param>
public sealed record SharedService(string BaseUrl, LocalService? Hosted) : IAsyncDisposable
{
    private const int Attempts = 10;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan Watch = TimeSpan.FromSeconds(1);

    /// <exception cref="DataFileException">A data file or the store cannot be used.</exception>
    /// <exception cref="IOException">A port is taken by something else, or by a service with other credentials.</exception>
    public static async Task<SharedService> StartOrJoinAsync(ServiceOptions options)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                var service = await LocalService.StartAsync(options).ConfigureAwait(false);
                return new SharedService(service.BaseUrl, service);
            }
            catch (IOException) when (attempt < Attempts)
            {
                if (await AnswersAsync(options).ConfigureAwait(false))
                {
                    return new SharedService(options.BaseUrl(options.Ports.Backend), Hosted: null);
                }

                // Another game may be starting the service at this very moment.
                await Task.Delay(Pause, TimeProvider.System).ConfigureAwait(false);
            }
        }
    }

    /// <summary>Waits until the process that hosts a joined service has ended, and then hosts the service in its place.</summary>
    /// <exception cref="DataFileException">A data file or the store cannot be used.</exception>
    public static async Task<LocalService> TakeOverAsync(ServiceOptions options, CancellationToken closing)
    {
        while (true)
        {
            await Task.Delay(Watch, TimeProvider.System, closing).ConfigureAwait(false);
            try
            {
                if (!await AnswersAsync(options).ConfigureAwait(false))
                {
                    return await LocalService.StartAsync(options).ConfigureAwait(false);
                }
            }
            catch (IOException)
            {
                // The host is only slow, or still closing, or another game was quicker to take its place.
            }
        }
    }

    public ValueTask DisposeAsync() => Hosted?.DisposeAsync() ?? ValueTask.CompletedTask;

    private static async Task<bool> AnswersAsync(ServiceOptions options)
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = Patience };
        var headers = http.DefaultRequestHeaders;
        headers.TryAddWithoutValidation(BackendProtocol.AuthorizationHeader, options.Credentials.Authorization);
        headers.TryAddWithoutValidation(BackendProtocol.TokenHeader, options.Credentials.Token);
        var address = options.BaseUrl(options.Ports.Backend);
        try
        {
            using var answer = await http.PostAsync(address + BackendMethods.GetSettings, content: null).ConfigureAwait(false);
            var body = await answer.Content.ReadAsStringAsync().ConfigureAwait(false);
            return answer.StatusCode == HttpStatusCode.Unauthorized
                ? throw new IOException($"The service at {address} asks for other credentials.")
                : WireJson.TryRead<DB_Base_Model<DB_Game_Settings>>(body, out var settings) && settings.HasData;
        }
        catch (HttpRequestException)
        {
            return false;
        }
        catch (TaskCanceledException)
        {
            throw new IOException($"Something that does not answer holds {address}.");
        }
    }
}
