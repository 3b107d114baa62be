using System.Collections.Concurrent;
using Tandorela.Engine;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest;

/// <summary>
/// The trouble that a realm makes on purpose, from its own seed: for a share of backend calls a refusal, a failure, a
/// dropped connection before or after the call has acted, an answer lost after it, or silence past the client's time limit;
/// and for a share of the servers' connections a drop at a random moment, or a stall. Trouble comes in bursts too: after a
/// balance call whose answer was lost, the player's next read often fails as well. It notes each kind that it made, and
/// every call of a balance.
/// </summary>
public sealed class Faults(int seed, float share)
{
    /// <summary>The longest that a server connection falls silent.</summary>
    public const float LongestStall = 20;

    private static readonly RequestFate[] Fates =
    [
        RequestFate.Refuse, RequestFate.Fail, RequestFate.Drop, RequestFate.DropAfterActing, RequestFate.LoseAnswer,
        RequestFate.Stall,
    ];

    private static readonly RequestFate[] FailedReads = [RequestFate.Fail, RequestFate.Drop, RequestFate.Stall];

    /// <summary>How often the read after a lost answer fails too.</summary>
    private const float Burst = 0.5f;

    private const float LatestDrop = 90;

    private readonly Chance chance = new(seed);
    private readonly ConcurrentDictionary<string, int> met = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<(BackendRequest Request, RequestFate Fate)> balanceCalls = new();
    private readonly ConcurrentQueue<string> troubled = new();
    private readonly ConcurrentDictionary<string, bool> shaken = new(StringComparer.Ordinal);

    public float Share => share;

    /// <summary>How many of the <see cref="BalanceCalls"/> have been looked into already.</summary>
    internal int Audited { get; set; }

    /// <summary>Whether trouble is being made now.</summary>
    public bool AreOn { get; private set; }

    /// <summary>When the last trouble ended, or ends: a stall ends later than it begins.</summary>
    public DateTimeOffset LastOne { get; private set; }

    /// <summary>Every balance call, with what became of it.</summary>
    public IReadOnlyCollection<(BackendRequest Request, RequestFate Fate)> BalanceCalls => balanceCalls;

    /// <summary>The balance calls that acted, with what became of their answers.</summary>
    public IEnumerable<(BackendRequest Request, RequestFate Fate)> Acted =>
        balanceCalls.Where(call => call.Fate is RequestFate.Serve or RequestFate.LoseAnswer or RequestFate.DropAfterActing);

    /// <summary>The kinds of trouble, as they are counted.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
    [
        "refused", "failed", "dropped", "dropped after acting", "answers lost", "stalled", "reads failed after a lost answer",
        "server connections dropped", "server connections stalled",
    ];

    /// <summary>How many there were of each kind, as "refused 2, failed 1, …".</summary>
    public string Count => string.Join(", ", Kinds.Select(kind => $"{kind} {met.GetValueOrDefault(kind)}"));

    public int Total => met.Values.Sum();

    /// <summary>The backend calls that met trouble, in order, as "RemoveGold dropped".</summary>
    public string Calls => string.Join(", ", troubled);

    public int Of(string kind) => met.GetValueOrDefault(kind);

    public void Begin() => AreOn = share > 0;

    public void End() => AreOn = false;

    /// <summary>Makes something with the trouble held off, such as a new player to meet, and returns it.</summary>
    public T Without<T>(Func<T> make)
    {
        var were = AreOn;
        AreOn = false;
        try
        {
            return make();
        }
        finally
        {
            AreOn = were;
        }
    }

    /// <param name="limit">How long the client waits for an answer.</param>
    internal RequestFate Decide(BackendRequest request, DateTimeOffset now, TimeSpan limit, RequestFate fate)
    {
        var player = request.Fields.GetValueOrDefault("player_id", request.PathId);
        var isBalance = AppliedCall.ChangesABalance(request);
        var kind = "";
        if (fate == RequestFate.Serve && AreOn && request.Method == BackendMethods.GetPlayerData
            && shaken.TryRemove(player, out _) && chance.Happens(Burst))
        {
            (fate, kind) = (chance.Pick(FailedReads), "reads failed after a lost answer");
        }
        else if (fate == RequestFate.Serve && AreOn && chance.Happens(share))
        {
            fate = chance.Pick(Fates);
            kind = fate switch
            {
                RequestFate.Refuse => "refused",
                RequestFate.Fail => "failed",
                RequestFate.Drop => "dropped",
                RequestFate.DropAfterActing => "dropped after acting",
                RequestFate.LoseAnswer => "answers lost",
                _ => "stalled",
            };
            if (isBalance && fate is RequestFate.DropAfterActing or RequestFate.LoseAnswer or RequestFate.Stall)
            {
                shaken[player] = true;
            }
        }

        if (kind.Length > 0)
        {
            Note(kind, fate == RequestFate.Stall ? now + limit : now);
            troubled.Enqueue($"{request.Method} {kind}");
        }

        if (isBalance)
        {
            balanceCalls.Enqueue((request, fate));
        }

        return fate;
    }

    /// <summary>The trouble that a new connection to a server is to meet: when it is dropped, or stalled and for how long.</summary>
    internal (TimeSpan At, TimeSpan Stall)? ForConnection()
    {
        if (!AreOn || !chance.Happens(share))
        {
            return null;
        }

        var at = TimeSpan.FromSeconds(chance.Between(0, LatestDrop));
        return chance.Happens(0.5f) ? (at, TimeSpan.Zero) : (at, TimeSpan.FromSeconds(chance.Between(1, LongestStall)));
    }

    internal void Note(string kind, DateTimeOffset end)
    {
        met.AddOrUpdate(kind, 1, (_, count) => count + 1);
        LastOne = end > LastOne ? end : LastOne;
    }
}
