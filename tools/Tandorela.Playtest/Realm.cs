using System.Collections.Concurrent;
using Microsoft.Extensions.Time.Testing;
using Tandorela.Game.Platform;
using Tandorela.Playtest.Soaks;
using Tandorela.Service;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Playtest;

/// <summary>
/// What the games of a flight share: a clock, a local service on free ports that keeps its store in memory, and the network
/// between them. The games step together, in the order in which they were launched.
/// </summary>
public sealed class Realm : INameLookup, IDisposable
{
    private static readonly DateTimeOffset Dawn = new(2030, 3, 5, 13, 0, 0, TimeSpan.Zero);

    private readonly ConcurrentDictionary<string, RequestFate> fates = new();
    private readonly ConcurrentQueue<BackendRequest> requests = new();
    private readonly ConcurrentQueue<Exception> faults = new();
    private readonly List<Pilot> pilots = [];
    private Pilot? stepping;
    private int devices;

    public Realm(int seed = 1, string? settingsFile = null, float faultShare = 0)
    {
        Faults = new Faults(seed ^ 0x5eed, faultShare);
        var credentials = BackendSettings.From(SettingsFile.Load(settingsFile));
        var options = new ServiceOptions(credentials, Time, seed) { OnFault = faults.Enqueue };
        Service = Task.Run(() => LocalService.StartAsync(options)).GetAwaiter().GetResult();
        Service.Filter = Decide;
        Backend = credentials.Local(Service.BaseUrl);
        Referee = new BalanceReferee(Service, seed);
    }

    public FakeTimeProvider Time { get; } = new(Dawn);

    public LocalService Service { get; }

    /// <summary>The trouble that the backend and the servers make on purpose, once begun.</summary>
    public Faults Faults { get; }

    public BackendSettings Backend { get; }

    /// <summary>Holds the balance steps of the realm's games against what the service applied.</summary>
    public BalanceReferee Referee { get; }

    /// <summary>While false, the backend drops the connection of every call.</summary>
    public bool BackendIsUp { get; set; } = true;

    /// <summary>While false, the game server, the chat server and the voice relay take no new connections.</summary>
    public bool ServersAreUp { get; set; } = true;

    /// <summary>While false, the internet probe fails, and so does every call of the backend.</summary>
    public bool HasInternet { get; set; } = true;

    /// <summary>The calls that have reached the backend, served or not, oldest first.</summary>
    public IReadOnlyCollection<BackendRequest> Requests => requests;

    /// <summary>Decides what becomes of every later call of a backend method, such as "AddGold".</summary>
    public void Treat(string method, RequestFate fate) => fates[method] = fate;

    /// <summary>The methods called since the last time this was asked. They leave <see cref="Requests"/>.</summary>
    public List<string> TakeMethods()
    {
        var methods = new List<string>();
        while (requests.TryDequeue(out var request))
        {
            methods.Add(request.Method);
        }

        return methods;
    }

    public void Dispose() => Task.Run(() => Service.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    bool INameLookup.Resolves(string host) => HasInternet;

    internal string NewDeviceId() => $"device{++devices}";

    internal IReadOnlyList<Pilot> Pilots => pilots;

    internal void Join(Pilot pilot) => pilots.Add(pilot);

    internal void Leave(Pilot pilot) => pilots.Remove(pilot);

    internal void Step()
    {
        Time.Advance(TimeSpan.FromSeconds(Pilot.FrameTime));
        foreach (var pilot in pilots)
        {
            stepping = pilot;
            pilot.Network.DeliverWhatIsDue();
            pilot.StepAlone();
            pilot.Network.SendWhatIsDue();
            Referee.Heard(pilot);
        }

        stepping = null;

        if (faults.TryDequeue(out var fault))
        {
            throw pilots[0].Breach($"Fault in the local service: {fault}");
        }
    }

    /// <summary>A silent backend is given up on as soon as it is seen to be silent, since no game time passes meanwhile.</summary>
    private RequestFate Decide(BackendRequest request)
    {
        requests.Enqueue(request);
        var fate = BackendIsUp && HasInternet ? fates.GetValueOrDefault(request.Method, RequestFate.Serve) : RequestFate.Drop;
        fate = Faults.Decide(request, Time.GetUtcNow(), Backend.TimeLimit, fate);
        Referee.Arrived(request, fate, stepping);
        if (fate == RequestFate.Stall)
        {
            stepping?.World.Outside.Stall();
        }

        return fate;
    }
}
