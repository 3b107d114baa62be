/*
 * Posts form calls to a service through one pooled HttpClient and hands back the parsed JSON
 * envelope, or null. The string version of CallAsync wraps its form and passes it to the other,
 * which adds the credentials, sends, and checks the status and the success flag; PictureAsync uses
 * the same client without credentials. Given a host byte, new connections are opened by
 * ConnectAsync from that loopback address. The service comes with each call, so an instance holds
 * only the client and its pool.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Siege;

/// <summary>An honest caller of the backend, on a few connections that it keeps open, with the game's credentials.</summary>
internal sealed class Http : IDisposable
{
    /// <summary>
    /// The limit is per server and instance: a ninth call made while eight are running waits for a
    /// connection.
    /// </summary>
    public const int Connections = 8;

    private readonly HttpClient client;

    public Http()
        : this(null)
    {
    }

    /// <param name="host">The connections come from 127.0.0.<paramref name="host"/>; by default from 127.0.0.1.</param>
    public Http(byte? host)
    {
        client = new(new SocketsHttpHandler
        {
            UseProxy = false,
            MaxConnectionsPerServer = Connections,
            PooledConnectionIdleTimeout = TimeSpan.FromMinutes(10),
            PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
            ConnectCallback = host is { } from ? (context, cancel) => ConnectAsync(from, context, cancel) : null,
        })
        {
            // Waiting for a free connection counts too. Running out raises TaskCanceledException,
            // which the calls below turn into null.
            Timeout = TimeSpan.FromSeconds(10),
        };
    }

    /// <summary>The envelope, or null when the call failed in any way.</summary>
    public Task<JsonNode?> CallAsync(SiegedService service, string method, string form) =>
        CallAsync(service, method, new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded"));

    /// <inheritdoc cref="CallAsync(SiegedService, string, string)"/>
    public async Task<JsonNode?> CallAsync(SiegedService service, string method, HttpContent body)
    {
        // Disposing the request also disposes its body, so every call needs fresh content.
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(service.BaseUrl, method)) { Content = body };
        request.Headers.Add(BackendProtocol.AuthorizationHeader, service.Credentials.Authorization);
        request.Headers.Add(BackendProtocol.TokenHeader, service.Credentials.Token);
        try
        {
            using var answer = await client.SendAsync(request);
            var envelope = answer.StatusCode == HttpStatusCode.OK
                ? JsonNode.Parse(await answer.Content.ReadAsStringAsync())
                : null;
            // A missing flag counts as a refusal: {} and {"IsSuccess":false} both give null, as
            // does a 404.
            return envelope?["IsSuccess"]?.GetValue<bool>() == true ? envelope : null;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    /// <summary>A picture's bytes, which need no credentials, or null.</summary>
    public async Task<byte[]?> PictureAsync(SiegedService service, string name)
    {
        try
        {
            return await client.GetByteArrayAsync(new Uri(service.BaseUrl, BackendProtocol.ProfileImagePath + name));
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException or IOException)
        {
            return null;
        }
    }

    public void Dispose() => client.Dispose();

    private static async ValueTask<Stream> ConnectAsync(byte host, SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            socket.Bind(new IPEndPoint(new IPAddress([127, 0, 0, host]), 0));
            await socket.ConnectAsync(context.DnsEndPoint, cancel);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            // No stream owns the socket yet, so a failed bind or connect has to close it here.
            socket.Dispose();
            throw;
        }
    }
}
