using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Versus.Skills;

/// <summary>Arms the hammer, which smashes the next piece that the player touches. It is spent when it is armed.</summary>
public sealed class HammerSkill() : InGameSkill(GamePoolType.HammerProperty, "player_hammer_property")
{
    public override IEnumerator<Wait> Use()
    {
        if (CanStart)
        {
            Player.Hammer = true;
            UI.LockActions();
            UI.SkillPanel.SkillPanelDownMovement();
            UI.Hammer.OpenHammerMask();
            PlaySound("effects/skill-hammer");
            yield return Wait.For(RemoveSkill(action: false));
        }
    }
}

/// <summary>
/// Makes the pieces of a good move pulse. Where the hints overlook every move on the board, the two pieces of a swap that
/// pops pulse instead, so a paid hint always shows something. The game server hears nothing of it, and its clock runs on.
/// </summary>
public sealed class HintSkill() : InGameSkill(GamePoolType.HintProperty, "player_hint_property")
{
    private protected override bool HoldsServerClock => false;

    public override IEnumerator<Wait> Use()
    {
        if (CanStart)
        {
            Player.BeginSkill(holdsServer: false);
            PlaySound("effects/skill-hint");
            _ = Board.FindHint() || Board.HintSwap();
            yield return Wait.For(RemoveSkill(action: true));
        }
    }
}

/// <summary>Rearranges the board. It costs no move.</summary>
public sealed class ShuffleSkill() : InGameSkill(GamePoolType.ShuffleProperty, "player_shuffle_property")
{
    public override IEnumerator<Wait> Use()
    {
        if (CanStart)
        {
            Player.BeginSkill();
            PlaySound("effects/skill-shuffle");
            yield return Wait.For(UI.WhileShuffling(Player.Mode.ShuffleBySkill(Player.Skills.IndexOf(this))));
            yield return Wait.For(RemoveSkill(action: true));
        }
    }
}
