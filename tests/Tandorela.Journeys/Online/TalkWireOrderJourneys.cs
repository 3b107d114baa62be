namespace Tandorela.Journeys.Online;

/// <summary>What the players say to each other: emotes, gifts, voice and rematches.</summary>
public sealed class TalkWireOrderJourneys : WireOrderJourney
{
    /// <summary>The act, what its actor sends and what the other client sends. A 28 in brackets may come anywhere after.</summary>
    public static TheoryData<string, string, string> Acts => new()
    {
        { "an emote", "30", "" },
        { "a gift", "46", "" },
        { "voice asked", "34", "" },
        { "voice accepted", "35t", "42" },
        { "voice refused", "35f", "" },
        { "a rematch asked", "40", "" },
        { "a rematch answered", "41t", "" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_act_sends_the_game_server_its_frames_in_the_order_of_the_rules(string act, string actor, string other) =>
        SendsItsFramesInOrder(act, actor, other);
}
