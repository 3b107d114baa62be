using System.Diagnostics;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Tandorela.Playtest.Siege;

/// <summary>
/// The calls that list many players, over a crowd of guests with stored story progress who have each written to one
/// victim: how long one story board takes, and what eight callers of it in a loop, a chat client that asks for the
/// victim's conversations in a loop and eight uploads of large pictures cost an honest caller beside them.
/// </summary>
internal static class Lists
{
    private const int Crowd = 3_000;
    private const int AtOnce = 8;
    private const int LoopedBoards = 150;
    private const int HonestCalls = 100;
    private const int LoopedPolls = 2_000;
    private const int UploadRounds = 3;
    private const int ShownConversations = 48;
    private const double MostForOneBoard = 50;
    private const double MostForAnHonestCall = 100;

    /// <returns>What did not hold.</returns>
    public static async Task<List<string>> RunAsync(SiegedService service, int victim)
    {
        List<string> failures = [];
        using var http = new Http();
        var crowd = await GatherAsync(http, service, victim);
        Console.WriteLine($"        {crowd.Count} guests with story progress, each of whom has written to the victim");

        var alone = new List<double>();
        for (var call = 0; call < 9; call++)
        {
            alone.Add(await TimedAsync(() => http.CallAsync(service, "GetStoryLeaderBoard", "player_country=")));
        }

        var oneBoard = Median(alone);
        Console.WriteLine($"        one story leaderboard over them takes {oneBoard:0.0} ms");
        Check(oneBoard < MostForOneBoard, $"a story leaderboard took {oneBoard:0} ms");

        var beside = await HonestBesideAsync(service, victim, LoopBoardsAsync(http, service));
        Console.WriteLine($"        beside {AtOnce} callers of the leaderboard in a loop, an honest call takes {beside}");
        Check(beside.P95 < MostForAnHonestCall, $"an honest call beside the leaderboards took {beside.P95:0} ms");

        var looped = await LoopConversationsAsync(service, victim);
        Console.WriteLine($"        a client asked for the victim's conversations {LoopedPolls} times in a loop and was "
            + $"answered {looped.Answered} times, with up to {looped.Listed} conversations in {looped.Bytes} bytes; an honest "
            + $"poll beside it took {looped.Slowest:0} ms at most");
        Check(looped.Listed <= ShownConversations, $"the victim's conversations came as {looped.Listed}");
        Check(looped.Slowest < MostForAnHonestCall, $"an honest poll beside the conversations took {looped.Slowest:0} ms");

        beside = await HonestBesideAsync(service, victim, UploadAsync(http, service, crowd));
        Console.WriteLine($"        beside {AtOnce} uploads of large pictures at once, an honest call takes {beside}");
        return failures;

        void Check(bool holds, string failure)
        {
            if (!holds)
            {
                failures.Add(failure);
            }
        }
    }

    /// <summary>Registers the crowd, a few at a time, and gives each its progress, its country and one line.</summary>
    private static async Task<List<int>> GatherAsync(Http http, SiegedService service, int victim)
    {
        var ids = new int[Crowd];
        await Parallel.ForEachAsync(Enumerable.Range(0, Crowd), new ParallelOptions { MaxDegreeOfParallelism = AtOnce },
            async (index, _) =>
            {
                var form = $"player_device_id=crowd-{index}&player_device_platform=other&player_username=Crowd{index}"
                    + "&player_date_of_birth=3-Mart-1990&player_gender=&player_first_login_statu=true";
                var id = (await http.CallAsync(service, "SetPlayerDataGuest/-1", form))?["responseData"]?["player_id"];
                ids[index] = id?.GetValue<int>() ?? 0;
                var progress = $$"""{"LastLevelIndex":{{(index % 40) + 1}},"TotalStar":{{index % 3}},"TotalScore":{{index}}}""";
                var country = index % 2 == 0 ? "Japan" : "Peru";
                await http.CallAsync(
                    service,
                    $"SetPlayerData/{ids[index]}",
                    $"player_country={country}&player_story_mode_data={Uri.EscapeDataString(progress)}");
                using var chat = await WirePeer.ConnectAsync((byte)(20 + (index % 16)), service.ChatPort);
                if (chat is not null)
                {
                    // The poll's answer comes after the line has been written.
                    chat.Send(5, message => message.Write(ids[index]).Write(victim).WriteUTF("hello"));
                    chat.Send(6, message => message.Write(ids[index]));
                    await chat.NextAsync(reply => reply == 6);
                }
            });
        return [.. ids.Where(id => id > 0)];
    }

