using Tandorela.Game.Versus.Dragons;
using Tandorela.Game.Versus.Skills;

namespace Tandorela.Game.Versus.Hud;

// The skills' buttons and their shows.
public sealed partial class InGameUIManager
{
    public required SkillPanel SkillPanel { get; init; }

    public required HammerView Hammer { get; init; }

    public required DragonStage Dragons { get; init; }

    /// <summary>Closes every skill's button or, on the player's turn, opens those that can be used.</summary>
    public void ControlSkillButtons(bool closeAll)
    {
        foreach (var skill in SkillPanel.SkillButtons)
        {
            skill.Button.Interactable = !closeAll && IsLocalTurn && skill.SkillSO.IsAvailable;
        }
    }

    /// <summary>A button whose last use the backend has just taken closes with it.</summary>
    public void UpdateSkillAmountTexts()
    {
        foreach (var skill in SkillPanel.SkillButtons)
        {
            skill.AmountText.Text = $"{skill.SkillSO.ApiAmount}";
            skill.Button.Interactable &= skill.SkillSO.IsAvailable;
        }
    }

    /// <summary>The show of an element skill that has no dragon: two lights circle the covered board. One at a time.</summary>
    public void PlaySkillAnimation(Element element)
    {
        if (popAnimationPlay)
        {
            return;
        }

        Match.DecreaseTimer = false;
        OpponentTurnPanel.Cover();
        var (left, right) = (FollowCircleSkill.Build(element, SkillType.Left), FollowCircleSkill.Build(element, SkillType.Right));
        var animation = new Node("skill-animation").Holding(left, right);
        right.ParticleEndEvent.Bind(() => CloseAnimation(animation));
        popAnimationPlay = true;
        Dragons.Holding(animation);
    }

    private void CloseAnimation(Node animation)
    {
        animation.Destroy();
        popAnimationPlay = false;
        if (IsLocalTurn && !Match.GameEnd)
        {
            OpponentTurnPanel.Uncover();
        }
    }
}
