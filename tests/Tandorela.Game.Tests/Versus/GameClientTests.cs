/*
 * Checks the client's side of a match between two players, from the bytes of single messages up to
 * what is shown when a connection ends. Most tests set up a Duel, which gives two games, and let
 * them search until they meet. Frames are then written by hand as hexadecimal text and injected
 * into one game's line, as if the server had sent them. What the game itself sends is recorded in
 * Sent. The last test leaves the game out and uses real sockets on the local machine.
 */
using System.Net;
using System.Net.Sockets;
using Tandorela.Engine;
using Tandorela.Engine.Text;
using Tandorela.Game.Board;
using Tandorela.Game.Platform;
using Tandorela.Game.Platform.Local;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Tests.Versus;

public sealed class GameClientTests
{
    /// <summary>
    /// A string is sent as its length in four bytes, low byte first, and then its characters: 2,
    /// "t", "k". It matches the token given to the match below.
    /// </summary>
    private const string Token = "02000000 746B";

    [Fact]
    public void Messages_have_their_wire_forms()
    {
        using var duel = new Duel().Search();
        var game = duel.Mover;
        var line = game.Network.GameLine;
        // So long a delay keeps these made-up messages from being answered during the test, while
        // Sent still records them.
        game.Network.Delay = 1000;
        // Recognisable numbers make the bytes easy to follow: 9 is the third integer of the frames
        // below, and the opponent's 3 closes the PlayAgain message.
        game.Do(() => ClientSetup.Instance.client_id = 9);
        (game.MatchData.MatchToken, game.MatchData._opponentClientID) = ("tk", 3);

        (Action Send, string Bytes)[] messages =
        [
            (ClientSend.MatchNotFound, "08000000 03000000 09000000"),
            (() => ClientSend.MoveCount(258, true), $"13000000 07000000 09000000 01 {Token} 02010000"),
            (ClientSend.GetRefill, $"0E000000 0F000000 09000000 {Token}"),
            (() => ClientSend.Hammer((1, 6)), $"16000000 1A000000 09000000 01000000 06000000 {Token}"),
            (() => ClientSend.Score(5), $"16000000 1C000000 09000000 03000000 05000000 {Token}"),
            (() => ClientSend.DecreaseTimer(false), $"0F000000 20000000 09000000 00 {Token}"),
            (() => ClientSend.VoiceChatErrorResponse("ban"), $"15000000 27000000 09000000 03000000 62616E {Token}"),
            (() => ClientSend.PlayAgain("aş"), $"18000000 28000000 09000000 02000000 613F {Token} 03000000"),
            (() => ClientSend.BoostCount(4, PlayerEnum.PlayerB),
                $"1D000000 2C000000 09000000 {Token} 04000000 07000000 506C6179657242"),
            (() => ClientSend.SendGift(2), $"12000000 2E000000 09000000 {Token} 02000000"),
            (() => ClientSend.PingServer(3, "Good", 40), "18000000 2F000000 09000000 03000000 04000000 476F6F64 28000000"),
            (() => ClientSend.MoveNormalDot((3, 3), (3, 4)), "46000000 0D000000 09000000"
                + " 03000000 03000000 00000243 00000000 00000000 03000000 04000000"
                + $" 03000000 04000000 00000000 00000000 00000000 03000000 03000000 {Token}"),
        ];
        // A frame opens with its length, not counting those four bytes, then the message's number
        // and the client's. The hammer has 4 + 4 for the two numbers, 8 for the cell and 6 for the
        // token, which makes 22 or hexadecimal 16. Text goes out as ASCII, so the "ş" in "aş"
        // arrives as 3F, a question mark.
        foreach (var (send, bytes) in messages)
        {
            game.Do(send);
            Assert.Equal(Hex(bytes), line.Sent[^1]);
        }

        game.Do(() => ClientSend.ElementSkill([(0, 1)], 7, 2));
        var head = Hex($"E6000000 16000000 09000000 01000000 07000000 02000000 {Token} 00000000 01000000");
        // This message is 230 bytes long even for a single cell, so only its head, up to that
        // cell's position, is compared. The check after it skips one more integer and expects the
        // -1 that stands where there is no second cell.
        Assert.Equal(head, line.Sent[^1][..head.Length]);
        Assert.Equal(-1, BitConverter.ToInt32(line.Sent[^1], head.Length + sizeof(int)));
    }

    /// <summary>
    /// The frame of two gigabytes consists of a length alone. It has to be refused on the strength
    /// of those four bytes, since waiting for the rest would leave the game hanging.
    /// </summary>
    [Theory]
    [InlineData("10000000 1B000000 00000000 09000000 00000000")] // A hammer beyond the board.
    [InlineData("08000000 10000000 00000000")] // A refill without codes.
    [InlineData("0D000000 2B000000 00000000 01000000 58")] // A boost that does not exist.
    [InlineData("10000000 17000000 00000000 00000000 00000000")] // A skill that pops nothing.
    [InlineData("08000000 63000000 00000000")] // No such message.
    [InlineData("FFFFFF7F")] // A frame of two gigabytes.
    [InlineData("9C3E1F07 AA51C2D9 0B7E6640")]
    public void Nonsense_from_the_server_is_a_lost_connection(string bytes)
    {
        using var duel = new Duel().Search();
        var game = duel.Waiter;
        game.Network.GameLine.Inject(Hex(bytes));

        // The message must be on the screen within two seconds, and the game must then find its
        // own way back to the menu.
        game.Until(() => game.Shows("server_connection"), 2);
        game.Reach(GameScenes.MainMenu);
    }

