using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Play;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Versus.Boosts;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Skills;

namespace Tandorela.Game.Versus.Rules;

/// <summary>
/// The player's side of the board in a versus match or the tutorial. The opponent's swaps are played through it too.
/// </summary>
public sealed class PlayerManager : BoardPlayer, ISingleton
{
    private static GameManager Match => GameManager.Instance;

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

    public override bool TakesMoves => CanPlay && IsLocalTurn && !Board.IsBusy && !Match.GameEnd;

    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <summary>The element that the game server names for a quest; null if it names none.</summary>
    public static Element? BoostElementType(string name) =>
        Element.All.FirstOrDefault(element => name.StartsWith(element.Name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Starts the clock and, on the player's own turn, lets them move.</summary>
    /// <param name="toldServer">Whether the server's clock was held, and is to run again.</param>
    public void BeginTurn(bool toldServer = true)
    {
        Match.DecreaseTimer = true;
        CanPlay = IsLocalTurn;
        if (toldServer)
        {
            ClientSend.DecreaseTimer(true);
        }
    }

    /// <summary>Takes play away and stops the clock, while a skill or a boost of either side runs.</summary>
    /// <param name="holdsServer">
    /// Whether the server's clock is held too. The hint keeps it running, and the server holds it for a boost by itself.
    /// </param>
    public void BeginSkill(bool holdsServer = true)
    {
        HoldPlay(holdsServer);
        UI.SkillPanel.SkillPanelDownMovement();
    }

    /// <summary>Takes play away and stops the clock while a boost of either side runs. The skill tray stays where it is.</summary>
    public void BeginBoost() => HoldPlay(holdsServer: false);

    /// <summary>Gives play back after a skill that costs no move.</summary>
    public void EndSkill(bool heldServer = true)
    {
        if (IsLocalTurn && !Match.GameEnd)
        {
            BeginTurn(heldServer);
            UI.OfferActions();
        }
    }

    public override bool Press(Dot piece)
    {
        if (CanUseHammer && TakesMoves)
        {
            Run(UseHammer(piece));
        }

        return base.Press(piece);
    }

    /// <summary>The clock is held before the swap goes out, so that the server never counts down a move under way.</summary>
    public override void DotControl()
    {
        ClientSend.DecreaseTimer(false);
        ClientSend.MoveNormalDot(ObjectToMoveDot.Cell, OtherObjectDot!.Cell);
        base.DotControl();
    }

    /// <summary>
    /// A tapped special's blast starts at once, so what it pops is reported before the clock is held and the tap goes out.
    /// </summary>
    public override void SpecialElementControl(bool shouldMove)
    {
        var (mover, other) = (ObjectToMoveDot.Cell, shouldMove ? OtherObjectDot?.Cell : null);
        base.SpecialElementControl(shouldMove);
        ClientSend.DecreaseTimer(false);
        ClientSend.MoveSpecialDot(shouldMove, mover, other);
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
    /// <remarks>The blow scores and charges the boost at once; the clock is held after that, and then the blow goes out.</remarks>
    public IEnumerator<Wait> UseHammer(Dot dot)
    {
        var cell = dot.Cell;
        Hammer = false;
        UI.Hammer.RotateHammer(dot);
        var blow = Run(Board.Hammer(dot));
        BeginMove();
        if (IsLocalTurn)
        {
            ClientSend.DecreaseTimer(false);
            ClientSend.Hammer(cell);
        }

        yield return blow;
        UI.Hammer.CloseHammerMask();
    }

    protected override BaseState GetInitializeState() => PlayerStart;

    protected override void OnCreate() => View.Open(Mode);

    protected override void OnDestroy() => Board.Vacate(Mode);

    protected override void BeginMove()
    {
        base.BeginMove();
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

    private void HoldPlay(bool holdsServer)
    {
        (CanPlay, SwipeControl, Match.DecreaseTimer) = (false, false, false);
        UI.LockActions();
        if (holdsServer)
        {
            Mode.OnSkillBegun();
        }
    }
}
