namespace Tandorela.Journeys.Online;

/// <summary>The skills, the boost and the hint.</summary>
public sealed class SkillWireOrderJourneys : WireOrderJourney
{
    /// <summary>The act, what its actor sends and what the other client sends. A 28 in brackets may come anywhere after.</summary>
    public static TheoryData<string, string, string> Acts => new()
    {
        { "the hammer", $"28 28 44 32f 26 {Falls}{Cascade}{Settles}", Replays },
        { "an element skill with its dragon", $"32f 22 17 28 [28] {Falls}{Cascade}{Settles}", Replays },
        { "the special-element skill", "32f 20 17 32t", "" },
        { "the shuffle skill", "32f 24:12 32t", "" },
        { "an automatic shuffle", $"28 28 44 32f 26 {Falls}{Cascade}32f 24:12a 32t {Cascade}{Settles}", Replays },
        { "the boost", $"43 28 28 28 28 {Falls}{Cascade}{Settles}", Replays },
        { "the hint", "", "" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_act_sends_the_game_server_its_frames_in_the_order_of_the_rules(string act, string actor, string other) =>
        SendsItsFramesInOrder(act, actor, other);
}
