using Tandorela.Service.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

// The token lies at a different place in each message, so a message is first read whole and only then takes effect.
internal sealed partial class Match
{
    /// <summary>
    /// The emote button's rest, less a little for the network, which may bring one emote late and the next early.
    /// </summary>
    private static readonly TimeSpan EmoteCoolDown = TimeSpan.FromSeconds(3.75);

    /// <summary>The gift button's rest of three seconds, less as much.</summary>
    private static readonly TimeSpan GiftCoolDown = TimeSpan.FromSeconds(2.75);

    private Player? rematchAsker;
    private bool rematchAnswered;

    private enum Allowed
    {
        Always,
        OnceStarted,
        DuringPlay,
        OnOwnTurn,

        /// <summary>
        /// The owner's change of the board that asks for no refill. The sender of a late one would not find out from a refill
        /// that never comes that the other board never had it.
        /// </summary>
        UnrefilledMove,
        AfterResult,
    }

    /// <summary>Takes a message, read up to its fields. One with a wrong token or out of turn is dropped.</summary>
    /// <exception cref="InvalidDataException">
    /// The message is malformed, or it is a skill that asks for no refill out of turn: it reached the match after the turn
    /// had run out, and the sender's board has parted from the other's. Or the owner sends it where the rules never do, or a
    /// side reports a score that its moves cannot have earned.
    /// </exception>
    public void Receive(Player sender, ToGameServer id, Packet message)
    {
        if (Read(sender, id, message) is not { } request || request.Token != token)
        {
            return;
        }

        if (request.When == Allowed.UnrefilledMove && phase == Phase.Playing && sender != owner)
        {
            throw new InvalidDataException($"{id} came after the turn had passed.");
        }

        if (MaySend(sender, request.When))
        {
            if (phase == Phase.Playing)
            {
                CheckOrder(id, request.Moment);
            }

            stillSeconds = sender == Awaited && request.When is not (Allowed.Always or Allowed.OnceStarted) ? 0 : stillSeconds;
            request.Effect();
        }
    }

    private bool MaySend(Player sender, Allowed when) => when switch
    {
        Allowed.OnceStarted => phase != Phase.Found,
        Allowed.DuringPlay => phase == Phase.Playing,
        Allowed.OnOwnTurn or Allowed.UnrefilledMove => phase == Phase.Playing && sender == owner,
        Allowed.AfterResult => phase == Phase.Over,
        _ => true,
    };

    private Request? Read(Player sender, ToGameServer id, Packet message) => id switch
    {
        ToGameServer.GameReady => new(message.ReadString(), Allowed.Always, () => Ready(sender)),
        ToGameServer.PingServer => ReadPing(sender, message),

        ToGameServer.GetRefill => new(message.ReadString(), Allowed.DuringPlay, () => RequestRefill(sender)),
        ToGameServer.MoveCount => ReadMoveCount(sender, message),
        ToGameServer.BoostCount => ReadBoostCount(sender, message),
        ToGameServer.DecreaseTimer => ReadDecreaseTimer(message),
        ToGameServer.SendCollaps => ReadCollapse(message),
        ToGameServer.MoveNormalDot => ReadNormalMove(message),
        ToGameServer.MoveSpecialDot => ReadSpecialMove(message),
        ToGameServer.SpecialElementSkill => ReadSpecialElementSkill(message),
        ToGameServer.ElementSkill => ReadElementSkill(message),
        ToGameServer.Shuffle => ReadShuffle(message),
        ToGameServer.Hammer => ReadHammer(message),
        ToGameServer.Boost => ReadBoost(message),

        ToGameServer.Emote => ReadEmote(sender, message),
        ToGameServer.SendGift => ReadGift(sender, message),
        ToGameServer.RequestVoiceChat => ReadVoiceRequest(sender, message),
        ToGameServer.VoiceChatResponse => ReadVoiceResponse(sender, message),
        ToGameServer.VoiceChatErrorResponse => ReadVoiceError(sender, message),
        ToGameServer.VoiceChatStartOtherPlayer => Social(sender, message.ReadString(), FromGameServer.StartVoiceChatOtherPlayer),
        ToGameServer.EndVoiceChat => Social(sender, message.ReadString(), FromGameServer.EndVoiceChat),
        ToGameServer.PlayAgain => ReadRematchRequest(sender, message),
        ToGameServer.PlayAgainRespone => ReadRematchAnswer(sender, message),

        // Running scores among them: only the score of a settled move counts.
        _ => null,
    };

