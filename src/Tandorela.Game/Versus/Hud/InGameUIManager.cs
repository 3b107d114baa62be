using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Versus.Hud;

/// <summary>
/// The screen of a versus match and of the tutorial. It shows what the match decides, in states that mirror the match's.
/// </summary>
public sealed partial class InGameUIManager : StateMachine, ISingleton
{
    private static PlayerManager Player => PlayerManager.Instance;

    public InGameUIManager()
    {
        Start = new UIState("UIStartState", ShowStart);
        Play = new UIState("UIPlayState");
        PlayerTurnChange = new UIState("UIPlayerTurnChangeState", () => Announce(TurnAnnouncement()));
        RoundChange = new UIState("UIRoundChangeState", () => Announce(RoundAnnouncement()));
    }

    public UIState Start { get; }

    public UIState Play { get; }

    public UIState PlayerTurnChange { get; }

    public UIState RoundChange { get; }

    public required MatchHeader HeaderPanel { get; init; }

    /// <summary>The player's side, on the left, whichever side of the match the server gave them.</summary>
    public required SideView Mine { get; init; }

    public required SideView Theirs { get; init; }

    /// <summary>Dims and blocks the board while the player may not move.</summary>
    public required BoardCover OpponentTurnPanel { get; init; }

    public required Particles ShuffleParticle { get; init; }

    /// <summary>Whether a skill's show is on screen. A settled move is not counted before it is over.</summary>
    public bool popAnimationPlay { get; set; }

    public SideView TurnOwner => IsLocalTurn ? Mine : Theirs;

    private static bool IsLocalTurn => Player.IsLocalTurn;

    private static GameData Data => GameData.Shared;

    private static BoardData Board => BoardData.Shared;

    private static GameManager Match => GameManager.Instance;

    private static DB_User_Data_Model Me => ModelContainer.Shared.Player;

    /// <summary>Takes from the player all that they can do beside a swap.</summary>
    public void LockActions()
    {
        MyBoostButtonn.Interactable = false;
        ControlSkillButtons(closeAll: true);
    }

    /// <summary>Gives it back, as far as they can afford it.</summary>
    public void OfferActions()
    {
        BoostCheck(true);
        ControlSkillButtons(closeAll: false);
        UpdateSkillAmountTexts();
    }

    public void SetGoldAndRankTexts() => HeaderPanel.Show(Me);

    /// <summary>
    /// Whirls over a shaded board while it is shuffled, once the shade is full. The shade lifts afterwards if it is the
    /// player's turn. The tutorial's board lies under its lesson's own shade, and is shuffled without the whirl.
    /// </summary>
    public IEnumerator<Wait> WhileShuffling(IEnumerator<Wait> shuffle)
    {
        var shades = GameManager.IsVersus;
        var shuffling = true;
        if (shades)
        {
            OpponentTurnPanel.Cover(BoardCover.Light, BoardCover.ShuffleInTime, Ease.OutBack).Then(() =>
            {
                if (shuffling && !ShuffleParticle.IsPlaying)
                {
                    ShuffleParticle.Play();
                }
            });
        }

        yield return Wait.For(shuffle);
        shuffling = false;
        ShuffleParticle.Stop();
        if (shades && IsLocalTurn && !Match.GameEnd)
        {
            OpponentTurnPanel.Uncover(BoardCover.ShuffleOutTime, Ease.InBack);
        }
    }

    protected override BaseState GetInitializeState() => Start;

    private void ShowStart()
    {
        SetGoldAndRankTexts();
        Mine.Name.Text = Me.player_username;
        HeaderPanel.Rounds.Show(1);
        if (Board.GameType == GameType.BasicGame)
        {
            SkillPanel.Open();
        }
        else
        {
            SkillPanel.Node.Hide();
        }

        UpdateSkillAmountTexts();
    }
}

/// <summary>A state of the match screen, which does all its work on entry.</summary>
public sealed class UIState(string name, Action? enter = null) : BaseState(name)
{
    public override void StateEnter()
    {
        base.StateEnter();
        enter?.Invoke();
    }
}
