/*
 * Checks the weighted choice of the computer's skills, both the pick for a given point and the
 * order it leaves behind.
 */
using Tandorela.Engine;
using Tandorela.Game.Versus.Computer;

namespace Tandorela.Game.Tests.Versus;

public sealed class SkillChoiceTests
{
    /// <summary>A point on the edge between two weights belongs to the first of them.</summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 0)]
    [InlineData(0.6f, 1)]
    [InlineData(0.8f, 1)]
    [InlineData(0.81f, 2)]
    [InlineData(1f, 2)]
    public void A_point_falls_within_or_on_the_edge_of_a_weight(float share, int index) =>
        Assert.Equal(index, AISkillData.GetRandom([50, 30, 20], share));

    /// <summary>
    /// The caller's own array is sorted in place, so an index taken before the call may point to
    /// another choice afterwards.
    /// </summary>
    [Fact]
    public void A_choice_leaves_the_choices_sorted_heaviest_first()
    {
        AISkillData[] choices = [new(0, 20), new(null, 50), new(1, 30)];

        AISkillData.ChoiceRandom(choices, new Chance(1));

        Assert.Equal([50f, 30f, 20f], choices.Select(choice => choice.UserPercentage));
    }
}
