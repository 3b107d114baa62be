using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Board;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;
using Tandorela.Game.Versus;
using Tandorela.Wire.Chat;

namespace Tandorela.Game.Menu;

public sealed partial class UIMachine
{
    /// <summary>An invitation that waits for the question before it to be answered.</summary>
    private CHT_Models.MatchRequest_MODAL? waitingInvitation;

    internal bool IsLeaving => IsDestroyed || Loading.loadingLevelName.Length > 0;

    /// <summary>Ends the menu for a game, behind the loading overlay. The first launch holds.</summary>
    public void Launch(GameType game, string levelName)
    {
        if (!IsLeaving)
        {
            BoardData.Shared.GameType = game;
            Loading.Load(levelName);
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
            RunMode.deeplinkURL = "";
            Launch(GameType.Bet, GameScenes.Versus);
        }
    }

    public void StoryModeButton() => Launch(GameType.StoryMode, GameScenes.StoryMode);

    /// <summary>
    /// Takes the invitation that the chat server has just delivered. Each is asked about once, however often the poll brings it
    /// back, and only once no other question is open: an answer to that one must never answer the invitation.
    /// </summary>
    public void MatchRequestControl()
    {
        if (Store.matchRequest_MODAL is { } invitation && !Store.AskedInvitations.Contains(invitation.request_id))
        {
            waitingInvitation = invitation;
        }

        AskWaitingInvitation();
    }

    private void AskWaitingInvitation()
    {
        if (waitingInvitation is not { } invitation || IsLeaving || Popups.IsAsking)
        {
            return;
        }

        waitingInvitation = null;
        Store.AskedInvitations.Add(invitation.request_id);
        var isAnswered = false;
        MenuKit.Ask("re_tutorial_title", "match_response_description",
            yes: () => Answer(accepts: true).Forget(),
            no: () => Answer(accepts: false).Forget());

        async Task Answer(bool accepts)
        {
            if (!isAnswered)
            {
                isAnswered = true;
                await AnswerInvitation(invitation, accepts);
            }

            PopupManager.Live?.MiniClosePanel();
        }
    }

    private async Task AnswerInvitation(CHT_Models.MatchRequest_MODAL invitation, bool accepts)
    {
        await Store.SetMatchRequest(invitation.request_id);
        if (accepts && !IsLeaving)
        {
            RunMode.deeplinkURL = invitation.request_link;
            OpenSpesificMatch();
        }

        if (Store.matchRequest_MODAL?.request_id == invitation.request_id)
        {
            Store.matchRequest_MODAL = null;
        }
    }

    private void JoinPendingMatch()
    {
        if (RunMode.deeplinkURL.Length > 0 && RunMode.deeplinkURL.Contains(RunMode.deepLinkCallbackURL, StringComparison.Ordinal))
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
        RunMode.deeplinkURL = "";
        Launch(GameType.BasicGame, GameScenes.Versus);
    }
}
