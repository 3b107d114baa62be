using Tandorela.Service.Net;

namespace Tandorela.Service.Matches;

/// <summary>Who a client says it is; the opponent is shown this.</summary>
internal sealed record Profile(int PlayerId, string Username, string Rank, int Dragon, string DragonName);

/// <summary>A client's own measure of its connection; the opponent is shown this.</summary>
internal sealed record PingReport(int Volume, string Status, int Time);

/// <summary>One side of a match.</summary>
internal sealed class Player(IPeer peer, Profile profile)
{
    public IPeer Peer => peer;

    public Profile Profile => profile;

    public bool Ready { get; set; }

    public bool Left { get; set; }

    public int Score { get; set; }

    /// <summary>The most that the side's moves so far can have scored, by the rules of the match.</summary>
    public long MostEarned { get; set; }

    public int BoostProgress { get; set; }

    public ButtonRest Emotes { get; } = new();

    public ButtonRest Gifts { get; } = new();

    /// <summary>Whether the side's request for a voice chat has been passed on.</summary>
    public bool AskedForVoice { get; set; }

    public PingReport Ping { get; set; } = new(0, "", 0);
}
