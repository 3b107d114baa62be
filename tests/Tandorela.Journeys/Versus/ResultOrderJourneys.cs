
namespace Tandorela.Journeys.Versus;

/// <summary>A match or a bet that starts, and a match that one player walks out of.</summary>
public sealed class ResultOrderJourneys : ResultOrderJourney
{
    /// <summary>The act, and what its first and its second player ask for.</summary>
    public static TheoryData<string, string, string> Acts => new()
    {
        { "a match starts", "{a}EggRemove", "{a}EggRemove" },
        { "a bet starts", "{a}EggRemove RemoveGold", "{a}EggRemove RemoveGold" },
        { "a player walks out and the other goes home", "SetGameData {m}RemoveExperience",
            "SetGameData AddExperience {m}AddEgg" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_path_asks_the_backend_in_the_order_of_the_rules(string act, string first, string second) =>
        AsksInOrder(act, first, second);
}
