using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Versus.Dragons;

namespace Tandorela.Game.Versus.Skills;

/// <summary>The skills of one match.</summary>
public sealed class SkillSet
{
    /// <summary>In the order of the skill index, under which an element skill travels between clients.</summary>
    private static readonly (Element Element, string Name, Func<Dragon> Dragon)[] ByIndex =
    [
        (Element.Fire, "player_fire", () => new FireDragon()),
        (Element.Air, "player_air", () => new WindDragon()),
        (Element.Ice, "player_ice", () => new IceDragon()),
        (Element.Leaf, "player_lealf", () => new LeafDragon()),
        (Element.Sun, "player_sun", () => new SunDragon()),
    ];

    public IReadOnlyList<ElementSkill> Powers { get; } =
        [.. ByIndex.Select(skill => new ElementSkill(skill.Element, $"{skill.Name}_power", skill.Dragon()))];

    /// <summary>The same without their dragons, as the easy computer plays them.</summary>
    public IReadOnlyList<ElementSkill> LesserPowers { get; } =
        [.. ByIndex.Select(skill => new ElementSkill(skill.Element, $"{skill.Name}_power", null))];

    public IReadOnlyList<SpecialSkill> Specials { get; } =
        [.. ByIndex.Select(skill => new SpecialSkill(skill.Element, $"{skill.Name}_special"))];

    public IReadOnlyList<InGameSkill> Tools { get; } = [new HammerSkill(), new HintSkill(), new ShuffleSkill()];

    /// <summary>The skill's place in the panel, which names it to the opponent's client: powers, specials, then tools.</summary>
    public int IndexOf(InGameSkill skill) => Powers.Concat<InGameSkill>(Specials).Concat(Tools).ToList().IndexOf(skill);
}
