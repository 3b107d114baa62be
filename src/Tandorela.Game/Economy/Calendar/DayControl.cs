using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Economy.Calendar;

/// <summary>One day of the calendar: its gift, and whether that has been taken this week.</summary>
public sealed class DayControl(DayOfWeek dayOfWeek)
{
    private const float FadeTime = 0.25f;

    private static AudioManager Audio => AudioManager.Instance;

    public required Node ParticleSystem { get; init; }

    public required Image RewardImage { get; init; }

    public required Label AmountText { get; init; }

    public required Node ClaimedContainerCG { get; init; }

    public required Button ClaimButton { get; init; }

    public required Label ClaimButtonDescriptionText { get; init; }

    /// <summary>Of no amount while the backend has named no gift that can be granted.</summary>
    public Gift Reward { get; private set; }

    public bool IsClaimable => Reward.Amount > 0 && (int)dayOfWeek == Helper.GetDayOfWeek() && !IsClaimed;

    private bool IsClaimed => World.Current.Stored.GetString(RewardStatu(dayOfWeek)) == "true";

    /// <summary>The key under which a day's claim is stored.</summary>
    public static string RewardStatu(DayOfWeek day) => $"DailyReward{day}";

    /// <summary>A day that was never stored is stored as not claimed.</summary>
    public void PrefsInitialize()
    {
        if (!World.Current.Stored.HasKey(RewardStatu(dayOfWeek)))
        {
            World.Current.Stored.SetString(RewardStatu(dayOfWeek), "false");
        }
    }

    public void Load(string rewardName)
    {
        var isGift = Gift.TryParse(rewardName, out var gift);
        Reward = gift;
        (RewardImage.Sprite, AmountText.Text) = isGift ? (gift.Picture, $"{gift.Amount}") : (null, "");
        Redraw();
    }

    public void SetClaimed(bool claimed)
    {
        World.Current.Stored.SetString(RewardStatu(dayOfWeek), claimed ? "true" : "false");
        Redraw();
    }

    public void Celebrate() => Audio.PlayEffect("effects/reward-claim");

    private void Redraw()
    {
        ParticleSystem.Active = ClaimButton.Interactable = IsClaimable;
        ClaimedContainerCG.FadeTo(IsClaimed ? 1 : 0, FadeTime);
        ClaimButtonDescriptionText.Key = IsClaimed ? "rank_reward_received" : "collect_the_price";
    }
}