    /// <summary>The server drops what comes after the turn, so the late side's board would be on its own.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("player_fire_special")]
    [InlineData("player_shuffle_property")]
    public void A_move_or_skill_that_reaches_the_server_after_its_turn_has_run_out_is_a_lost_connection(string? skill)
    {
        using var duel = new Duel().Search();
        var (late, other) = (duel.Mover, duel.Waiter);
        // The delay carries what this side sends late in its turn past the end of that turn.
        late.Network.Delay = 2;
        if (skill is not null)
        {
            // The skills are opened in advance, so that a single tap is enough once time is short.
            late.Tap("skills-up");
        }

        late.Until(() => InGameUIManager.Instance.Mine.Timer.Value < 3, 20);
        if (skill is null)
        {
            Assert.True(late.PlayBestMove());
        }
        else
        {
            late.Tap(skill);
        }

        late.Until(() => late.Shows("server_connection"), 8);
        // The other side must learn of it as well, or it would go on waiting for an opponent who
        // has left.
        other.Until(() => other.Shows("other_player_disconnected"));
    }

    [Fact]
    public void A_bad_emote_or_gift_is_ignored_and_a_match_has_one_start_and_one_result()
    {
        using var duel = new Duel().Search();
        var (game, eggs) = (duel.Waiter, duel.Waiter.OnBackend.player_dragon_egg);
        // Two frames arrive in one piece: emote 99 and gift -1, neither of which exists. The match
        // must go on as though they had not come.
        game.Network.GameLine.Inject(Hex("0C000000 1F000000 00000000 63000000  0C000000 2E000000 00000000 FFFFFFFF"));
        game.Network.GameLine.Inject(Hex("08000000 0C000000 00000000"));
        // The result comes first and the notice of the opponent's leaving second, and only the
        // first may count. The text here is "win" in small letters, which is not the "Win" that
        // means victory, so the losing panel is expected.
        game.Network.GameLine.Inject(Hex("0F000000 1D000000 00000000 03000000 77696E  08000000 21000000 00000000"));
        game.AwaitResultPanel();

        Assert.Equal((true, eggs), (game.Shows("lose-panel"), game.OnBackend.player_dragon_egg));
    }

    /// <summary>Only a client of another kind sends these, and a server that does not stop them lets them through.</summary>
    [Fact]
    public void A_burst_of_gifts_and_voice_requests_lands_one_gift_at_a_time_and_asks_once()
    {
        // The birth date here and the microphone permission below clear the way for the question
        // about voice chat to appear.
        using var duel = new Duel(record: player => player.player_date_of_birth = "1990-05-01").Search();
        var (game, line) = (duel.Waiter, duel.Waiter.Network.GameLine);
        game.World.Stored.SetInt(LocalPermissions.MicrophoneKey, 1);
        var burst = Hex(Repeated("0C000000 2E000000 00000000 02000000", 300) + Repeated("08000000 22000000 00000000", 50));
        // Sounds made earlier in the match may include this one, so the count before the burst is
        // taken off at the end.
        var landed = game.Sounds.Count(IsGiftLanding);

        line.Inject(burst);
        game.Wait(1);
        game.Tap("voice-no");
        game.Wait(1);
        // The second burst comes after the first gift has landed and the question has been
        // answered. It may land one more gift, which makes two in all, but must not ask again.
        line.Inject(burst);
        game.Wait(1);

        Assert.Equal((2, false), (game.Sounds.Count(IsGiftLanding) - landed, game.Shows("voice-question")));
        // A frame's first four bytes are its length, so the message's number is read at offset 4.
        // One response in total shows that the question was answered once.
        Assert.Single(line.Sent, frame => (ToGameServer)BitConverter.ToInt32(frame, 4) == ToGameServer.VoiceChatResponse);

        static bool IsGiftLanding(string clip) => clip == "effects/item-land";

        static string Repeated(string frame, int times) => string.Concat(Enumerable.Repeat(frame, times));
    }

    /// <summary>The server counts the opponent's pops on past the target; the label shows its count as it comes.</summary>
    [Fact]
    public void The_opponent_s_boost_count_is_shown_as_the_server_tells_it()
    {
        using var duel = new Duel().Search();
        var game = duel.Waiter;
        var target = game.Read(() => PlayerManager.Instance.MyBoost.questTargetCount);
        // Both counts are set two past the target. With a target of 10, for instance, the label
        // must read "12/10" and not stop at "10/10".
        var tick = new Packet(FromGameServer.GameTimeData).Write(0).Write(9f).Write(target + 2).Write(target + 2)
            .Write(1).Write("Good").Write(40);
        game.Network.GameLine.Inject(tick.WriteLength().ToArray());

        game.Until(() => Count() == $"{target + 2}/{target}", 2);
        Assert.True(game.Shows("opponent-boost"));

        // The label has no name to look it up by here, so it is recognised by the slash in its
        // text. The result is null as long as there is none.
        string? Count() => game.Read(() => InGameUIManager.Instance.Theirs.Boost.Node.Descendants()
            .Select(node => node.Find<Label>()?.Text).FirstOrDefault(text => text?.Contains('/', StringComparison.Ordinal) == true));
    }

