using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

// The result panel, and the player's ways out of a match.
public sealed partial class InGameUIManager
{
    private const float BriefToast = 2;

    /// <summary>How long the missing egg is told of when a search for another opponent, or a player's answer, is refused.</summary>
    private const float FleetingToast = 0.3f;

    private static GameModManager RunMode => GameModManager.Instance;

    public required ResultPanel ResultPanel { get; init; }

    public static bool HasEgg => Me.player_dragon_egg > 0 || Helper.UnLimitedEggControl();

    /// <summary>
    /// Asks before the player walks out of a running match. The boost's button steps aside meanwhile, and comes back after
    /// a no if the boost is charged and the player may move.
    /// </summary>
    public static void ReturnMainMenuButton()
    {
        var boost = InGameUIManager.Instance.Mine.Boost;
        boost.Button.Node.Hide();
        LeaveQuestion.Ask(
            LocaleSelector.GetKeyValue("leave_match_description", ("experience", GameManager.LeavingPenalty)), Match.MainMenu,
            stay: () =>
            {
                if (MyBoost.CanBeUsed && Player.CanPlay)
                {
                    boost.ShowButton(charged: true);
                }
            });
    }

    /// <summary>Plays the same opponent again. The button answers once, also when there is no egg to play with.</summary>
    public static void PlayAgain()
    {
        InGameUIManager.Instance.ResultPanel.PlayAgainButton.Interactable = false;
        if (GameManager.IsOnline)
        {
            InGameUIManager.Instance.Rematch.Ask(HasEggOrSaysSo(FleetingToast));
        }
        else if (HasEggOrSaysSo(BriefToast))
        {
            Data.AgainstFriend = true;
            Match.ResetScene().Forget();
        }
    }

    public static void SearchNewMatch()
    {
        if (HasEggOrSaysSo(FleetingToast))
        {
            RunMode.deeplinkURL = "";
            (Data.VSType, Data.AgainstFriend) = (VSType.RandomOpponent, false);
            Match.ResetScene().Forget();
        }
    }

    public static async Task AddFriend(Button button)
    {
        button.Interactable = false;
        if (await ModelContainer.Shared.AddNewFriend(Match.OtherPlayerID))
        {
            Toast.Success(LocaleSelector.GetKeyValue("friend_request_sent"), BriefToast, BriefToast);
        }

        button.Interactable = true;
    }

    private static bool HasEggOrSaysSo(float closeTime)
    {
        if (!HasEgg)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("insufficient_egg"), closeTime);
        }

        return HasEgg;
    }

    /// <summary>
    /// A win is shown at the next rank's multiplier, but never at the highest's; a loss at that of the rank below.
    /// </summary>
    private static int ShownExperience(bool won)
    {
        var ranks = ModelContainer.Shared.user_Ranks;
        var index = ranks.FindIndex(rank => rank.RankName == Me.player_rank);
        var row = won ? (index + 1 < ranks.Count - 1 ? index + 1 : index) : Math.Max(index - 1, 0);
        return (int)((ranks.ElementAtOrDefault(row)?.RankMultiplier ?? 1) * EventData.Shared.NormalGameExperienceValue);
    }

    private void ShowResult(bool won)
    {
        var isBasic = Board.GameType == GameType.BasicGame;
        EndBackground.MakeRoom();
        ResultPanel.Open(new ResultFigures(won, Board.PlayerScore, Board.OpponentScore)
        {
            Experience = Data.VSType == VSType.SpesificOpponent ? null : ShownExperience(won),
            Gold = won ? EventData.Shared.feeAmount : isBasic ? null : Match.EntryFee,
            OffersAnother = isBasic,
            OffersFriendship = GameManager.IsOnline,
        });
        Voice.Run(Voice.CountDown());
        PlayEffect(won ? AudioSourceName.Victory : AudioSourceName.Defeat);
        Audio.PlaySound(won ? AudioSourceName.YouWin : AudioSourceName.YouLose);
    }
}
