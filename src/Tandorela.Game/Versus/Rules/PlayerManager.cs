using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Online.Match;
using Tandorela.Game.Versus.Boosts;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Skills;

namespace Tandorela.Game.Versus.Rules;

/// <summary>
/// The player's side of the board in a versus match or the tutorial. The opponent's swaps are played through it too.
/// </summary>
public sealed class PlayerManager : BoardPlayer, ISingleton
{
    public PlayerManager()
    {
        PlayerStart = new PlayerStartState(this);
        CreatePuzzle = new CreatePuzzleState(this);
        CheckMatches = new CheckMatchesState(this);
    }

    public PlayerStartState PlayerStart { get; }

    public CreatePuzzleState CreatePuzzle { get; }

    public CheckMatchesState CheckMatches { get; }

    public required BoardView View { get; init; }

    /// <summary>The rules that the board is opened under.</summary>
    public required VersusMode Mode { get; set; }

    /// <summary>Places off the screen from which pieces and rockets fly in.</summary>
    public required Table<Node> DoubleElementSpawnPoints { get; init; }

    public Boost MyBoost { get; } = new FourHeadRocket();

    public required SkillSet Skills { get; init; }

    public PlayerEnum Player { get; set; }

    /// <summary>The start board that the game server dealt. Without one the board is drawn here.</summary>
    public int[,]? StartBoard { get; set; }

    /// <summary>Set when a match against the computer begins.</summary>
    public bool StartTheGame { get; set; }

    /// <summary>Whether the hammer is armed.</summary>
    public bool Hammer { get; set; }

    public bool IsLocalTurn => GameData.Shared.IsTurnOf(Player);

    public bool CanUseHammer => Hammer && IsLocalTurn;

    public override bool TakesMoves => CanPlay && IsLocalTurn && !Board.IsBusy && !GameManager.Instance.GameEnd;

    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <summary>The element that the game server names for a quest; null if it names none.</summary>
    public static Element? BoostElementType(string name) =>
        Element.All.FirstOrDefault(element => name.StartsWith(element.Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Starts the clock and, on the player's own turn, lets them move.</summary>
    public void BeginTurn()
    {
        GameManager.Instance.DecreaseTimer = true;
        CanPlay = IsLocalTurn;
        ClientSend.DecreaseTimer(true);
    }

    /// <summary>Takes play away and stops the clock, while a skill or a boost of either side runs.</summary>
    public void BeginSkill()
    {
        (CanPlay, SwipeControl, GameManager.Instance.DecreaseTimer) = (false, false, false);
        UI.LockActions();
        UI.SkillPanel.SkillPanelDownMovement();
        Mode.OnSkillBegun();
    }

    /// <summary>Gives play back after a skill that costs no move.</summary>
    public void EndSkill()
    {
        if (IsLocalTurn && !GameManager.Instance.GameEnd)
        {
            BeginTurn();
            UI.OfferActions();
        }
    }

    public override bool Press(Dot piece)
    {
        if (CanUseHammer && TakesMoves)
        {
            ClientSend.Hammer(piece.Cell);
            Run(UseHammer(piece));
        }

        return base.Press(piece);
    }

    public override void DotControl()
    {
        ClientSend.MoveNormalDot(ObjectToMoveDot.Cell, OtherObjectDot!.Cell);
        base.DotControl();
    }

    public override void SpecialElementControl(bool shouldMove)
    {
        ClientSend.MoveSpecialDot(shouldMove, ObjectToMoveDot.Cell, (OtherObjectDot ?? ObjectToMoveDot).Cell);
        base.SpecialElementControl(shouldMove);
    }

    /// <summary>Fires the boost, if it is charged and the player may move.</summary>
    public void CanUseBoost()
    {
        if (MyBoost.CanBeUsed && TakesMoves && !Hammer)
        {
            ClientSend.Boost(MyBoost.BoostName);
            Run(MyBoost.UseBoost(fromServer: false));
        }
    }

    /// <summary>Smashes a piece for the side whose turn it is.</summary>
    public IEnumerator<Wait> UseHammer(Dot dot)
    {
        BeginMove();
        Hammer = false;
        UI.Hammer.RotateHammer(dot);
        yield return Wait.For(Board.Hammer(dot));
        UI.Hammer.CloseHammerMask();
    }

    protected override BaseState GetInitializeState() => PlayerStart;

    protected override void OnCreate() => View.Open(Mode);

    protected override void OnDestroy() => Board.Vacate(Mode);

    protected override void BeginMove()
    {
        base.BeginMove();
        ClientSend.DecreaseTimer(false);
        UI.MyBoostButtonn.Interactable = false;
        UI.timer = 0;
    }

    protected override void OnSwapUndone()
    {
        ClientSend.DecreaseTimer(true);
        if (IsLocalTurn)
        {
            UI.BoostCheck(true);
        }
    }
}
