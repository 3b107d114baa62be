namespace Tandorela.Journeys.Online;

/// <summary>The moves, and what the clock and the rounds make the clients send.</summary>
public sealed class WireOrderJourneys : WireOrderJourney
{
    /// <summary>The act, what its actor sends and what the other client sends. A 28 in brackets may come anywhere after.</summary>
    public static TheoryData<string, string, string> Acts => new()
    {
        { "a plain swap", Swapped, Replays },
        { "an undone swap", "32f 13 32t", "" },
        { "a swap that makes a special element", Swapped, Replays },
        { "a swap that makes a T or an L", Swapped, Replays },
        { "a special element dragged", $"32f 18t {Fired}", Replays },
        { "a special element tapped", $"(44 )*28 28 32f 18f ({Pops})?{Falls}{Cascade}{Settles}", Replays },
        { "a time-out", "", "32t" },
        { "round 3's doubles", "", "17 32t" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_act_sends_the_game_server_its_frames_in_the_order_of_the_rules(string act, string actor, string other) =>
        SendsItsFramesInOrder(act, actor, other);
}
