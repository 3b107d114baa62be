using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Game.Online;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Ranks;

/// <summary>One window for two pages: the welcome, and the rise to a new rank. Both lead to the rank road.</summary>
public sealed class RankUpMachine : Component
{
    private const float CanvasGroupTime = 0.6f;
    private const float MoveTime = 0.5f;
    private const float ScaleMultiply = 1.4f;
    private const float BadgeWaitingY = 1050;

    private readonly UIMachine ui;
    private readonly RankUpView view = new();

    /// <summary>A record whose rank lags behind its experience must not be congratulated again and again.</summary>
    private int celebratedIndex;

    public RankUpMachine(UIMachine ui)
    {
        this.ui = ui;
        view.RankUpPageCloseButton.Does(PostFirstLoginStatu);
        ui.Shell.Greetings.Add(view.RankUpPanel);
    }

    private static ModelContainer Store => ModelContainer.Shared;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>The menu calls this once it has found the player's rank.</summary>
    public void CheckFirstLogin()
    {
        if (Store.Player.player_first_login_statu != "false")
        {
            Open("welcome_back_again", ui.index, FirstLoginDetected());
        }
    }

    /// <summary>The menu calls this when it has moved up by a rank.</summary>
    public void RankControl()
    {
        ui.LevelUpChangeRankImages();
        if (ui.index > celebratedIndex && !IsDestroyed)
        {
            celebratedIndex = ui.index;
            Show(view.Current, ui.index);
            Open("rank_up_congrats", ui.index - 1, PageAnimation());
        }
    }

    private static void Show(RankBlock block, int index)
    {
        block.Badge.Sprite = Avatars.Shared.rankSprites[index];
        Avatars.Shared.ShowRankName(block.Name, RankLadder.Names.ElementAtOrDefault(index) ?? "");
    }

    private void Open(string titleKey, int previousIndex, IEnumerator<Wait> page)
    {
        StopRoutines();
        foreach (var piece in new[] { view.Previous.Node, view.Current.Node, view.GiveMeRewardPage })
        {
            piece.CancelTweens();
            piece.Faded(0);
        }

        view.DannParticle.Hide();
        view.TitleTMP.Key = titleKey;
        view.RankUpPageCloseButton.Interactable = true;
        Show(view.Previous, previousIndex);
        view.RankUpPanel.Open();
        Run(WhenInSight(page));
    }

    private IEnumerator<Wait> WhenInSight(IEnumerator<Wait> page)
    {
        yield return Wait.Until(() => ui.Shell.Greetings.Showing == view.RankUpPanel);
        view.Previous.Node.FadeTo(1, CanvasGroupTime);
        yield return Wait.For(page);
    }

    private IEnumerator<Wait> FirstLoginDetected()
    {
        Audio.PlayEffect("effects/reward-pop");
        yield return Wait.WhileTweening(view.Previous.Node);
        Invite("welcome_text");
    }

    private IEnumerator<Wait> PageAnimation()
    {
        var (previous, badge) = (view.Previous.Node, view.Current.Node);
        yield return Wait.WhileTweening(previous);
        previous.FadeTo(0, CanvasGroupTime);
        yield return Wait.WhileTweening(previous);

        Audio.PlayEffect("effects/boost");
        badge.At(0, BadgeWaitingY).Scaled(0).Faded(1).MoveYTo(RankUpView.BadgeY, MoveTime).Ease(Ease.InCubic);
        badge.ScaleTo(ScaleMultiply, MoveTime);
        yield return Wait.WhileTweening(badge);

        Audio.PlayEffect("effects/level-passed");
        badge.ScaleTo(1, MoveTime).Ease(Ease.OutBounce);
        view.DannParticle.Show();
        Invite("rank_up_text");
    }

    /// <summary>The badge flies back up whence a new rank comes, and the rest fades, as the window closes.</summary>
    private void LeaveScene()
    {
        var badge = view.Current.Node;
        badge.MoveYTo(BadgeWaitingY, MoveTime);
        badge.ScaleTo(0, MoveTime);
        view.Previous.Node.FadeTo(0, CanvasGroupTime);
        view.GiveMeRewardPage.FadeTo(0, CanvasGroupTime);
        view.DannParticle.Hide();
        view.RankUpPanel.Close();
    }

    private void Invite(string key)
    {
        view.GiveMeRewardPage.Caption.Key = key;
        view.GiveMeRewardPage.FadeTo(1, CanvasGroupTime);
    }

    private async Task PostFirstLoginStatu()
    {
        view.RankUpPageCloseButton.Interactable = false;
        if (await Store.SetPlayerData("player_first_login_statu", "false", false) || GameModManager.IsOffline)
        {
            Store.Player.player_first_login_statu = "false";
        }

        if (IsDestroyed)
        {
            return;
        }

        StopRoutines();
        LeaveScene();
        ui.ShowPage(State.RANK);

        // A road that is in sight already does not slide in, but must still learn of the new rank.
        if (ui.state == State.RANK)
        {
            ui.ReturnToPage();
        }
    }
}