    private static async Task LoopBoardsAsync(Http http, SiegedService service) =>
        await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(async looper =>
        {
            for (var call = 0; call < LoopedBoards; call++)
            {
                var country = (call + looper) % 3 == 0 ? "Japan" : "";
                await http.CallAsync(service, "GetStoryLeaderBoard", $"player_country={country}");
            }
        }));

    // Uploads of about 3 MiB each, for players of the crowd.
    private static async Task UploadAsync(Http http, SiegedService service, List<int> crowd)
    {
        using var noise = new SKBitmap(880, 880);
        new Random(2).NextBytes(noise.GetPixelSpan());
        using var encoded = noise.Encode(SKEncodedImageFormat.Png, 100);
        var picture = encoded.ToArray();
        await Task.WhenAll(Enumerable.Range(0, AtOnce).Select(async uploader =>
        {
            for (var round = 0; round < UploadRounds; round++)
            {
                using var form = new MultipartFormDataContent { { new ByteArrayContent(picture), "player_image", "noise.png" } };
                await http.CallAsync(service, $"SetPlayerData/{crowd[uploader]}", form);
            }
        }));
    }

    /// <summary>Calls the backend as a player would, on connections of its own, until the load is over.</summary>
    private static async Task<Latency> HonestBesideAsync(SiegedService service, int victim, Task load)
    {
        using var honest = new Http();
        await honest.CallAsync(service, "GetPlayerData", $"player_id={victim}");
        var times = new List<double>();
        while (!load.IsCompleted && times.Count < HonestCalls * 10)
        {
            times.Add(await TimedAsync(() => honest.CallAsync(service, "GetPlayerData", $"player_id={victim}")));
            await Task.Delay(TimeSpan.FromMilliseconds(10), TimeProvider.System);
        }

        await load;
        return new(times);
    }

    // A chat client asks for the list as fast as it is answered; the victim's own client polls beside it.
    private static async Task<Looped> LoopConversationsAsync(SiegedService service, int victim)
    {
        using var looper = await WirePeer.ConnectAsync(40, service.ChatPort);
        using var honest = await WirePeer.ConnectAsync(41, service.ChatPort);
        if (looper is null || honest is null)
        {
            return new(0, int.MaxValue, 0, double.PositiveInfinity);
        }

        looper.Send(1, message => message.WriteUTF("Victim").Write(victim));
        honest.Send(1, message => message.WriteUTF("Victim").Write(victim));
        var (answered, listed, bytes) = (0, 0, 0);
        var looping = Task.Run(async () =>
        {
            for (var poll = 0; poll < LoopedPolls; poll++)
            {
                looper.Send(3, message => message.Write(victim));
                switch (await looper.NextAsync(reply => reply is 3 or 10))
                {
                    case null:
                        return;
                    case var reply when reply.ReadInt(moveReadPos: false) == 3:
                        answered++;
                        bytes = Math.Max(bytes, reply.Length());
                        _ = reply.ReadBytes(12);
                        listed = Math.Max(listed, JsonNode.Parse(reply.ReadStringUTF())?["MessageList"]?.AsArray().Count ?? 0);
                        break;
                }
            }
        });
        var slowest = 0.0;
        while (!looping.IsCompleted)
        {
            var took = await TimedAsync(async () =>
            {
                honest.Send(6, message => message.Write(victim));
                return await honest.NextAsync(reply => reply == 6) is null ? null : new JsonObject();
            });
            slowest = Math.Max(slowest, took);
            await Task.Delay(TimeSpan.FromMilliseconds(200), TimeProvider.System);
        }

        await looping;
        return new(answered, listed, bytes, slowest);
    }

    /// <returns>Milliseconds, or infinity for a call that failed.</returns>
    private static async Task<double> TimedAsync(Func<Task<JsonNode?>> call)
    {
        var started = Stopwatch.GetTimestamp();
        var answer = await call();
        return answer is null ? double.PositiveInfinity : Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    private static double Median(List<double> times) => times.Order().ElementAt(times.Count / 2);

    private sealed record Looped(int Answered, int Listed, int Bytes, double Slowest);

    private sealed record Latency(List<double> Times)
    {
        public double P95 => Times.Count == 0 ? double.PositiveInfinity : Times.Order().ElementAt(Times.Count * 95 / 100);

        public override string ToString() =>
            $"a median of {Median(Times):0.0} ms, {P95:0.0} ms at the 95th percentile and {Times.Max():0.0} ms at most";
    }
}
