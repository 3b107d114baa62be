/*
 * Runs the ice skill on top of the shared show, with the opponent's turn panel as its darkness
 * instead of the stage's own veil. The base StartAnimation calls Darken, which covers the board,
 * and the blizzard follows; IceStep pops the targets, and AnimationEnd settles the cover by whose
 * turn it is. In the tutorial the cover, the shake and the score are left out.
 */
using Tandorela.Engine;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>Brings a blizzard over the covered board, and shatters its targets under the cover with one stamp.</summary>
public sealed class IceDragon() : Dragon(Element.Ice)
{
    private const float BlackPanelOpenTime = 0.3f;

    private static GameManager Match => GameManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public override IReadOnlyDictionary<string, Action> AnimationData => new Dictionary<string, Action>
    {
        [nameof(Landing)] = Landing,
        [nameof(IceStep)] = IceStep,
    };

    /// <summary>
    /// With three targets there is still one vibration for the pop, the one in IceStep.
    /// </summary>
    protected override bool VibratesEachPop => false;

    protected override bool Scores => !IsTutorial;

    private static BoardCover OpponentTurnPanel => UI.OpponentTurnPanel;

    public override void StartAnimation(IReadOnlyList<Dot> targets)
    {
        base.StartAnimation(targets);
        Stage.IceSpreadParticle.Play();
    }

    /// <summary>The cover lifts on the player's own turn; on the opponent's it goes back to its usual shade.</summary>
    public override void AnimationEnd()
    {
        base.AnimationEnd();
        // The tutorial never had the cover put on, and after the end of the match the panel is
        // left as it is.
        if (IsTutorial || Match.GameEnd)
        {
            return;
        }

        if (Player.IsLocalTurn)
        {
            OpponentTurnPanel.Uncover();
        }
        else
        {
            OpponentTurnPanel.Cover();
        }
    }

    protected override void Darken()
    {
        if (!IsTutorial)
        {
            OpponentTurnPanel.Cover(BoardCover.Dark, BlackPanelOpenTime);
        }
    }

    private static void Landing()
    {
        if (!IsTutorial)
        {
            Shake();
        }

        Helper.Vibrate();
    }

    private void IceStep()
    {
        Stage.IcePopParticle.Play();
        Pop();
        Helper.Vibrate();
    }
}
