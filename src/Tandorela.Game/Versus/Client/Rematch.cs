using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Client;

/// <summary>
/// Agrees a rematch between two people. Both then meet again under the asker's link. The asker waits a while for the answer;
/// the other's question closes a little before that, so that a yes still finds the asker.
/// </summary>
public sealed class Rematch : Component
{
    private const float AnswerTime = 10;
    private const float AnswerMargin = 1;

    private bool breakTimer;

    /// <summary>What this side said to the other's question; null before it answered.</summary>
    private bool? answer;

    private Routine? questionTime;

    private static GameModManager RunMode => GameModManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public MatchQuestion playAgainPopup { get; } = new("rematch", "play_again", "icons/swords");

    private static GameManager Match => GameManager.Instance;

    private static Button PlayAgainButton => UI.ResultPanel.PlayAgainButton;

    /// <summary>
    /// Without an answer the player is taken back to the menu, also when they had no egg to ask with. Only a question that was
    /// sent can go unanswered, so only then is the player told so.
    /// </summary>
    public void Ask(bool hasEgg)
    {
        PlayAgainButton.Interactable = false;
        Run(Timer(hasEgg ? "play_again_no_answer" : null));
        if (hasEgg)
        {
            Match.playAgainLink = RunMode.deepLinkCallbackURL + ModelContainer.Shared.Player.player_username;
            ClientSend.PlayAgain(Match.playAgainLink);
        }
    }

    public void PlayAgainRequestPopupOpen(string matchLink)
    {
        if (Match.Result is null)
        {
            return;
        }

        Match.playAgainLink = matchLink;
        PlayAgainButton.Interactable = false;
        if (InGameUIManager.HasEgg)
        {
            var request = LocaleSelector.GetKeyValue("play_again_request", ("name", GameData.Shared._opponentPlayerName));
            playAgainPopup.Ask(request, PlayAgainResponse);
            questionTime = Run(CloseTheQuestion());
        }
        else
        {
            PlayAgainResponse(false);
        }
    }

    /// <summary>
    /// A no to this side's yes means that the asker had stopped waiting: nothing changes, and the player is told. A player
    /// who said no goes home, without being told that the opponent declined.
    /// </summary>
    public void PlayAgainResponseReceived(bool response)
    {
        if (Match.playAgainLink.Length == 0 || breakTimer)
        {
            return;
        }

        breakTimer = true;
        if (answer is true && !response)
        {
            TooLate();
        }
        else if (answer is false)
        {
            Match.GoToMainMenu().Forget();
        }
        else
        {
            Match.PlayAgain(response);
        }
    }

    /// <summary>The server tells both sides the answer. A yes that it never answers came too late.</summary>
    private void PlayAgainResponse(bool resp)
    {
        questionTime?.Stop();
        answer = resp;
        UI.ResultPanel.Node.Interactable = false;
        ClientSend.PlayAgainRespone(resp);
        Run(resp ? AwaitTheAsker() : Timer(word: null));
    }

    /// <summary>Leaves once the wait for the server's word on the rematch is over, saying why if there is a word for it.</summary>
    private IEnumerator<Wait> Timer(string? word)
    {
        yield return Wait.Seconds(AnswerTime);
        if (!breakTimer)
        {
            breakTimer = true;
            if (word is not null)
            {
                Toast.Failure(LocaleSelector.GetKeyValue(word));
            }

            Match.GoToMainMenu().Forget();
        }
    }

    private IEnumerator<Wait> AwaitTheAsker()
    {
        yield return Wait.Seconds(AnswerTime);
        if (!breakTimer)
        {
            breakTimer = true;
            TooLate();
        }
    }

    private IEnumerator<Wait> CloseTheQuestion()
    {
        yield return Wait.Seconds(AnswerTime - AnswerMargin);
        playAgainPopup.Withdraw();
        Toast.Failure(LocaleSelector.GetKeyValue("play_again_expired"));
    }

    private static void TooLate()
    {
        Toast.Failure(LocaleSelector.GetKeyValue("play_again_expired"));
        UI.ResultPanel.Node.Interactable = true;
    }
}
