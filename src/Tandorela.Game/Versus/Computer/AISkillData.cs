namespace Tandorela.Game.Versus.Computer;

/// <summary>One of the hard computer's choices, and its weight.</summary>
/// <param name="SkillIndex">An element skill; null stands for playing an ordinary move.</param>
public sealed record AISkillData(int? SkillIndex, float UserPercentage)
{
    private static readonly AISkillData[] All = [new(null, 80), new(0, 4), new(1, 4), new(2, 4), new(3, 4), new(4, 4)];

    public static AISkillData ChoiceRandom(Chance chance)
    {
        var drawn = chance.Between(0, All.Sum(choice => choice.UserPercentage));
        return Array.Find(All, choice => (drawn -= choice.UserPercentage) < 0) ?? All[0];
    }
}
