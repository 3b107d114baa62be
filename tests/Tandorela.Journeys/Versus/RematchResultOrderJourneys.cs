
namespace Tandorela.Journeys.Versus;

/// <summary>A rematch opens a new record, on whichever side.</summary>
public sealed class RematchResultOrderJourneys : ResultOrderJourney
{
    /// <summary>The act, and what its first and its second player ask for.</summary>
    public static TheoryData<string, string, string> Acts => new()
    {
        { "the winner asks for a rematch and the loser accepts",
            "EggRemove SetGameData AddExperience {m}AddEgg (AddMatch )?EggRemove",
            "EggRemove SetGameData RemoveExperience {m}(AddMatch )?EggRemove" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_path_asks_the_backend_in_the_order_of_the_rules(string act, string first, string second) =>
        AsksInOrder(act, first, second);
}
