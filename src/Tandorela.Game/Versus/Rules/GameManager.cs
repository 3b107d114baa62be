using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Rules;

/// <summary>
/// Runs one versus match. Against the computer it applies the turn rules itself; online the game server decides, and its
/// messages call in here. It switches the match screen's state together with its own, and draws nothing itself.
/// </summary>
public sealed partial class GameManager : StateMachine, ISingleton
{
    /// <summary>The rounds of a match that is not drawn.</summary>
    public const int Rounds = 5;

    /// <summary>The round that begins with double elements.</summary>
    public const int DoublesRound = 3;

    /// <summary>Too faint to be heard, so that the countdown's loop can keep running.</summary>
    private const float Hushed = 0.001f;
    private const float CountDownFadeTime = 0.5f;

    private static AudioManager Audio => AudioManager.Instance;

    public GameManager()
    {
        Start = new StartState(this);
        Play = new PlayState(this);
        PlayerTurnChange = new PlayerTurnChange(this);
        RoundChange = new RoundChangeState(this);
    }

    /// <summary>Whether another person plays the other side, through the game server.</summary>
    public static bool IsOnline => Data.OpponentType == OpponentType.RealPlayer && IsVersus;

    public static bool AgainstComputer => Data.OpponentType == OpponentType.AI && IsVersus;

    /// <summary>False for the tutorial, which plays on the same screen but has no opponent and no result.</summary>
    public static bool IsVersus => Board.GameType is GameType.BasicGame or GameType.Bet;

    public StartState Start { get; }

    public PlayState Play { get; }

    public PlayerTurnChange PlayerTurnChange { get; }

    public RoundChangeState RoundChange { get; }

    /// <summary>What a landing double element, a skill and the match's end shake.</summary>
    public required IReadOnlyList<IHasNode> ShakeElements { get; init; }

    public int OtherPlayerID { get; set; }

    public int OtherPlayerDragonIndex { get; set; }

    public string OtherPlayerDragonName { get; set; } = "";

    /// <summary>Whether the local turn timer runs.</summary>
    public bool DecreaseTimer { get; set; }

    /// <summary>The seconds left on the local turn timer.</summary>
    public float MoveTimeLocalVariable { get; set; }

    /// <summary>One such skill may be used between two rounds' announcements.</summary>
    public bool CanUseSpecialElementSkill { get; set; } = true;

    /// <summary>The double elements that round three brings.</summary>
    public List<DoubleElementData> DoubleElementDatas { get; set; } = [];

    /// <summary>The gold earned in this match on top of the score.</summary>
    public int ExtraGold { get; set; }

    private static GameData Data => GameData.Shared;

    private static BoardData Board => BoardData.Shared;

    private static ModelContainer Store => ModelContainer.Shared;

    private static PlayerManager Player => PlayerManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public static void SetCountDownVolume(float volume = Hushed) =>
        Audio.SetVolume(MixerName.EffectsMixer, AudioSourceName.CountDownAudioSource, volume);

    public void FadeCountDown() => Run(Audio.StartFade(
        MixerName.EffectsMixer, AudioSourceName.CountDownAudioSource, CountDownFadeTime, AudioManager.Silent));

    /// <summary>Puts the screen and the match into play: at the start, and after every hand-over.</summary>
    public void EnterPlay()
    {
        UI.ChangeState(UI.Play);
        ChangeState(Play);
    }

    protected override BaseState GetInitializeState() => Start;

    protected override void OnCreate()
    {
        Data.InitGameData();
        EntryFee = EventData.Shared.feeAmount;
    }
}
