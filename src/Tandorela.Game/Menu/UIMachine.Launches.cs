using Tandorela.Game.Versus;

namespace Tandorela.Game.Menu;

public sealed partial class UIMachine
{
    internal bool IsLeaving => IsDestroyed || PreLoading.Instance.loadingLevelName.Length > 0;

    /// <summary>Ends the menu for a game, behind the loading overlay. The first launch holds.</summary>
    public void Launch(GameType game, string levelName)
    {
        if (!IsLeaving)
        {
            BoardData.Shared.GameType = game;
            PreLoading.Instance.Load(levelName);
        }
    }

    /// <summary>A match against a stranger, which takes an egg and the current version of the game.</summary>
    public void PlayButton()
    {
        if (Helper.VersionChecker())
        {
            Shell.VersionCheckerPopup.Open();
        }
        else
        {
            PlayStranger(noEggKey: "insufficient_eggs");
        }
    }

    /// <summary>Plays although the game is out of date. Only the computer will be found as an opponent.</summary>
    public void VersionCheckerContinueButton()
    {
        Shell.VersionCheckerPopup.Close();
        PlayStranger(noEggKey: "insufficient_egg");
    }

    public void VersionCheckerUpdateButton()
    {
        WebPages.Open(Store.GameSettings.app_google_store_link);
        Shell.VersionCheckerPopup.Close();
    }

    /// <summary>A match against the friend of the pending link. It takes neither an egg nor the current version.</summary>
    public void OpenSpesificMatch()
    {
        // A shared challenge calls this after a delay, by when another game may be loading.
        if (!IsLeaving)
        {
            DeveloperLog.Write(
                " || ---- OpenSpesificMatch", new Color(1, 235 / 255f, 4 / 255f), "<color=SlateBlue>>OpenSpesificMatch</color>");
            GameData.Shared.VSType = VSType.SpesificOpponent;
            Launch(GameType.BasicGame, GameScenes.Versus);
        }
    }

    public void ConfirmBetButton(int betValue)
    {
        if (Helper.VersionChecker())
        {
            Shell.VersionCheckerPopup.Open();
        }
        else if (RequireGold(betValue))
        {
            EventData.Shared.feeAmount = betValue;
            GameModManager.Instance.deeplinkURL = "";
            Launch(GameType.Bet, GameScenes.Versus);
        }
    }

    public void StoryModeButton() => Launch(GameType.StoryMode, GameScenes.StoryMode);

    /// <summary>Asks whether to take up the invitation that the chat server has just delivered.</summary>
    public void MatchRequestControl() => MenuKit.Ask("re_tutorial_title", "match_response_description",
        yes: () => AnswerInvitation(accepts: true).Forget(),
        no: () => AnswerInvitation(accepts: false).Forget());

    private async Task AnswerInvitation(bool accepts)
    {
        if (Store.matchRequest_MODAL is { } invitation)
        {
            await Store.SetMatchRequest(invitation.request_id);
            if (accepts && !IsLeaving)
            {
                GameModManager.Instance.deeplinkURL = invitation.request_link;
                OpenSpesificMatch();
            }
        }

        Store.matchRequest_MODAL = null;
        PopupManager.Live?.MiniClosePanel();
    }

    private void JoinPendingMatch()
    {
        var run = GameModManager.Instance;
        if (run.deeplinkURL.Length > 0 && run.deeplinkURL.Contains(run.deepLinkCallbackURL, StringComparison.Ordinal))
        {
            Toast.Success(LocaleSelector.GetKeyValue("outside_user"));
            OpenSpesificMatch();
        }
    }

    private void PlayStranger(string noEggKey)
    {
        if (!RequireEgg())
        {
            Toast.Failure(LocaleSelector.GetKeyValue(noEggKey));
            return;
        }

        GameData.Shared.VSType = VSType.RandomOpponent;
        GameModManager.Instance.deeplinkURL = "";
        Launch(GameType.BasicGame, GameScenes.Versus);
    }
}
