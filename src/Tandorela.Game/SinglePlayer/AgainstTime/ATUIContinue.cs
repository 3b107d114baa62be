namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>Offers more time, once a run. The offer stands until it is answered.</summary>
public sealed class ATUIContinue(AgainstTimeUIManager guiManager) : BaseState<AgainstTimeUIManager>("ATUIContinue", guiManager)
{
    public const int ContinueGoldValue = 100;
    public const int GoldSeconds = 30;

    private ContinuePanel Panel => Machine.ContinuePanel;

    public override void StateEnter()
    {
        base.StateEnter();
        Machine.Hud.Clock.Show(0);
        Panel.Node.Show();
        AudioManager.Instance.PlaySound(MixerName.EffectsMixer, AudioSourceName.GameOver, AudioManager.EffectVolume);
    }

    /// <summary>The press uses the continue up, also when the gold does not suffice.</summary>
    public async Task ContinuePayGoldButton()
    {
        if (Machine.IsLocked)
        {
            return;
        }

        (Machine.IsLocked, Panel.PayButton.Interactable) = (true, false);
        var store = ModelContainer.Shared;
        if (store.Player.player_gold < ContinueGoldValue)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("insufficient_gold"));
            return;
        }

        Panel.Node.Interactable = false;
        await store.RemoveGold(store.Player.player_id, ContinueGoldValue);
        Machine.Hud.ShowPlayer();
        Resume(GoldSeconds);
    }

    public void ContinueNoThanksButton() => Machine.ChangeState(Machine.UIEnd);

    /// <summary>Starts the second period of play.</summary>
    private void Resume(float seconds)
    {
        var player = Machine.Player;
        player.Timee = seconds;
        Panel.Node.Hide();
        ChangeBackgrounds();
        player.ChangeState(player.PlayerPlay);
        Machine.ChangeState(Machine.UIPlay);
    }

    private void ChangeBackgrounds()
    {
        Machine.Hud.Clock.TakeContinueLook();
        Machine.Gifts.TakeContinueLook();
    }
}
