/*
 * Runs the tutorial as a state machine whose eight states each start one lesson routine. A lesson
 * prepares the board or grants a skill, has the Guide show a card, mask and hand, and sets
 * Player.CanPlay once the player may act. NextState locks play again, raises TutorialIndex and
 * enters the next state, or hands over to the Questions after the last one; FollowUp gives further
 * guidance within a step when a skill only prepares a move. TutorialIndex has to agree with the
 * running state, because lessons use it to pick the Guide's card and hand.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Skills;
using Tandorela.Wire.Board;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>
/// Takes a new player through eight steps on fixed boards. A step leaves one thing to do, and ends when that has settled.
/// </summary>
public sealed class TutorialManager : StateMachine, ISingleton
{
    /// <summary>
    /// Must equal the number of entries in steps. TutorialGuide also sizes its cards, texts and
    /// hands by it.
    /// </summary>
    public const int StepCount = 8;

    /// <summary>The step of the ice dragon, after which the board is not refilled.</summary>
    public const int DragonStep = 3;

    /// <summary>How long the board stands empty before the second step's board comes, and before the later ones'.</summary>
    private const float ShortClearTime = 0.5f;
    private const float ClearTime = 0.6f;

    /// <summary>The pause with which the step after the dragon's begins, before the dragon's board is cleared.</summary>
    private const float ClearDelay = 0.5f;

    /// <summary>
    /// Cells are given as row, counted from the bottom, then column. Both swap lessons move the
    /// piece at row 4, column 1 one place to the right, so their boards must agree with these two
    /// cells.
    /// </summary>
    private static readonly Cell Mover = new(4, 1);
    private static readonly Cell Gap = new(4, 2);

    private readonly TutorialState[] steps;

    /// <summary>Whether the player skipped the lessons, which spares them the question of a picture too.</summary>
    private bool skipped;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>
    /// The position in this list is the step's number, on which DragonStep and the Guide's text
    /// keys depend. The last three steps build no board and go on with the one left by the step
    /// before.
    /// </summary>
    public TutorialManager() => steps =
    [
        new("Tutorial", this, Welcome),
        new("Tutorial1", this, TeachCorner),
        new("Tutorial2", this, TeachBlast),
        new("Tutorial3", this, () => TeachOnNewBoard(TutorialBoards.tutorial3, GamePoolType.IceElement)),
        new("Tutorial4", this, () => TeachOnNewBoard(TutorialBoards.tutorial0, GamePoolType.SpecialAirElement, ClearDelay)),
        new("Tutorial5", this, () => Teach(GamePoolType.HammerProperty)),
        new("Tutorial6", this, () => Teach(GamePoolType.HintProperty)),
        new("TutorialEndState", this, () => Teach(GamePoolType.ShuffleProperty)),
    ];

    public required TutorialGuide Guide { get; init; }

    public required Node WelcomeCard { get; init; }

    public required ProfileQuestions Questions { get; init; }

    /// <summary>The current step; <see cref="StepCount"/> once the questions have begun.</summary>
    public int TutorialIndex { get; private set; }

    private static BoardData Board => BoardData.Shared;

    private static PlayerManager Player => PlayerManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <summary>Leaves the client's record with one use of one skill, or with none. The backend never hears of it.</summary>
    public static void Grant(InGameSkill? taught)
    {
        // Sets all the skill counts, so a use left over from an earlier step is lost. A null skill
        // matches no key and leaves every count at 0.
        foreach (var key in ItemKeys.Skills)
        {
            ModelContainer.Shared.Player.SetCount(key, key == taught?.SkillNameOnAPI ? 1 : 0);
        }

        UI.UpdateSkillAmountTexts();
    }

    public void NextState()
    {
        // Locks play until the next lesson has set its scene and unlocks it again. From step 7 the
        // index becomes 8 and the questions begin; a further call makes it 9, which matches
        // neither branch, so they cannot begin twice.
        Player.CanPlay = false;
        if (++TutorialIndex < StepCount)
        {
            ChangeState(steps[TutorialIndex]);
        }
        else if (TutorialIndex == StepCount)
        {
            Questions.Begin(asksPicture: !skipped);
        }
    }

    /// <summary>Goes on from a skill that only prepares a move.</summary>
    public void FollowUp(InGameSkill skill)
    {
        switch (skill)
        {
            case SpecialSkill:
                Guide.Say(TutorialIndex, "tutorial_fire_special");
                Guide.Point(TutorialIndex, LiftSpecial());
                break;
            // The last piece in the hint list is the one to move and those before it are its
            // partners: [a, b, c] lifts a and b to be seen and c to be moved. An empty list does
            // not match, and then nothing happens.
            case HintSkill when Board.hintList is [.. var partners, var mover]:
                Guide.Say(TutorialIndex, "tutorial_play_hint");
                Guide.Spotlight([mover], partners);
                Guide.Point(TutorialIndex, mover);
                break;
            case ShuffleSkill:
                NextState();
                break;
        }
    }

    protected override BaseState GetInitializeState() => steps[0];

    private static IEnumerator<Wait> Rebuild(int[,] codes, float clearTime = ClearTime)
    {
        // Loops over a copy, so that pieces may leave Board.Pieces while they are being popped.
        foreach (var piece in Board.Pieces.ToList())
        {
            Board.PopPiece(piece, PopCause.Skill);
        }

        yield return Wait.Seconds(clearTime);
        yield return Wait.For(Board.CreateDots(codes));
    }

    private IEnumerator<Wait> Welcome()
    {
        var popups = Popups;
        popups.MiniTitle(LocaleSelector.GetKeyValue("tutorial_skip_title"))
            .MiniDescription(LocaleSelector.GetKeyValue("tutorial_skip_content"))
            .MiniShowAllButton(LocaleSelector.GetKeyValue("yes"), LocaleSelector.GetKeyValue("no"))
            .MiniYesAction(Skip)
            .MiniNoAction(() => popups.MiniClosePanel())
            .MiniShowPanel();
        yield return Wait.For(Board.CreateDots(TutorialBoards.tutorial0));
        // The lesson waits here until the welcome card is hidden. The board is complete by then,
        // which TeachSwap needs because it looks up pieces by cell.
        yield return Wait.While(() => WelcomeCard.Active);
        TeachSwap(new(2, 2), new(3, 2));
    }

    private void Skip()
    {
        Popups.MiniClosePanel();
        // Must come before the card is hidden: Welcome is waiting for just that, and would go on
        // to teach the swap and unlock play.
        StopRoutines();
        WelcomeCard.Hide();
        skipped = true;
        // Stands on the last step so that NextState raises the index to StepCount and opens the
        // questions. The skipped flag has to be set before, as NextState passes it on.
        TutorialIndex = StepCount - 1;
        NextState();
    }

    private IEnumerator<Wait> TeachCorner()
    {
        yield return Wait.For(Rebuild(TutorialBoards.tutorial1, ShortClearTime));
        // The piece of code 0 at (4, 1) moves to (4, 2). There it completes column 2 in rows 2 to
        // 4 and row 4 in columns 2 to 4, a corner of five pieces.
        TeachSwap(new(2, 2), new(3, 2), new(4, 3), new(4, 4));
    }

    /// <summary>
    /// Lifts the mover and the partners it will line up with, and unlocks play last. On the first
    /// board the mover has code 1 and joins the 1s at (2, 2) and (3, 2) to make three in a column.
    /// Each cell named must hold a piece.
    /// </summary>
    private void TeachSwap(params Cell[] partners)
    {
        Guide.Say(TutorialIndex);
        Guide.Spotlight([Board[Mover]!], partners.Select(cell => Board[cell]!));
        Guide.Swing(TutorialIndex, Board[Mover]!, Board[Gap]!);
        Player.CanPlay = true;
    }

    private IEnumerator<Wait> TeachBlast()
    {
        Guide.Say(TutorialIndex);
        Guide.Blink(TutorialIndex, LiftSpecial());
        Player.CanPlay = true;
        yield break;
    }

    /// <summary>
    /// Lifts the first special element found, which is the single piece the player may then move.
    /// Throws if the board has none, so the step or skill before must have left one.
    /// </summary>
    private Dot LiftSpecial()
    {
        var special = Board.Pieces.First(piece => piece.IsSpecial);
        Guide.Spotlight([special], []);
        return special;
    }

    private IEnumerator<Wait> TeachOnNewBoard(int[,] codes, GamePoolType skill, float delay = 0)
    {
        // The delay runs before the old board is popped. The step after the dragon's thus waits
        // 0.5 seconds, clears, and waits another 0.6 before its new pieces are created.
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        yield return Wait.For(Rebuild(codes));
        yield return Wait.For(Teach(skill));
    }

    private IEnumerator<Wait> Teach(GamePoolType kind)
    {
        var panel = UI.SkillPanel;
        var taught = panel.SkillButtons.First(skill => skill.SkillSO.ElementType == kind);
        // With one use of this skill and none of the others, the taught skill is the only one left
        // to spend.
        Grant(taught.SkillSO);
        // The hammer's card stays swollen until another card or HammerChanges hides it; the other
        // skills' cards settle back.
        Guide.Say(TutorialIndex, rise: TutorialIndex is DragonStep or DragonStep + 1 ? Ease.InBack : Ease.Linear,
            holds: kind == GamePoolType.HammerProperty);
        // Lifts no pieces, so the whole board stays behind the mask and the skill button is what
        // remains to press.
        Guide.Spotlight([], []);
        if (!panel.Node.Active)
        {
            panel.Open();
        }

        if (taught.SkillSO is not ElementSkill)
        {
            panel.SkillPanelUpMovement();
        }

        // The hand aims at the button's place on the screen, so the panel must come to rest first.
        // Play stays locked meanwhile.
        yield return Wait.WhileTweening(panel);
        Player.CanPlay = true;
        UI.ControlSkillButtons(closeAll: false);
        Guide.Point(TutorialIndex, taught);
    }

    private sealed class TutorialState(string name, TutorialManager manager, Func<IEnumerator<Wait>> lesson) : BaseState(name)
    {
        public override void StateEnter()
        {
            base.StateEnter();
            // Calls the lesson on entry, so it reads the TutorialIndex of that moment. The routine
            // runs on the manager, where Skip can stop it.
            manager.Run(lesson());
        }
    }
}
