using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Skills;

/// <summary>A skill's button, with the owned count on its corner. The skill's routine runs on it.</summary>
public sealed class Skill : Component
{
    private const float Size = 136;
    private const float PulseTime = 0.25f;

    private static InGameUIManager UI => InGameUIManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    private static GameManager Match => GameManager.Instance;

    public required InGameSkill SkillSO { get; init; }

    public required Button Button { get; init; }

    public required Label AmountText { get; init; }

    /// <summary>The button is named after the skill's key in the player's record.</summary>
    public static Skill Build(InGameSkill skill, Palette palette)
    {
        var badge = Kit.Badge(Theme.Green, size: 60).At(50, 50);
        var button = Kit.QuietPressable(skill.SkillNameOnAPI, Size, Size,
            Kit.Slab(palette, Size, Size),
            Kit.Picture(RewardIcons.Of(skill.SkillNameOnAPI), 106).At(0, 6),
            badge);
        button.Interactable = false;
        var component = button.Node.Add(new Skill { SkillSO = skill, Button = button, AmountText = badge.Caption });
        button.Does(component.Press);
        return component;
    }

    /// <summary>
    /// A dragon and the shuffle click even out of turn; the hint, the hammer and a special click only in turn, and a
    /// special that the round has closed does not even click.
    /// </summary>
    private void Press()
    {
        if (SkillSO is SpecialSkill && !Match.CanUseSpecialElementSkill)
        {
            return;
        }

        var clicksOutOfTurn = SkillSO is ElementSkill or ShuffleSkill;
        if (clicksOutOfTurn)
        {
            Helper.ButtonClickAndVibration();
        }

        if (!Player.IsLocalTurn)
        {
            return;
        }

        if (!clicksOutOfTurn)
        {
            Helper.ButtonClickAndVibration();
        }

        Run(SkillSO.Use());
        UI.timer = 0;
        this.ScaleTo(1.15f, PulseTime).Ease(Ease.OutBack).Then(() => this.ScaleTo(1, PulseTime).Ease(Ease.InBack));
    }
}
