using System.Text.RegularExpressions;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Platform.Local;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Playtest.Wires;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Online;

/// <summary>
/// What each client of a match tells the game server for each kind of act, in order. A frame reads as its message id, with
/// t or f for the flag of a hold (32), a fired special (18) or an answer (35, 41), and with the skill index and an a for an
/// automatic shuffle (24). The pings, which go out on a clock of their own, are left out.
/// </summary>
public abstract class WireOrderJourney : IDisposable
{
    /// <summary>The owner pops a line: a boost report for each piece, the grid, and the score twice.</summary>
    protected const string Pops = "(44 )*17 28 28 ";

    /// <summary>The owner reports the grid after the fall, asks for the refill and reports the grid after it.</summary>
    protected const string Falls = "17 15 17 ";

    protected const string Cascade = $"({Pops}{Falls})*";

    /// <summary>The owner's settled first move of a turn: the move count, and the clock runs again.</summary>
    protected const string Settles = "7 32t";

    /// <summary>The other client replays the move: a refill request after each fall, and its move count.</summary>
    protected const string Replays = "(15 )+7";

    protected const string Swapped = $"32f 13 {Pops}{Falls}{Cascade}{Settles}";

    protected const string Fired = $"(44 )*28 28 ({Pops})?{Falls}{Cascade}{Settles}";

    private readonly Duel duel = new Duel(record: player => player.player_date_of_birth = "1990-05-01").Search();

    protected WireOrderJourney() => Array.ForEach(duel.Both, game => game.World.Stored.SetInt(LocalPermissions.MicrophoneKey, 1));

    public void Dispose() => duel.Dispose();

    /// <summary>Plays the act, and holds what each client sent to the frames of the table, read as in its words.</summary>
    protected void SendsItsFramesInOrder(string act, string actor, string other)
    {
        var (acting, watching) = Prepare(act);
        Line[] lines = [acting.Network.GameLine, watching.Network.GameLine];
        Array.ForEach(lines, line => line.Sent.Clear());

        Play(act, acting, watching);

        Assert.Multiple(
            () => AssertSent(actor, lines[0], $"{act}, by its actor"),
            () => AssertSent(other, lines[1], $"{act}, by the other"));
    }

    private static void AssertSent(string expected, Line line, string what)
    {
        var sent = string.Join(' ', line.Sent.Select(Word).OfType<string>());
        var floating = expected.Contains("[28] ", StringComparison.Ordinal);
        var pattern = new Regex($"^{expected.Replace("[28] ", "", StringComparison.Ordinal).TrimEnd()}$");
        var candidates = floating
            ? Enumerable.Range(0, sent.Length).Where(at => at == 0 || sent[at - 1] == ' ')
                .Where(at => sent.AsSpan(at).StartsWith("28 ") || sent[at..] == "28")
                .Select(at => (sent[..at] + sent[at..][Math.Min(3, sent.Length - at)..]).TrimEnd())
            : [sent];
        Assert.True(candidates.Any(pattern.IsMatch), $"{what}: expected \"{expected}\", sent \"{sent}\"");
    }

    /// <summary>Lays out both boards alike and brings the match to where the act can be played.</summary>
    private (Pilot Actor, Pilot Other) Prepare(string act)
    {
        var (mover, waiter) = (duel.Mover, duel.Waiter);
        switch (act)
        {
            case "a plain swap":
                LayBoth(GamePoolType.FireElement, (0, 0), (0, 1), (1, 2));
                LayBoth(GamePoolType.IceElement, (0, 2), (0, 3), (1, 1), (2, 2));
                break;
            case "a swap that makes a special element":
                LayBoth(GamePoolType.FireElement, (0, 0), (0, 1), (1, 2), (0, 3), (0, 4));
                LayBoth(GamePoolType.IceElement, (0, 2));
                break;
            case "a swap that makes a T or an L":
                LayBoth(GamePoolType.FireElement, (0, 0), (0, 1), (1, 2), (2, 2), (0, 3));
                LayBoth(GamePoolType.IceElement, (0, 2));
                break;
            case "a special element dragged" or "a special element tapped":
                LayBoth(GamePoolType.SpecialSunElement, (3, 3));
                break;
            case "an automatic shuffle":
                Array.ForEach(duel.Both, game => game.Do(DeadBoard.Lay));
                break;
            case "round 3's doubles":
                while (duel.AwaitMove() && !(mover.MatchData.Round == 2 && duel.Mover.MatchData.PlayerTurn == PlayerTurnEnum.PlayerB))
                {
                    duel.One.Until(() => !duel.Mover.HasTheMove, 30);
                }

                return (duel.Mover, duel.Waiter);
            case "voice accepted" or "voice refused":
                Ask(mover);
                waiter.Until(() => waiter.Shows("voice-question"));
                return (waiter, mover);
            case "a rematch asked" or "a rematch answered":
                duel.PlayToTheEnd();
                if (act == "a rematch answered")
                {
                    duel.One.Tap("play-again");
                    duel.Two.Until(() => duel.Two.Shows("rematch-yes"));
                    return (duel.Two, duel.One);
                }

                return (duel.One, duel.Two);
        }

        return (mover, waiter);
    }

