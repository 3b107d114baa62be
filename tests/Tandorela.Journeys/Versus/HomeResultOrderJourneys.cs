
namespace Tandorela.Journeys.Versus;

/// <summary>The winner and then the loser of a finished match go home.</summary>
public sealed class HomeResultOrderJourneys : ResultOrderJourney
{
    /// <summary>The act, and what its first and its second player ask for.</summary>
    public static TheoryData<string, string, string> Acts => new()
    {
        { "the winner and then the loser go home", "SetGameData AddExperience {m}AddEgg", "SetGameData RemoveExperience {m}" },
        { "a bet's winner and then its loser go home", "SetGameData AddExperience AddMoneyBox {m}AddEgg",
            "SetGameData RemoveExperience {m}" },
    };

    [Theory]
    [MemberData(nameof(Acts))]
    public void Each_path_asks_the_backend_in_the_order_of_the_rules(string act, string first, string second) =>
        AsksInOrder(act, first, second);
}
