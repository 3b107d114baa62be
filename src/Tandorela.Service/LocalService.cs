using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Tandorela.Service.Chat;
using Tandorela.Service.Content;
using Tandorela.Service.Http;
using Tandorela.Service.Matches;
using Tandorela.Service.Net;
using Tandorela.Service.Storage;
using Tandorela.Service.Voice;
using Tandorela.Wire.Files;

namespace Tandorela.Service;

/// <summary>The stand-ins for the game's servers, running in this process on one store.</summary>
public sealed class LocalService : IAsyncDisposable
{
    private readonly ServiceOptions options;
    private readonly Stack<IAsyncDisposable> servers = new();
    private readonly ConcurrentQueue<AppliedCall> applied = new();

    private LocalService(ServiceOptions options)
    {
        this.options = options;
        Ports = options.Ports;
        Content = new ServiceContent(options.DataFolder);
        Store = new Store(options.Folder, Content, options.Time, options.Seed);
        Writers = Throttle.ForWriters(options.Time);
    }

    /// <summary>The ports really bound.</summary>
    public ServicePorts Ports { get; private set; }

    public string BaseUrl => options.BaseUrl(Ports.Backend);

    public ServiceContent Content { get; }

    public Store Store { get; }

    public FrameServer GameServer { get; private set; } = null!;

    public FrameServer ChatServer { get; private set; } = null!;

    public FrameServer VoiceRelay { get; private set; } = null!;

    /// <summary>How fast each player writes in the chats, over the chat server and the backend alike.</summary>
    internal Throttle Writers { get; }

    /// <summary>Sees every backend call that has the right credentials, on a server thread, and may make it fail.</summary>
    public Func<BackendRequest, RequestFate> Filter { get; set; } = _ => RequestFate.Serve;

    /// <summary>
    /// Every call that changed a balance and committed, in the order of the commits, whether or not its answer reached the
    /// client: the backend's, and the gifts that the chat server granted. Like <see cref="Filter"/>, only a host that started
    /// the service in its own process sees it.
    /// </summary>
    public IReadOnlyCollection<AppliedCall> Applied => applied;

    /// <exception cref="DataFileException">A data file or the store cannot be used.</exception>
    /// <exception cref="IOException">A port is taken, or the folder cannot be made.</exception>
    public static async Task<LocalService> StartAsync(ServiceOptions options)
    {
        var service = new LocalService(options);
        try
        {
            await service.ListenAsync().ConfigureAwait(false);
            return service;
        }
        catch (Exception failure) when (failure is IOException or SocketException)
        {
            await service.DisposeAsync().ConfigureAwait(false);
            var (backend, game, chat, voice) = options.Ports;
            throw new IOException(
                $"The service cannot listen on {options.Listen}, ports {backend}, {game}, {chat} and {voice}: {failure.Message}",
                failure);
        }
    }

    public async ValueTask DisposeAsync()
    {
        while (servers.TryPop(out var server))
        {
            await server.DisposeAsync().ConfigureAwait(false);
        }

        Store.Dispose();
    }

    private async Task ListenAsync()
    {
        GameServer = Listen(Ports.Game, new Lobby(options.Seed, options.Time));
        ChatServer = Listen(Ports.Chat, new ChatServer(Store, options.Time, Writers, Note));
        VoiceRelay = Listen(Ports.Voice, new VoiceRelay());
        Ports = Ports with { Game = GameServer.Port, Chat = ChatServer.Port, Voice = VoiceRelay.Port };

        // The backend comes last: its first answer already names the ports of the others.
        var endpoint = new BackendEndpoint(this, options);
        var backend = new HttpServer(
            new IPEndPoint(options.Listen, Ports.Backend), options.Connections, options.Time, endpoint.HandleAsync);
        servers.Push(backend);
        await backend.StartAsync().ConfigureAwait(false);
        Ports = Ports with { Backend = backend.Port };

        // Whoever was online when the service last stopped has lost their connection.
        Store.Run(db => db.Execute($"UPDATE players SET player_online_statu = 'offline'"));
    }

    internal void Note(AppliedCall call) => applied.Enqueue(call);

    private FrameServer Listen(int port, IProtocol protocol)
    {
        var server = new FrameServer(
            new IPEndPoint(options.Listen, port), protocol, options.Time, options.Connections, options.OnFault);
        servers.Push(server);
        return server;
    }
}
