using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Skills;

/// <summary>Drops a special element onto the board. It costs no move, but only one may be used in a round.</summary>
public sealed class SpecialSkill(Element element, string skillNameOnAPI) : InGameSkill(element.Special, skillNameOnAPI)
{
    private static GameManager Match => GameManager.Instance;

    public override bool IsAvailable => base.IsAvailable && Match.CanUseSpecialElementSkill;

    public override IEnumerator<Wait> Use()
    {
        if (!CanStart)
        {
            yield break;
        }

        Match.CanUseSpecialElementSkill = false;
        Player.BeginSkill();
        PlaySound("effects/skill-special");
        var spawnPoint = World.Current.Decoration.Range(0, Player.DoubleElementSpawnPoints.Count);
        yield return Wait.For(Player.Mode.DropSpecial(spawnPoint, ElementType));
        yield return Wait.For(RemoveSkill(action: true));
    }
}
