/*
 * Clears the board of one element for either side. The player comes in through Use and the
 * computer through AISkill; both collect the matching pieces and pass them to Play, which leaves
 * the popping to the dragon or, when there is none, to DestroyElements. Only the player's way
 * tells the server and spends the skill. Play does not wait for the popping to end, so its callers
 * go on while the pieces are still coming off.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Dragons;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Skills;

/// <summary>Pops every plain piece of one element, by its dragon or, without one, by trails. It counts as a move.</summary>
public sealed class ElementSkill(Element element, string skillNameOnAPI, Dragon? _dragon)
    : InGameSkill(element.Plain, skillNameOnAPI)
{
    private const float PressDelay = 0.2f;
    private const float ComputerDelay = 0.25f;
    private const float SkillShakeTime = 0.05f;
    private const float SkillShakeStrength = 50;

    private static GameManager Match => GameManager.Instance;

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    public override IEnumerator<Wait> Use() => PopRandomElements();

    /// <summary>The computer's use, which needs no stock.</summary>
    public IEnumerator<Wait> AISkill()
    {
        // Raised before the wait and lowered again below if the board has no piece of this
        // element, since nothing is played then.
        Board.collapsing = true;
        yield return Wait.Seconds(ComputerDelay);
        // Collected after the wait, so that the list fits the board as it is when the skill
        // begins.
        var targets = GetRandomElementsFromBoard();
        Board.collapsing = targets.Count > 0;
        if (targets.Count > 0)
        {
            Play(targets);
        }
    }

    /// <summary>Pops pieces for the side whose turn it is.</summary>
    public void Play(IReadOnlyList<Dot> ElementsToPop)
    {
        if (_dragon is null)
        {
            // Runs as a routine of the player's own, so it does not hold up the caller.
            Player.Run(DestroyElements(ElementsToPop));
        }
        else
        {
            _dragon.StartAnimation(ElementsToPop);
        }
    }

    /// <summary>All of them: there is nothing random about it.</summary>
    private List<Dot> GetRandomElementsFromBoard() => [.. Board.Pieces.Where(piece => piece.poolType == ElementType)];

    private IEnumerator<Wait> PopRandomElements()
    {
        yield return Wait.Seconds(PressDelay);
        // Checked after the delay, during which play may have moved on. The pattern matches a list
        // with at least one piece; with none, nothing is sent or spent.
        if (CanStart && GetRandomElementsFromBoard() is [_, ..] targets)
        {
            // Read before Play, which adds the skill's points, so the message carries the score
            // from before the skill.
            var score = Board.PlayerScore;
            Play(targets);
            ClientSend.ElementSkill([.. targets.Select(piece => piece.Cell)], score, Player.Skills.Powers.ToList().IndexOf(this));
            yield return Wait.For(RemoveSkill(action: false));
        }
    }

    private IEnumerator<Wait> DestroyElements(IReadOnlyList<Dot> targets)
    {
        Player.BeginSkill();
        Board.IsBusy = true;
        // Scores all the targets in one go, before the first of them comes off.
        Board.AddScore(targets.Count, ScoreSource.Skill);
        UI.PlaySkillAnimation(element);
        PlaySound($"effects/skill-{element.Name}");

        // Whole-number division: a board 7 wide gives column 3, one 8 wide column 4.
        var middle = Board.BackgroundTiles[Board.Width / 2, Board.Height / 2];
        foreach (var piece in targets)
        {
            var trail = Board.Mode.Layers.Spawn(ElementSkillTrail.TrailType(element), middle).Get<ElementSkillTrail>();
            // PopCause.Skill makes VersusMode leave the boost quest alone, so these pieces charge
            // nothing.
            Board.TakeOff(piece, PopCause.Skill);
            trail.MoveTrail(Board.PositionOf(piece.Cell), piece);
            // The trails fly one after another, so the skill lasts longer the more pieces it
            // takes.
            yield return Wait.WhileTweening(trail);

            piece.StartEffects(Board.Mode.StarTarget);
            Helper.Vibrate();
            yield return Wait.For(Shaker.PlayLocalShakeCoroutine(
                SkillShakeTime, SkillShakeStrength, Match.ShakeElements, SkillShakeTime, true));
        }

        yield return Wait.Seconds(Board.skillCollapsTime);
        // Collapses once for all the targets. Doing so inside the loop would shift pieces that
        // later trails still have to reach.
        Board.Mode.Collapse();
    }
}
