/*
 * Runs the banner sequences that lead from one turn to the next. Announce stops the running
 * sequence, locks the player's actions and starts a new one, which covers the board and resets
 * both sides through SetUpTurn before any banner drops. OpenTurn gives the board back, but only on
 * the local player's turn. The first round and the doubles round don't open the turn themselves:
 * OpenFirstTurn and CloseRoundChangeScreen do it from outside.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

// The banners of the hand-overs. One announcement runs at a time; the board is covered until its end.
public sealed partial class InGameUIManager
{
    private const float playerTurnChangeStartWaitTime = 0.5f;
    private const float TurnBannerTime = 1;

    /// <summary>The round's banner and the turn's each drop in and lift out, one beat apart.</summary>
    private const float Beat = 0.6f;
    private const float BeatDelay = 0.1f;
    private const float FirstBannerDelay = 0.3f;
    private const float FirstUncoverTime = 0.3f;

    /// <summary>
    /// The latest announcement or reminder. Its end is what lets a tap on the covered board be
    /// answered.
    /// </summary>
    private Routine? announcement;

    private static AudioManager Audio => AudioManager.Instance;

    public required StatusBanner GameStatusBackground { get; init; }

    /// <summary>Announces the first round and who begins, while the board is still empty.</summary>
    public void AnnounceFirstTurn() => Announce(FirstAnnouncement());

    /// <summary>Once the start board has dropped in, the shade lifts more slowly than at a hand-over.</summary>
    public void OpenFirstTurn()
    {
        OpenTurn(FirstUncoverTime);
        HeaderPanel.ExitButton.Interactable = true;
        CheckSliderValue();
    }

    /// <summary>Ends round three's announcement, which lasts as long as the double elements take.</summary>
    public void CloseRoundChangeScreen()
    {
        // The routine may still be showing its banners, so it is stopped before the banner is
        // shrunk and the turn opened.
        announcement?.Stop();
        GameStatusBackground.Shrink();
        OpenTurn();
    }

    /// <summary>Answers a tap on the covered board.</summary>
    public void OpponentTurnText()
    {
        // The pattern fails on null and on a running routine, so a tap neither cuts into an
        // announcement nor restarts a reminder that is still up.
        if (!IsLocalTurn && !Match.GameEnd && announcement is { IsDone: true })
        {
            Helper.ButtonClickAndVibration();
            announcement = Run(Reminder());
        }
    }

    /// <summary>Celebrates a long line, a T or an L, and the extra move that it earns.</summary>
    public void PopCountText(GamePoolType elementType, int count)
    {
        Audio.PlaySound(AudioSourceName.ExtraMove);
        // A type without an element leaves the name empty and the colour gold.
        GameStatusBackground.Flash($"{count}X {GetElementKey(elementType)}", Element.Of(elementType)?.Color ?? Theme.Gold.Top);
        TurnOwner.Dragon.React("cheer");
    }

    private static string GetElementKey(GamePoolType type) =>
        Element.Of(type) is { } element ? LocaleSelector.GetKeyValue(element.TextKey) : "";

    private static string TurnText() => LocaleSelector.GetKeyValue(IsLocalTurn ? "yourTurn" : "opponentTurn");

    private static AudioSourceName TurnSoundType() =>
        IsLocalTurn ? AudioSourceName.YourTurnSound : AudioSourceName.OpponentTurnSound;

    /// <summary>
    /// Counts on from Round1Sound, so the enum must list the round sounds in a row: round 2 gives
    /// Round1Sound + 1. A round outside the range gives None.
    /// </summary>
    private static AudioSourceName RoundSoundType(int roundIndex) =>
        roundIndex is >= 1 and <= GameManager.Rounds ? AudioSourceName.Round1Sound + (roundIndex - 1) : AudioSourceName.None;

    /// <summary>
    /// The old sequence goes first, as it could otherwise reach its OpenTurn and unlock the board
    /// in the middle of the new one.
    /// </summary>
    private void Announce(IEnumerator<Wait> steps)
    {
        announcement?.Stop();
        StopWatchdog();
        LockActions();
        announcement = Run(steps);
    }

    /// <summary>
    /// Ends with the board still covered after 0.3 + 0.7 + 0.6 + 0.6 = 2.2 s. OpenFirstTurn lifts
    /// the shade.
    /// </summary>
    private IEnumerator<Wait> FirstAnnouncement()
    {
        GameStatusBackground.LiftOut();
        SetUpTurn();
        yield return Wait.Seconds(FirstBannerDelay);
        yield return Wait.For(RoundAndTurnBanners(roundBannerTime: Beat + BeatDelay, StatusBanner.FirstTurn));
    }

    private IEnumerator<Wait> TurnAnnouncement()
    {
        yield return Wait.Seconds(playerTurnChangeStartWaitTime);
        SetUpTurn();
        CheckSliderValue();
        ShowTurnBanner(StatusBanner.HandOver);
        yield return Wait.Seconds(TurnBannerTime);
        GameStatusBackground.LiftOut(StatusBanner.HandOver, Ease.InCubic);
        yield return Wait.Seconds(StatusBanner.MoveTime);
        OpenTurn();
    }

    /// <summary>
    /// Opens the turn about 2.9 s after its start: 0.5 + 0.1 s before the round's banner, 3 × 0.6 s
    /// for the two banners, and 0.5 s for the last to leave.
    /// </summary>
    private IEnumerator<Wait> RoundAnnouncement()
    {
        yield return Wait.Seconds(playerTurnChangeStartWaitTime);
        SetUpTurn();
        CheckSliderValue();
        HeaderPanel.Rounds.Show(Data.Round);
        GameStatusBackground.PlaceForRound();
        yield return Wait.Seconds(BeatDelay);
        yield return Wait.For(RoundAndTurnBanners(roundBannerTime: Beat, StatusBanner.HandOver));
        yield return Wait.Seconds(Beat - BeatDelay);
        // In the doubles round the board stays covered until CloseRoundChangeScreen.
        if (Data.Round != GameManager.DoublesRound)
        {
            OpenTurn();
        }
    }

    private IEnumerator<Wait> RoundAndTurnBanners(float roundBannerTime, BannerRail rail)
    {
        // Rounds past the regular ones are announced as a draw, without a number.
        var isOvertime = Data.Round > GameManager.Rounds;
        GameStatusBackground.DropIn(
            isOvertime ? LocaleSelector.GetKeyValue("draw") : $"{LocaleSelector.GetKeyValue("round")} {Data.Round}",
            isOvertime ? StatusBanner.DrawGradient : StatusBanner.RoundGradient, rail);
        Audio.PlaySound(isOvertime ? AudioSourceName.Overtime : RoundSoundType(Data.Round));
        yield return Wait.Seconds(roundBannerTime);
        GameStatusBackground.LiftOut(rail);
        yield return Wait.Seconds(Beat);
        ShowTurnBanner(rail);
        yield return Wait.Seconds(Beat);
        GameStatusBackground.LiftOut(rail);
    }

    /// <summary>Is gone at once after its beat.</summary>
    private IEnumerator<Wait> Reminder()
    {
        GameStatusBackground.DropIn(TurnText(), StatusBanner.OpponentTurnGradient);
        yield return Wait.Seconds(Beat);
        GameStatusBackground.Vanish();
    }

    private void ShowTurnBanner(BannerRail rail)
    {
        GameStatusBackground.DropIn(
            TurnText(), IsLocalTurn ? StatusBanner.YourTurnGradient : StatusBanner.OpponentTurnGradient, rail);
        Audio.PlaySound(TurnSoundType());
    }

    /// <summary>
    /// Covers the board first, so that the player can't tap pieces while the hammer, skills, hints
    /// and scores are reset.
    /// </summary>
    private void SetUpTurn()
    {
        OpponentTurnPanel.Cover();
        Hammer.CloseHammerMask();
        SkillPanel.SkillPanelDownMovement();
        Board.ResetHints();
        UpdateScoreBoard();
        if (!GameManager.IsOnline)
        {
            ControlSliders();
        }

        // The two flags are opposites, so exactly one side begins the turn as its owner.
        Mine.BeginTurn(isOwn: IsLocalTurn, Data.Round);
        Theirs.BeginTurn(isOwn: !IsLocalTurn, Data.Round);
    }

    private void OpenTurn(float uncoverTime = BoardCover.ChangeTime)
    {
        // On the opponent's turn the cover stays and keeps taking taps, which OpponentTurnText
        // answers.
        if (IsLocalTurn)
        {
            OpponentTurnPanel.Uncover(uncoverTime);
            OfferActions();
        }
    }
}
