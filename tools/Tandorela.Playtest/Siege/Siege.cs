using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Siege;

/// <summary>What a siege is to do. Every part is bounded in count and in time, and speaks to loopback addresses only.</summary>
/// <param name="Idle">Idle connections to open, spread over the four servers.</param>
/// <param name="Descriptors">The service's limit of open descriptors.</param>
/// <param name="MostMegabytes">The service's memory may not pass this.</param>
/// <param name="Matches">Honest matches played through the floods.</param>
internal sealed record SiegeOptions(int Idle, int Descriptors, int MostMegabytes, int Matches);

/// <summary>Attacks a service of its own while honest players use it, and tells what the service held.</summary>
internal sealed partial class Siege(SiegeOptions options)
{
    private const byte Honest = 1;
    private const byte LoneAttacker = 2;
    private const byte SpoiltHonest = 3;
    private const byte Spoiler = 4;
    private const byte FirstOfMany = 10;
    private const int ManyAttackers = 64;
    private const int Emotes = 20_000;
    private const int ChatLines = 5_000;
    private const int NonReaders = 20;
    private const int Polls = 500;
    private const int Pictures = 64;
    private const int HonestPairsAtOnce = 24;

    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(5);

    private readonly List<string> failures = [];
    private ConcurrentBag<double> latencies = [];
    private readonly List<Socket> idle = [];
    private long calls;
    private long failedCalls;
    private long refused;
    private long held;
    private int honestMatches;
    private int wrongMatches;
    private int passedEmotes;
    private TimeSpan slowestPoll;

    /// <returns>Whether the service held.</returns>
    public async Task<bool> RunAsync()
    {
        RaiseOwnDescriptors(options.Idle + 2_000);
        using var http = new Http();
        using var service = await SiegedService.StartAsync(options.Descriptors, http);
        using var stop = new CancellationTokenSource(LongestRun);
        var clock = Stopwatch.StartNew();
        Console.WriteLine($"siege: the service serves {service.BaseUrl} with {options.Descriptors} descriptors");

        var (victim, writer) = (await GuestAsync(http, service, "Victim"), await GuestAsync(http, service, "Writer"));
        var callers = Enumerable.Range(0, Http.Connections).ToList();
        await Task.WhenAll(callers.Select(_ => http.CallAsync(service, "GetPlayerData", $"player_id={victim}")));
        using (var quiet = new CancellationTokenSource(TimeSpan.FromSeconds(2)))
        {
            await Task.WhenAll(callers.Select(_ => CallAllTheWhileAsync(http, service, victim, quiet.Token)));
            Console.WriteLine($"http: {calls / 2} honest calls a second before the siege");
            (calls, latencies) = (0, []);
        }

        clock.Restart();
        var load = Task.WhenAll(callers.Select(_ => CallAllTheWhileAsync(http, service, victim, stop.Token)));
        using var chat = await WirePeer.ConnectAsync(Honest, service.ChatPort) ?? throw Failed("the chat server did not greet");
        chat.Send(1, message => message.WriteUTF("Victim").Write(victim));
        var polling = PollAllTheWhileAsync(chat, victim, stop.Token);

        await Step("idle connections from one address, with matches beside them", () => IdleFromOneAddressAsync(service));
        await Step(
            "idle connections from many addresses, with matches on connections already open", () => IdleFromManyAsync(service));
        await Step(
            "idle connections from many addresses and from the games' own, with newcomers beside them",
            () => NewcomersAsync(service));
        await Step("floods and malformed frames of every kind, with matches beside them", () => Task.WhenAll(
            HonestMatchesAsync(service, options.Matches),
            SpoilMatchesAsync(service),
            LieAndFloodAsync(service),
            FloodChatAsync(service, victim, writer),
            FetchPicturesAsync(http, service, victim),
            MalformHttpAsync(service),
            OverfillQueuesAsync(http, service, victim),
            MalformChatAndVoiceAsync(service)));
        await Step("afterwards", () => HonestMatchesAsync(service, 1));
        await Step("lists over thousands of players", async () =>
            (await Lists.RunAsync(service, victim)).ForEach(failure => Check(false, failure)));

        await stop.CancelAsync();
        await Task.WhenAll(load, polling);
        var seconds = clock.Elapsed.TotalSeconds;
        var median = latencies.Order().ElementAtOrDefault(latencies.Count / 2);
        Console.WriteLine($"http: {calls} honest calls in {seconds:0} s, {calls / seconds:0} a second, "
            + $"median {median:0.0} ms, {failedCalls} failed");
        Console.WriteLine($"connections: {held} idle ones held, {refused} refused or closed to make room");
        Console.WriteLine($"chat: the slowest answer to an honest poll took {slowestPoll.TotalMilliseconds:0} ms");
        Console.WriteLine(
            $"matches: {honestMatches} honest ones played, {wrongMatches} of them and of the spoilt ones ended wrongly");
        Console.WriteLine($"memory: the service's peak was {service.PeakMegabytes} MB, within {options.MostMegabytes} MB");
        Check(failedCalls == 0, $"{failedCalls} honest calls failed");
        Check(service.PeakMegabytes <= options.MostMegabytes, $"the service's memory reached {service.PeakMegabytes} MB");
        Check(service.IsAlive, $"the service has died: {string.Join(' ', service.Errors)}");
        failures.Distinct().ToList().ForEach(failure => Console.Error.WriteLine($"siege: {failure}"));
        Console.WriteLine(failures.Count == 0 ? "siege: the service held" : "siege: the service did not hold");
        return failures.Count == 0;

        async Task Step(string what, Func<Task> work)
        {
            var started = clock.Elapsed;
            try
            {
                await work();
            }
            catch (Failure failure)
            {
                Check(false, failure.Message);
            }

            Check(service.IsAlive, $"the service died during {what}");
            var took = clock.Elapsed - started;
            Console.WriteLine($"{clock.Elapsed.TotalSeconds,5:0.0} s  {what}: done in {took.TotalSeconds:0.0} s");
        }
    }

