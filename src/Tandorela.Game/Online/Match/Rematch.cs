using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Online.Match;

/// <summary>Agrees a rematch between two people. Both then meet again under the asker's link.</summary>
public sealed class Rematch : Component
{
    private const float AnswerTime = 10;

    private bool breakTimer;

    public MatchQuestion playAgainPopup { get; } = new("rematch", "play_again", "icons/swords");

    private static GameManager Match => GameManager.Instance;

    private static Button PlayAgainButton => InGameUIManager.Instance.ResultPanel.PlayAgainButton;

    /// <summary>Without an answer the player is taken back to the menu, also when they had no egg to ask with.</summary>
    public void Ask(bool hasEgg)
    {
        PlayAgainButton.Interactable = false;
        Run(Timer());
        if (hasEgg)
        {
            Match.playAgainLink = GameModManager.Instance.deepLinkCallbackURL + ModelContainer.Shared.Player.player_username;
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
        }
        else
        {
            PlayAgainResponse(false);
        }
    }

    public void PlayAgainResponseReceived(bool response)
    {
        if (Match.playAgainLink.Length > 0 && !breakTimer)
        {
            breakTimer = true;
            Match.PlayAgain(response);
        }
    }

    /// <summary>The server tells both sides the answer. If it has gone, the timer is the way out.</summary>
    private void PlayAgainResponse(bool resp)
    {
        InGameUIManager.Instance.ResultPanel.Node.Interactable = false;
        ClientSend.PlayAgainRespone(resp);
        Run(Timer());
    }

    private IEnumerator<Wait> Timer()
    {
        yield return Wait.Seconds(AnswerTime);
        if (!breakTimer)
        {
            Match.GoToMainMenu().Forget();
        }
    }
}
