/*
 * Runs each visit to the rank page. RankView must be built first, because it fills Entrance with
 * the row nodes and supplies the rows whose buttons RewardContainer wires. Entering refreshes the
 * rank display, sweeps the bar and starts the entrance, while CheckRank runs unawaited so that
 * nothing here waits for the backend.
 */
using Tandorela.Engine;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Ranks;

/// <summary>The rank road: the player's progress, and each rank with its reward.</summary>
public sealed class RankState : PageState
{
    private const float SliderTime = 0.95f;
    private const float FadeOutTime = 0.5f;

    private readonly RankView view;
    private readonly RewardContainer rewards;

    public RankState(UIMachine machine) : base("RankState", machine, State.RANK)
    {
        view = new RankView(ui, Page, Entrance);
        rewards = new RewardContainer(ui, view.Rows);
    }

    public override void StateEnter()
    {
        StopMenuParticles();
        StateParticleController.ControlParticles(ui.Shell.Particles.RankStateParticles, play: true);
        ui.RankTMP();
        ui.LevelUpChangeRankImages();
        ui.UserAllSliderExperience();
        // The value is read before the tween restarts from 0, so the bar sweeps up to what it
        // already held.
        ChangeTimeSlider(view.rankStatuSlider.Value);

        // After a quick return the 0.5-second exit fade may still be running, and would pull the
        // rows back towards 0.
        Entrance.ForEach(group => group.CancelTweens());
        ui.Run(VisibleTween.CanvasGroupController(Entrance));
        view.RankPageScrollRect.Position = 0;
        rewards.CheckRank().Forget();
    }

    public override void StateExit()
    {
        StateParticleController.ControlParticles(ui.Shell.Particles.RankStateParticles, play: false);
        Entrance.ForEach(group => group.FadeTo(0, FadeOutTime).Ease(Ease.InQuint));
    }

    private void ChangeTimeSlider(float value)
    {
        var slider = view.rankStatuSlider;
        slider.TweenValue(0, value, SliderTime, filled => slider.Value = filled).Ease(Ease.OutCubic);
    }
}