    [Fact]
    public void A_slot_that_holds_no_emote_sends_nothing()
    {
        // No emote has the number 99, so the first slot is filled but cannot be played.
        using var duel = new Duel(record: player => player.player_emoji_slot1 = 99).Search();
        var game = duel.Waiter;
        // Clearing the record leaves only what the taps below send.
        game.Network.GameLine.Sent.Clear();
        game.Tap("emote");
        game.Tap("emote-1");
        game.Tap("emote");
        game.Tap("emote-2");
        game.Wait(1);
        var sent = game.Network.GameLine.Sent.Select(frame => (ToGameServer)BitConverter.ToInt32(frame, 4));
        // Both slots were tapped and one emote went out. The second slot proves that sending works
        // at all, which a bare check for silence would not.
        Assert.Single(sent, id => id == ToGameServer.Emote);
    }

    /// <summary>What the server sent before it closed is played; what is still on its way when this side closes is not.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_result_sent_just_before_a_close_counts_only_if_the_server_closed(bool byServer)
    {
        using var duel = new Duel().Search();
        var (game, line) = (duel.Waiter, duel.Waiter.Network.GameLine);
        game.Do(() =>
        {
            // The bytes 57696E spell "Win". The result and the close happen within one call to Do,
            // so the game has no chance to play the result before the close.
            line.Inject(Hex("0F000000 1D000000 00000000 03000000 57696E"));
            if (byServer)
            {
                // Injecting null stands for the server closing the line, and it queues up behind
                // the result.
                line.Inject(null);
            }
            else
            {
                ClientSetup.Instance.Disconnect();
            }
        });

        game.Until(() => game.Shows("win-panel") || game.Shows("server_connection"), 12);
        // Exactly one of the two panels may be there, so a result that counts must also keep the
        // message about the lost connection away.
        Assert.Equal((byServer, !byServer), (game.Shows("win-panel"), game.Shows("server_connection")));
    }

    [Fact]
    public void An_opponent_gone_before_the_start_wins_nobody_a_bet_that_was_never_paid()
    {
        using var duel = new Duel();
        var gold = duel.One.OnBackend.player_gold;
        Array.ForEach(duel.Both, game => game.SearchMatch(GameType.Bet, fee: 100));
        // Having a token means that a game has been matched, though the match has not started yet.
        // The notice that the opponent is gone has to fall into this gap.
        duel.One.Until(() => duel.Both.All(game => game.MatchData.MatchToken.Length > 0));
        duel.One.Network.GameLine.Inject(Hex("08000000 21000000 00000000"));
        duel.Meet();
        duel.One.Wait(2);

        // The fee of 100 is taken once and nothing is won back, and the match is still running in
        // spite of the early notice.
        Assert.Equal((false, gold - 100), (duel.One.Match.GameEnd, duel.One.OnBackend.player_gold));
    }

    [Fact]
    public async Task The_systems_sockets_carry_bytes_both_ways_report_the_end_and_ping_at_least_a_millisecond()
    {
        // Port 0 lets the system pick a free port, so the test does not collide with other
        // programs.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var (sockets, port) = (new SystemSockets(), ((IPEndPoint)listener.LocalEndpoint).Port);
        using var connection = await sockets.Connect("127.0.0.1", port, 0, CancellationToken.None);
        var (heard, ended) = (new List<byte>(), new TaskCompletionSource());
        // The end of the connection completes the task, and the received bytes are compared only
        // after that, when no more can come.
        connection!.Listen(bytes => heard.AddRange(bytes.Span), ended.SetResult);
        connection.Send([1, 2]);
        // Leaving this block closes the peer's side, and that is what the client must report as
        // the end.
        using (var peer = await listener.AcceptTcpClientAsync())
        {
            var echo = new byte[2];
            await peer.GetStream().ReadExactlyAsync(echo);
            await peer.GetStream().WriteAsync(echo);
        }

        // The limit turns an end that is never reported into a failure instead of a test that
        // hangs.
        await ended.Task.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.Equal([1, 2], heard);
        // On the local machine the true time can be below a millisecond, but the result must still
        // not be 0.
        Assert.True(await sockets.Ping("127.0.0.1", port, CancellationToken.None) >= 1);
        // A connection that cannot be made comes back as null and not as an exception.
        Assert.Null(await sockets.Connect("127.0.0.1", 0, 0, CancellationToken.None));
    }

    /// <summary>
    /// Spaces may be put anywhere between the digits to group the fields. An odd number of digits
    /// makes the conversion throw.
    /// </summary>
    private static byte[] Hex(string bytes) => Convert.FromHexString(bytes.Replace(" ", "", StringComparison.Ordinal));
}
