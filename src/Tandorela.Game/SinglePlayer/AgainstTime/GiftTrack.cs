using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>A gift's place on the score bar: its plate, its tick, and the marker that names its score.</summary>
public sealed record GiftMark(Image Plate, Node Tick, Node Marker);

/// <summary>Shows the run's way to its gifts: the marks on the score bar, and the box with the next gift.</summary>
public sealed class GiftTrack : Component
{
    private const float ChimeTime = 1.5f;
    private const float RewardsScaleTime = 0.25f;
    private const float RewardsScaleAmount = 1.25f;

    /// <summary>How many gifts have been reached, and for how many the chime has sounded.</summary>
    private int giftIndex;
    private int chimed;
    private double chimeEnds;

    private Palette waiting = Theme.Violet;

    /// <summary>Marks below this lost their tick at the continue: only the last one reached before it keeps its own.</summary>
    private int untickedBelow;

    private static AudioManager Audio => AudioManager.Instance;

    public required IReadOnlyList<GiftMark> Marks { get; init; }

    public required Node RewardParent { get; init; }

    public required Image RewardBackgroundImage { get; init; }

    public required Image RewardImage { get; init; }

    public required Label RewardAmountText { get; init; }

    private static AgainstTimeGiftSystem GiftSystem => AgainstTimeGiftSystem.Shared;

    /// <summary>Catches up with the score. A chime that would cut off another is left for a later check.</summary>
    public void ControlGifts()
    {
        var reached = GiftSystem.CollectGift(BoardData.Shared.PlayerScore).Count;
        if (reached != giftIndex)
        {
            giftIndex = reached;
            GiftUI();
        }

        if (chimed < giftIndex && World.Clock.Time >= chimeEnds)
        {
            (chimed, chimeEnds) = (chimed + 1, World.Clock.Time + ChimeTime);
            Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.AgainstTimeGift, AudioManager.EffectVolume);
            ScaleReward();
        }
    }

    public void TakeContinueLook()
    {
        waiting = Theme.Red;
        untickedBelow = giftIndex - 1;
        GiftUI();
    }

    protected override void OnCreate() => GiftUI();

    private void GiftUI()
    {
        var shown = Math.Min(giftIndex, Marks.Count - 1);
        RewardImage.Sprite = GiftSystem.Gifts[shown].GiftSprite();
        RewardAmountText.Text = $"x{GiftSystem.Gifts[shown].GiftAmountValue}";
        RewardBackgroundImage.Sprite = new SlabSprite(giftIndex == Marks.Count ? Theme.Green : waiting);
        foreach (var (index, mark) in Marks.Index())
        {
            var ticked = index < giftIndex && index >= untickedBelow;
            mark.Plate.Sprite = new SlabSprite(ticked ? Theme.Green : waiting, Radius: 60, Lip: 8);
            mark.Tick.Active = ticked;
            mark.Marker.Active = index == shown;
        }
    }

    private void ScaleReward() => RewardParent.ScaleTo(RewardsScaleAmount, RewardsScaleTime).Ease(Ease.OutBack).PingPong(1);
}
