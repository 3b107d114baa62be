using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;
using Tandorela.Game.Look;
using Tandorela.Game.Online;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The screen of a run against time: clock, score, banner, and the ways out of it.</summary>
public sealed class AgainstTimeUIManager : StateMachine, ISingleton
{
    private const float ScoreIncreaseTime = 0.5f;
    private const float BannerTime = 0.5f;

    private static PreLoading Loading => PreLoading.Instance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public AgainstTimeUIManager() => (UIStart, UIPlay, UIContinue, UIEnd) = (new(this), new(this), new(this), new(this));

    public required TimedHud Hud { get; init; }

    public required GiftTrack Gifts { get; init; }

    public required ContinuePanel ContinuePanel { get; init; }

    public required EndPanel GameEndPanel { get; init; }

    public ATUIStart UIStart { get; }

    public ATUIPlay UIPlay { get; }

    public ATUIContinue UIContinue { get; }

    public ATUIEnd UIEnd { get; }

    /// <summary>Whether the run's one continue has been used.</summary>
    public bool IsLocked { get; set; }

    public AgainstTimePlayer Player => Node.Get<AgainstTimePlayer>();

    private static ModelContainer Store => ModelContainer.Shared;

    /// <summary>Counts the score up. Of several that run side by side, the newest is seen.</summary>
    public IEnumerator<Wait> IncreaseScore(int startValue, int targetValue)
    {
        for (var time = 0f; time < ScoreIncreaseTime;)
        {
            yield return Wait.NextFrame;
            time += DeltaTime;
            Hud.ShowScore(float.Lerp(startValue, targetValue, MathF.Min(time / ScoreIncreaseTime, 1)));
        }

        Hud.ScoreStar.Bump(1.35f);
    }

    /// <summary>Names a long match above the board: "5X Fire".</summary>
    public void PopCountText(GamePoolType elementType, int count)
    {
        var banner = Hud.GameStatusTextBackground;
        Hud.GameStatusText.Text = $"{count}X {GetElementKey(elementType)}";
        banner.CancelTweens();
        banner.Show();
        banner.ScaleTo(1, BannerTime).Ease(Ease.OutBack);
        banner.ScaleTo(0, BannerTime).Ease(Ease.InBack).Delay(BannerTime).Then(banner.Hide);
    }

    /// <summary>Asks whether to give the run up. The clock runs on meanwhile.</summary>
    public void LeaveGame() => Popups
        .MiniTitle(LocaleSelector.GetKeyValue("return_main_menu"))
        .MiniDescription(LocaleSelector.GetKeyValue("against_time_leave_game"))
        .MiniShowAllButton(LocaleSelector.GetKeyValue("popup_butons_yes"), LocaleSelector.GetKeyValue("popup_butons_no"))
        .MiniShowPanel()
        .MiniYesAction(() => MainMenu().Forget())
        .MiniNoAction(() => Popups.MiniClosePanel());

    public async Task ReturnMainMenu()
    {
        Node.Interactable = false;
        await Store.GetPlayerData(refresher: false);
        Leave(GameScenes.MainMenu);
    }

    public async Task PlayAgain()
    {
        // Until the end has read the player anew, the stored count still holds the egg that this run used.
        Node.Interactable = false;
        await UIEnd.Ending;
        if (Store.Player.player_dragon_egg > 0 || Helper.UnLimitedEggControl() || GameModManager.IsOffline)
        {
            Leave(GameScenes.Timed);
            return;
        }

        Toast.Failure(LocaleSelector.GetKeyValue("insufficient_egg"));
        (Node.Interactable, GameEndPanel.PlayAgainButton.Interactable) = (true, false);
    }

    protected override BaseState GetInitializeState() => UIStart;

    private static string GetElementKey(GamePoolType type) =>
        Element.Of(type) is { } element && element.Plain == type ? LocaleSelector.GetKeyValue(element.TextKey) : "";

    /// <summary>Gives the run up: it counts as a game left, and grants nothing.</summary>
    private async Task MainMenu()
    {
        Popups.MiniClosePanel();
        Node.Interactable = false;
        Player.Halt();
        await Store.SetPlayerData(gameLeftAmount: 1);
        await ReturnMainMenu();
    }

    private void Leave(string scene)
    {
        Pools.ResetGamePool();
        World.Tweens.CancelAll();
        Loading.Load(scene);
    }
}
