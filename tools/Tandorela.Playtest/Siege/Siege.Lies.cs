namespace Tandorela.Playtest.Siege;

// A side that lies about its score, and one that sends gifts and voice requests faster than the game's buttons can.
internal sealed partial class Siege
{
    private const int ClaimedScore = 20_000_000;
    private const int Gifts = 5_000;
    private const int VoiceRequests = 2_000;

    private async Task LieAndFloodAsync(SiegedService service)
    {
        using var honest = await ConnectWithPatienceAsync(SpoiltHonest, service.GamePort);
        using var liar = await ConnectWithPatienceAsync(Spoiler, service.GamePort);
        var lie = await LieAboutScoreAsync(honest, liar);
        Interlocked.Add(ref wrongMatches, lie is null ? 0 : 1);
        Check(lie is null, $"a match with a side that claimed {ClaimedScore} a move went wrong: {lie}");

        using var receiver = await ConnectWithPatienceAsync(SpoiltHonest, service.GamePort);
        using var flooder = await ConnectWithPatienceAsync(Spoiler, service.GamePort);
        var (gifts, requests) = await FloodSocialAsync(receiver, flooder) ?? throw Failed("the flooded match did not start");
        Console.WriteLine($"        a side that claimed {ClaimedScore} a move: {lie ?? "it lost"}; {Gifts} gifts and "
            + $"{VoiceRequests} voice requests sent in a burst, {gifts} and {requests} passed on");
        Check(gifts <= 1 && requests <= 1, $"{gifts} gifts and {requests} voice requests of a burst were passed on");
    }

    /// <summary>Null when the liar lost the match and its connection, and the honest side kept its own.</summary>
    private static async Task<string?> LieAboutScoreAsync(WirePeer honest, WirePeer liar)
    {
        if (await Matches.StartAsync(honest, liar) is not var (a, b, token))
        {
            return "the match did not start";
        }

        if (await Matches.CollapseAsync(a, b, owner: a, token) is { } problem)
        {
            return problem;
        }

        honest.Send(7, message => message.Write(true).Write(token).Write(0));
        liar.Send(7, message => message.Write(true).Write(token).Write(ClaimedScore));
        var end = await honest.NextAsync(id => id is 8 or 9 or 10 or 29 or 33);
        return end is null ? (honest.IsClosed ? "the honest side lost its connection" : "the match did not end")
            : end.ReadInt(moveReadPos: false) != 33 ? "the claimed score was believed"
            : !await liar.IsDroppedAsync(TimeSpan.FromSeconds(10)) ? "the liar kept its connection"
            : null;
    }

    /// <summary>The gifts and voice requests of one burst that reached the other side, or null if the match did not start.</summary>
    private static async Task<(int Gifts, int Requests)?> FloodSocialAsync(WirePeer receiver, WirePeer flooder)
    {
        if (await Matches.StartAsync(receiver, flooder) is not var (_, _, token))
        {
            return null;
        }

        var gift = Matches.Frame(46, message => message.Write(token).Write(2));
        var request = Matches.Frame(34, message => message.Write(token));
        var emote = Matches.Frame(30, message => message.Write(5).Write(token));
        flooder.SendRaw([.. Repeated(gift, Gifts), .. Repeated(request, VoiceRequests), .. emote]);

        // A connection's messages are passed on in order, so the emote comes after whatever of the burst got through.
        var (gifts, requests) = (0, 0);
        await receiver.NextAsync(id =>
        {
            gifts += id == 46 ? 1 : 0;
            requests += id == 34 ? 1 : 0;
            return id == 31;
        });
        return (gifts, requests);

        static IEnumerable<byte> Repeated(byte[] frame, int times) => Enumerable.Repeat(frame, times).SelectMany(bytes => bytes);
    }
}
