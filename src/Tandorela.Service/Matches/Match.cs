using System.Security.Cryptography;
using Tandorela.Service.Net;
using Tandorela.Wire.Board;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Matches;

/// <summary>
/// One match from the pairing to the rematch answer. It knows no rules of the board: both clients play every move, and the
/// match keeps them in step by dealing the pieces and deciding the turns.
/// </summary>
internal sealed partial class Match
{
    private const int TokenLength = 32;

    private readonly string token = RandomNumberGenerator.GetHexString(TokenLength, lowercase: true);
    private readonly Dealer dealer;
    private readonly TimeProvider time;
    private readonly Player playerA;
    private readonly Player playerB;
    private Phase phase;

    /// <summary>Draws the sides and tells both clients whom they have found.</summary>
    public Match(Player one, Player another, Dealer dealer, TimeProvider time)
    {
        this.dealer = dealer;
        this.time = time;

        // The sides follow from the seed alone, whichever search happened to arrive first.
        var inIdOrder = one.Profile.PlayerId <= another.Profile.PlayerId;
        (playerA, playerB) = inIdOrder == dealer.TossCoin() ? (one, another) : (another, one);
        owner = playerA;

        var quest = dealer.Quest();
        Introduce(playerA, "A", quest);
        Introduce(playerB, "B", quest);
    }

    private enum Phase
    {
        Found,
        Playing,
        Over,
    }

    public bool IsOver => phase == Phase.Over;

    /// <summary>
    /// A player's connection is gone. During play, that gives the match to the other, unless the other had kept the match
    /// waiting until this one gave up on it: then it ends for both without a winner.
    /// </summary>
    public void Leave(Player player)
    {
        player.Left = true;
        if (phase != Phase.Playing)
        {
            return;
        }

        phase = Phase.Over;
        var other = OpponentOf(player);
        if (other == Awaited && IsStalled)
        {
            other.Peer.Close();
        }
        else
        {
            other.Peer.Send(FromGameServer.GameDisconnected);
        }
    }

    /// <summary>
    /// A player sent a malformed frame and loses its connection. During play, that gives the match to the other, however
    /// long the other had kept it waiting.
    /// </summary>
    public void Forfeit(Player player)
    {
        if (phase == Phase.Playing)
        {
            phase = Phase.Over;
            OpponentOf(player).Peer.Send(FromGameServer.GameDisconnected);
        }
    }

    private void Introduce(Player player, string side, BoostQuest quest)
    {
        var opponent = OpponentOf(player);
        var profile = opponent.Profile;
        player.Peer.Send(FromGameServer.MatchFound, fields => fields
            .Write(opponent.Peer.Id).Write(profile.PlayerId).WriteUTF(profile.Username).Write(profile.Rank)
            .Write(side).Write(token)
            .Write(profile.Dragon).WriteUTF(profile.DragonName)
            .Write(MoveFields.BoostName).Write(quest.TargetCount).Write(quest.Element));
    }

    private void Ready(Player player)
    {
        player.Ready = true;
        if (phase != Phase.Found || OpponentOf(player) is not { Ready: true, Left: false })
        {
            return;
        }

        phase = Phase.Playing;
        stillSeconds = 0;
        grid = dealer.StartBoard();
        TellBoth(FromGameServer.GameData, fields => fields
            .Write((float)TurnClock.TurnSeconds).Write(movesLeft).Write(round).Write(0).Write(OwnerName));
        TellBoth(FromGameServer.CreateBoard, fields =>
        {
            foreach (var cell in Cell.All)
            {
                fields.WriteCells(cell).Write(grid[cell]);
            }
        });
        TellBoth(FromGameServer.StartMatch);
    }

    private Player OpponentOf(Player player) => player == playerA ? playerB : playerA;

    private void TellBoth(FromGameServer id, Action<Packet>? writeFields = null)
    {
        playerA.Peer.Send(id, writeFields);
        playerB.Peer.Send(id, writeFields);
    }
}
