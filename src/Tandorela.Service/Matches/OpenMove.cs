namespace Tandorela.Service.Matches;

/// <summary>A move that is playing out on the two boards, which may be any number of collapses apart.</summary>
internal sealed class OpenMove
{
    /// <summary>Refills that the owner has had and the other client has yet to ask for, oldest first.</summary>
    public Queue<Grid> UnclaimedRefills { get; } = [];

    /// <summary>Requests that the other client made before the owner did.</summary>
    public int ParkedRequests { get; set; }

    /// <summary>True from the owner's first refill request on.</summary>
    public bool Begun { get; set; }

    /// <summary>The sides whose boards have come to rest.</summary>
    public HashSet<Player> Settled { get; } = [];

    /// <summary>The owner's word on whether the move uses up one of the turn's moves.</summary>
    public bool Counts { get; set; }
}