    // The one message without a token.
    private Request ReadPing(Player sender, Packet message)
    {
        var ping = new PingReport(message.ReadInt(), message.ReadString(), message.ReadInt());
        return new(token, Allowed.Always, () => sender.Ping = ping);
    }

    // The game's emote and gift buttons rest after each use, so more come from a client of another kind only.
    private Request ReadEmote(Player sender, Packet message)
    {
        var emote = message.ReadInt();
        return new(message.ReadString(), Allowed.OnceStarted, () =>
        {
            if (sender.Emotes.TryUse(time, EmoteCoolDown))
            {
                OpponentOf(sender).Peer.Send(FromGameServer.Emote, fields => fields.Write(emote));
            }
        });
    }

    private Request ReadGift(Player sender, Packet message)
    {
        var (sentToken, gift) = (message.ReadString(), message.ReadInt());
        return new(sentToken, Allowed.OnceStarted, () =>
        {
            if (sender.Gifts.TryUse(time, GiftCoolDown))
            {
                OpponentOf(sender).Peer.Send(FromGameServer.Gift, fields => fields.Write(gift));
            }
        });
    }

    // The game's microphone button asks once in a match, and never again after that try.
    private Request ReadVoiceRequest(Player sender, Packet message) =>
        new(message.ReadString(), Allowed.OnceStarted, () =>
        {
            if (!sender.AskedForVoice)
            {
                sender.AskedForVoice = true;
                OpponentOf(sender).Peer.Send(FromGameServer.VoiceChatRequest);
            }
        });

    private Request ReadVoiceResponse(Player sender, Packet message)
    {
        var answer = message.ReadBool() ? "Client" : "Decline";
        return Social(sender, message.ReadString(), FromGameServer.StartVoiceChat, fields => fields.Write(answer));
    }

    private Request ReadVoiceError(Player sender, Packet message)
    {
        var error = message.ReadString();
        return Social(sender, message.ReadString(), FromGameServer.VoiceChatErrorResponse, fields => fields.Write(error));
    }

    // When both ask at once only the first link is passed on, so that both go on to search for the same one.
    private Request ReadRematchRequest(Player sender, Packet message)
    {
        var link = message.ReadString();
        return new(message.ReadString(), Allowed.AfterResult, () =>
        {
            if (rematchAsker is null)
            {
                rematchAsker = sender;
                OpponentOf(sender).Peer.Send(FromGameServer.PlayAgain, fields => fields.Write(link));
            }
        });
    }

    // A yes to somebody who has left becomes a no: the search for the link would never end.
    private Request ReadRematchAnswer(Player sender, Packet message)
    {
        var accepted = message.ReadBool() && !OpponentOf(sender).Left;
        return new(message.ReadString(), Allowed.AfterResult, () =>
        {
            if (rematchAsker == OpponentOf(sender) && !rematchAnswered)
            {
                rematchAnswered = true;
                TellBoth(FromGameServer.PlayAgainResponse, fields => fields.Write(accepted));
            }
        });
    }

    private Request Social(Player sender, string sentToken, FromGameServer id, Action<Packet>? writeFields = null) =>
        new(sentToken, Allowed.OnceStarted, () => OpponentOf(sender).Peer.Send(id, writeFields));

    private sealed record Request(string Token, Allowed When, Action Effect, Moment Moment = Moment.Any);
}