    private static Failure Failed(string what) => new(what);

    private static async Task<int> GuestAsync(Http http, SiegedService service, string name)
    {
        var form = $"player_device_id=siege-{name}&player_device_platform=other&player_username={name}"
            + "&player_date_of_birth=3-Mart-1990&player_gender=&player_first_login_statu=true";
        var envelope = await http.CallAsync(service, "SetPlayerDataGuest/-1", form) ?? throw Failed($"{name} could not register");
        return envelope["responseData"]!["player_id"]!.GetValue<int>();
    }

    [DllImport("libc", EntryPoint = "getrlimit")]
    private static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "setrlimit")]
    private static extern int SetLimit(int resource, in Limit limit);

    // Every idle connection costs this process a descriptor too.
    private static void RaiseOwnDescriptors(int wanted)
    {
        const int openFiles = 7;
        if (GetLimit(openFiles, out var limit) == 0 && limit.Current < (ulong)wanted)
        {
            SetLimit(openFiles, limit with { Current = Math.Min((ulong)wanted, limit.Most) });
        }
    }

    private void Check(bool holds, string failure)
    {
        if (!holds)
        {
            lock (failures)
            {
                failures.Add(failure);
            }
        }
    }

    private async Task CallAllTheWhileAsync(Http http, SiegedService service, int playerId, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var started = Stopwatch.GetTimestamp();
            var answer = await http.CallAsync(service, "GetPlayerData", $"player_id={playerId}");
            latencies.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            Interlocked.Increment(ref answer is null ? ref failedCalls : ref calls);
            if (answer is null)
            {
                // Counted, and not repeated in a tight loop while the service is gone.
                await Task.Delay(TimeSpan.FromMilliseconds(50), TimeProvider.System, CancellationToken.None);
            }
        }
    }

    // The game's menu asks for the unread counts every few seconds.
    private async Task PollAllTheWhileAsync(WirePeer chat, int playerId, CancellationToken stop)
    {
        while (!stop.IsCancellationRequested)
        {
            var asked = Stopwatch.GetTimestamp();
            chat.Send(6, message => message.Write(playerId));
            Check(await chat.NextAsync(id => id == 6) is not null, "the chat server stopped answering an honest poll");
            var took = Stopwatch.GetElapsedTime(asked);
            slowestPoll = took > slowestPoll ? took : slowestPoll;
            await Task.Delay(TimeSpan.FromSeconds(2), TimeProvider.System, CancellationToken.None);
        }
    }

    private async Task IdleFromOneAddressAsync(SiegedService service)
    {
        await OpenIdleAsync(service, _ => LoneAttacker, options.Idle / 2);
        await HonestMatchesAsync(service, 4);
        CloseIdle();
    }

    // The servers fill up, and go on serving those that speak: idle connections make room for one another.
    private async Task IdleFromManyAsync(SiegedService service)
    {
        List<WirePeer> early = [];
        for (var client = 0; client < 4; client++)
        {
            early.Add(await WirePeer.ConnectAsync(Honest, service.GamePort) ?? throw Failed("the game server did not greet"));
        }

        var started = await Task.WhenAll(Matches.StartAsync(early[0], early[1]), Matches.StartAsync(early[2], early[3]));
        await OpenIdleAsync(service, index => (byte)(FirstOfMany + (index % ManyAttackers)), options.Idle);
        await Task.WhenAll(started.Select(FinishAsync));
        early.ForEach(client => client.Dispose());
        CloseIdle();
    }

    private async Task OpenIdleAsync(SiegedService service, Func<int, byte> host, int count)
    {
        int[] ports = [service.BaseUrl.Port, service.GamePort, service.ChatPort, service.VoicePort];
        var opened = await Task.WhenAll(Enumerable.Range(0, count).Chunk(200).Select(async chunk =>
            await Task.Run(() => chunk.Select(index => WirePeer.Open(host(index), ports[index % ports.Length])).ToList())));
        await Task.Delay(TimeSpan.FromSeconds(1), TimeProvider.System);
        foreach (var socket in opened.SelectMany(sockets => sockets))
        {
            // A refused connection is closed at once; the backend alone says nothing first.
            var isRefused = socket is null || (socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0);
            Interlocked.Increment(ref isRefused ? ref refused : ref held);
            if (socket is not null)
            {
                idle.Add(socket);
            }
        }
    }

    private void CloseIdle()
    {
        idle.ForEach(socket => socket.Dispose());
        idle.Clear();
    }

    // Honest players from one address stay within what a server takes from it.
    private async Task HonestMatchesAsync(SiegedService service, int count)
    {
        using var room = new SemaphoreSlim(HonestPairsAtOnce);
        await Task.WhenAll(Enumerable.Range(0, count).Select(async _ =>
        {
            await room.WaitAsync();
            try
            {
                using var one = await ConnectWithPatienceAsync(Honest, service.GamePort);
                using var another = await ConnectWithPatienceAsync(Honest, service.GamePort);
                await PlayAsync(one, another);
            }
            finally
            {
                room.Release();
            }
        }));
    }

    // Connections that were just closed may still count for a moment.
    private async Task<WirePeer> ConnectWithPatienceAsync(byte host, int port)
    {
        for (var attempt = 0; attempt < 50; attempt++)
        {
            if (await WirePeer.ConnectAsync(host, port) is { } peer)
            {
                return peer;
            }

            await Task.Delay(TimeSpan.FromMilliseconds(200), TimeProvider.System);
        }

        throw Failed("an honest client could not connect for ten seconds");
    }

    private async Task PlayAsync(WirePeer one, WirePeer another) => await FinishAsync(await Matches.StartAsync(one, another));

    private async Task FinishAsync((WirePeer A, WirePeer B, string Token)? started)
    {
        var outcome = started is var (a, b, token) ? await Matches.PlayAsync(a, b, token) : "the match did not start";
        Interlocked.Increment(ref honestMatches);
        Interlocked.Add(ref wrongMatches, outcome is null ? 0 : 1);
        Check(outcome is null, $"an honest match went wrong: {outcome}");
    }

    private async Task SpoilMatchesAsync(SiegedService service)
    {
        var spoilers = Matches.Malformed.Select(malformed =>
            (malformed.Kind, Spoil: (Action<WirePeer, string>)((hostile, token) => hostile.SendRaw(malformed.Frame(token)))));
        var flood = (Kind: "a flood of emotes and pings", Spoil: (Action<WirePeer, string>)((hostile, token) =>
        {
            var emote = Matches.Frame(30, message => message.Write(5).Write(token));
            var ping = Matches.Frame(47, message => message.Write(3).Write("Good").Write(20));
            hostile.SendRaw([.. Enumerable.Range(0, Emotes).SelectMany(_ => emote.Concat(ping))]);
            hostile.SendRaw(Matches.Malformed[0].Frame(token));
        }));
        await Task.WhenAll(spoilers.Append(flood).Select(async spoiler =>
        {
            using var honest = await ConnectWithPatienceAsync(SpoiltHonest, service.GamePort);
            using var hostile = await ConnectWithPatienceAsync(Spoiler, service.GamePort);
            var (outcome, emotes) = await Matches.SpoilAsync(honest, hostile, spoiler.Spoil);
            Interlocked.Add(ref wrongMatches, outcome is null ? 0 : 1);
            Check(outcome is null, $"a match spoilt by {spoiler.Kind} went wrong: {outcome}");
            Interlocked.Add(ref passedEmotes, emotes);
        }));
        Console.WriteLine(
            $"        {Matches.Malformed.Length + 1} spoilt matches; {Emotes} emotes sent in a burst, {passedEmotes} passed on");
        Check(passedEmotes <= 1, $"{passedEmotes} emotes of a burst were passed on");
    }

    // A writer floods a conversation; what its reader is sent stays what the game shows.
    private async Task FloodChatAsync(SiegedService service, int victim, int writer)
    {
        using var flooder = await WirePeer.ConnectAsync(LoneAttacker, service.ChatPort)
            ?? throw Failed("the chat server did not greet");
        var line = new string('\u0001', 1000);
        flooder.Send(1, message => message.WriteUTF("Writer").Write(writer));
        var lines = Enumerable.Range(0, ChatLines).SelectMany(index => Matches.Frame(5, message => message
            .Write(writer).Write(victim).WriteUTF(index % 2 == 0 ? line : $"line {index}")));
        flooder.SendRaw([.. lines]);

        // A connection's requests are answered in order, so once this is, so are the lines. It waits to be answered again.
        await Task.Delay(TimeSpan.FromSeconds(4), TimeProvider.System);
        flooder.Send(6, message => message.Write(writer));
        await flooder.NextAsync(id => id == 6);
        using var reader = await WirePeer.ConnectAsync(Honest, service.ChatPort) ?? throw Failed("the chat server did not greet");
        reader.Send(1, message => message.WriteUTF("Victim").Write(victim));
        reader.Send(2, message => message.Write(0).Write(writer).Write(victim));
        var conversation = await reader.NextAsync(id => id == 2);
        var length = conversation?.Length() ?? 0;
        _ = conversation?.ReadBytes(8);
        var shown = conversation is null ? 0 : JsonNode.Parse(conversation.ReadStringUTF())!["DetailList"]!.AsArray().Count;
        Console.WriteLine(
            $"        {ChatLines} chat lines sent in a burst: the conversation has {shown} of them, {length} bytes");
        Check(conversation is not null && shown <= 48, "a flooded conversation came back longer than the game shows");
    }

    // Clients that ask for a long team chat and never read cost the service only their small queues.
    private async Task OverfillQueuesAsync(Http http, SiegedService service, int victim)
    {
        var team = await http.CallAsync(
                service, "CreateTeam", $"player_id={victim}&team_name=Sieged&team_description=&team_avatar_no=1")
            ?? throw Failed("the team could not be made");
        var teamId = team["responseData"]!["team_id"]!.GetValue<int>();

        // A player writes five lines at once and then one a second, so ten team mates write the hundred lines in two goes.
        List<int> mates = [victim];
        for (var mate = 1; mate < 10; mate++)
        {
            mates.Add(await GuestAsync(http, service, $"Mate{mate}"));
            await http.CallAsync(service, "AddTeamMember", $"team_id={teamId}&player_id={mates[^1]}");
        }

        for (var go = 0; go < 2; go++)
        {
            await Task.Delay(TimeSpan.FromSeconds(go * 6), TimeProvider.System);
            foreach (var mate in mates)
            {
                for (var line = 0; line < 5; line++)
                {
                    var form = $"team_id={teamId}&player_id={mate}&message_content={new string('w', 300)}&chat_type=message";
                    await http.CallAsync(service, "AddTeamChat", form);
                }
            }
        }

        var closed = await Task.WhenAll(Enumerable.Range(0, NonReaders).Select(index => Task.Run(async () =>
        {
            using var socket = WirePeer.Open((byte)(FirstOfMany + index), service.ChatPort, buffer: 4096)
                ?? throw Failed("no room on the chat server");
            var poll = Matches.Frame(11, message => message.Write(teamId));
            try
            {
                // A connection is answered thirty requests at once and then ten a second, so the polls come at that pace,
                // until the server, which is not read, stops listening and hangs up ten seconds after its queue filled.
                socket.Send(Matches.Frame(1, message => message.WriteUTF("Victim").Write(victim)));
                for (var sent = 0; sent < Polls; sent += sent == 0 ? 30 : 10)
                {
                    socket.Send([.. Enumerable.Repeat(poll, sent == 0 ? 30 : 10).SelectMany(frame => frame)]);
                    await Task.Delay(TimeSpan.FromSeconds(1), TimeProvider.System);
                }

                // Only now does it read, to find out whether the server has hung up.
                socket.ReceiveTimeout = 2_000;
                var buffer = new byte[1 << 20];
                for (var reads = 0; reads < 1_000; reads++)
                {
                    if (socket.Receive(buffer) == 0)
                    {
                        return true;
                    }
                }
            }
            catch (SocketException failure) when (failure.SocketErrorCode is SocketError.ConnectionReset or SocketError.Shutdown)
            {
                return true;
            }
            catch (SocketException)
            {
                // A read that timed out: the connection is still open.
            }

            return false;
        })));
        var hungUp = closed.Count(isClosed => isClosed);
        Check(hungUp == NonReaders, "a client that reads nothing kept its connection");
        Console.WriteLine(
            $"        {NonReaders} clients that asked {Polls} times for a team chat of 35 KB and read nothing: {hungUp} hung up on");
    }

    // Anyone may fetch pictures, which are large; an honest call should not notice.
    private async Task FetchPicturesAsync(Http http, SiegedService service, int owner)
    {
        using var noise = new SKBitmap(900, 900);
        new Random(1).NextBytes(noise.GetPixelSpan());
        using var encoded = noise.Encode(SKEncodedImageFormat.Png, 100);
        using var form = new MultipartFormDataContent
        {
            { new ByteArrayContent(encoded.ToArray()), "player_image", "noise.png" },
        };
        var name = (await http.CallAsync(service, $"SetPlayerData/{owner}", form))?["responseData"]?["player_image"]?.ToString()
            ?? throw Failed("the picture could not be uploaded");
        using var fetcher = new Http();
        var fetched = await Task.WhenAll(Enumerable.Range(0, Pictures).Select(_ => fetcher.PictureAsync(service, name)));
        var megabytes = fetched.Sum(picture => picture?.Length ?? 0) / (1024 * 1024);
        Console.WriteLine(
            $"        {Pictures} fetches at once of a picture of {encoded.Size / 1024} KiB: {megabytes} MiB served");
    }

    // Bodies that are too large, requests that are nonsense, and headers that never end.
    private async Task MalformHttpAsync(SiegedService service)
    {
        var auth = $"{BackendProtocol.AuthorizationHeader}: {service.Credentials.Authorization}\r\n"
            + $"{BackendProtocol.TokenHeader}: {service.Credentials.Token}\r\n";
        byte[][] requests =
        [
            [.. Encoding.ASCII.GetBytes($"POST /GetPlayerData HTTP/1.1\r\nHost: here\r\n{auth}Content-Length: 2000000\r\n"
                + "Content-Type: application/x-www-form-urlencoded\r\n\r\n"), .. new byte[1_000_000]],
            [0, 1, 2, .. "nonsense\r\n\r\n"u8],
            [.. "GET /assets/images/profile_images/../../backend.db HTTP/1.1\r\nHost: here\r\n\r\n"u8],
            [.. "POST /GetPlayerData HTTP/1.1\r\nHost: here\r\nContent-Le"u8],
        ];
        var sockets = Enumerable.Range(0, 100).Select(index => (Request: requests[index % requests.Length],
            Socket: WirePeer.Open((byte)(FirstOfMany + (index % 16)), service.BaseUrl.Port))).ToList();
        foreach (var (request, socket) in sockets)
        {
            try
            {
                socket?.Send(request);
            }
            catch (SocketException)
            {
                // Refused on the way, as a body that is too large may be.
            }
        }

        await Task.Delay(TimeSpan.FromSeconds(2), TimeProvider.System);
        sockets.ForEach(sent => sent.Socket?.Dispose());
        Console.WriteLine($"        {sockets.Count} malformed, oversized or unfinished HTTP requests");
    }

    private async Task MalformChatAndVoiceAsync(SiegedService service)
    {
        (int Port, byte[] Frame)[] frames =
        [
            (service.ChatPort, Matches.Frame(99, message => message)),
            (service.ChatPort, Matches.Frame(5, message => message.Write(1))),
            (service.ChatPort, [0xFF, 0xFF, 0xFF, 0x7F]),
            (service.ChatPort, [
                .. Matches.Frame(1, message => message.WriteUTF("A").Write(1)),
                .. Matches.Frame(6, message => message.Write(2)),
            ]),
            (service.VoicePort, [8, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, 0]),
            (service.VoicePort, [0, 0, 0, 0]),
            (service.VoicePort, [.. BitConverter.GetBytes(65537), .. new byte[65537]]),
        ];
        await Task.WhenAll(frames.Select(async sent =>
        {
            using var peer = await WirePeer.ConnectAsync(LoneAttacker, sent.Port) ?? throw Failed("a server did not greet");
            peer.SendRaw(sent.Frame);
            var dropped = await peer.IsDroppedAsync(TimeSpan.FromSeconds(10));
            Check(dropped, "a malformed chat or voice frame did not cost its connection");
        }));
    }

    [StructLayout(LayoutKind.Sequential)]
    private record struct Limit(ulong Current, ulong Most);

    /// <summary>A part of the siege that could not go on.</summary>
    private sealed class Failure(string what) : Exception(what);
}