    private void Play(string act, Pilot actor, Pilot other)
    {
        switch (act)
        {
            case "a plain swap" or "a swap that makes a special element":
                actor.Swap((1, 2), (0, 2));
                break;
            case "a swap that makes a T or an L":
                actor.Swap((0, 3), (0, 2));
                break;
            case "an undone swap":
                var (from, to) = SwapWithoutALine(actor);
                actor.Swap(from, to);
                break;
            case "a special element dragged":
                actor.Swap((3, 3), (3, 4));
                break;
            case "a special element tapped":
                actor.TapPiece((3, 3));
                break;
            case "the hammer" or "an automatic shuffle":
                actor.UseSkill("player_hammer_property");
                actor.Wait(1);
                actor.TapPiece((6, 6));
                break;
            case "an element skill with its dragon":
                actor.UseSkill("player_fire_power");
                break;
            case "the special-element skill":
                actor.UseSkill("player_fire_special");
                break;
            case "the shuffle skill":
                actor.UseSkill("player_shuffle_property");
                break;
            case "the hint":
                actor.UseSkill("player_hint_property");
                break;
            case "the boost":
                actor.ChargeBoost();
                actor.Tap("boost");
                break;
            case "a time-out" or "round 3's doubles":
                other.Until(() => other.HasTheMove, 40);
                other.Wait(1);
                return;
            case "an emote":
                actor.Tap("emote");
                actor.Tap("emote-1");
                break;
            case "a gift":
                actor.Tap("send-gift");
                actor.Tap("gift-champagne");
                break;
            case "voice asked":
                Ask(actor);
                break;
            case "voice accepted":
                actor.Tap("voice-yes");
                break;
            case "voice refused":
                actor.Tap("voice-no");
                break;
            case "a rematch asked":
                actor.Tap("play-again");
                other.Until(() => other.Shows("rematch-yes"));
                return;
            case "a rematch answered":
                actor.Tap("rematch-yes");
                actor.Wait(1);
                return;
        }

        actor.Wait(1);
        duel.AwaitMove();
        actor.Wait(1);
    }

    private void LayBoth(GamePoolType kind, params Cell[] cells) => Array.ForEach(duel.Both, game => game.Do(() =>
    {
        foreach (var cell in cells)
        {
            game.Board[cell]!.GiveBack();
            game.Board.Enter(game.Board.CreateElement(cell, game.Board.PositionOf(cell), kind), cell);
        }
    }));

    private static (Cell From, Cell To) SwapWithoutALine(Pilot game)
    {
        var good = game.GoodSwaps().Select(swap => (swap.From, swap.To)).ToHashSet();
        return (from piece in game.Board.Pieces
                where !piece.IsSpecial
                let to = piece.Cell + Cell.Right
                where game.Board[to] is { IsSpecial: false } && !good.Contains((piece.Cell, to)) && !good.Contains((to, piece.Cell))
                select (piece.Cell, to)).First();
    }

    private static void Ask(Pilot game)
    {
        game.Tap("microphone");
        game.Tap("voice-yes");
    }

    /// <summary>A frame in the words of the table, or null for a ping.</summary>
    private static string? Word(byte[] frame)
    {
        var id = (ToGameServer)BitConverter.ToInt32(frame, 4);
        const int Fields = 12;
        return id switch
        {
            ToGameServer.PingServer => null,
            ToGameServer.DecreaseTimer or ToGameServer.VoiceChatResponse or ToGameServer.PlayAgainRespone
                => $"{(int)id}{Flag(frame[Fields])}",
            ToGameServer.MoveSpecialDot => $"{(int)id}{Flag(frame[Fields])}" + (frame[Fields] == 0 && TappedAsMoved(frame) ? "!" : ""),
            ToGameServer.Shuffle => $"{(int)id}:{BitConverter.ToInt32(frame, Fields)}"
                + (frame[Fields + 8 + BitConverter.ToInt32(frame, Fields + 4)] != 0 ? "a" : ""),
            _ => $"{(int)id}",
        };

        static string Flag(byte value) => value != 0 ? "t" : "f";

        // A tap names the special's cell and nothing more: the other fields of the swap are zeros.
        static bool TappedAsMoved(byte[] frame) => frame.AsSpan(Fields + 1 + 8, 48).ContainsAnyExcept((byte)0);
    }
}
