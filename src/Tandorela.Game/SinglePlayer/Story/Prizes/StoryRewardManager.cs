using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.Online;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Screens;

namespace Tandorela.Game.SinglePlayer.Story.Prizes;

/// <summary>
/// Grants a won level's rewards as soon as it is won, so that a window closed on the end panel loses none of them, and
/// later shows them flying home.
/// </summary>
public sealed class StoryRewardManager : Component
{
    private const float WaitDelay = 0.5f;
    private const float ScatterTime = 0.25f;
    private const float Radius = 190;
    private const float MoveEndTime = 0.35f;
    private const float PulseTime = 0.15f;
    private const float Multiply = 1.3f;
    private const float IncreaseTime = 0.8f;
    private const int MostItems = 5;

    private readonly List<StoryModeReward> pending = [];

    /// <summary>Gold that the player's record has already, but that has not been shown arriving yet.</summary>
    private int goldToShow;

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>Where the items fly.</summary>
    public required Node Stage { get; init; }

    public required MapHeader Header { get; init; }

    /// <summary>The player's gold as the header shows it, until the gold granted has been seen arriving.</summary>
    public int ShownGold => ModelContainer.Shared.Player.player_gold - goldToShow;

    public async Task GrantRewards(IEnumerable<StoryModeReward> rewards)
    {
        foreach (var reward in rewards)
        {
            await Grant(reward);
        }
    }

    /// <summary>Shows a reward that has been granted flying home. An egg just arrives.</summary>
    public void SetRewards(StoryModeReward reward)
    {
        if (reward.Type != StoryModeRewardType.Egg)
        {
            pending.Add(reward);
            ShowChestIfAwaited();
            Run(RewardController(reward));
        }
    }

    /// <summary>For a player who does not stay to watch.</summary>
    public void StopShowing()
    {
        StopRoutines();
        pending.Clear();
        goldToShow = 0;
    }

    /// <summary>
    /// Offline a reward only raises its stored setting, which for a boost is its stock. The gold of the offline run mode is its
    /// profile's, which the backend's calls change on the device.
    /// </summary>
    private async Task Grant(StoryModeReward reward)
    {
        var isGold = reward.Type == StoryModeRewardType.Gold;
        if (StoryProgress.IsOnline || (isGold && GameModManager.IsOffline))
        {
            await ReceiveReward(reward);
            goldToShow += isGold ? reward.Amount : 0;
        }
        else
        {
            var stored = World.Current.Stored;
            stored.SetInt(reward.Name, stored.GetInt(reward.Name) + reward.Amount);
        }

        StoryGameManager.Live?.Inventory.InitBoosts();
        SMUIManager.Live?.Header.ShowEggs();
    }

    /// <summary>Has the backend grant a reward; the player is told of one that did not go through.</summary>
    private static async Task ReceiveReward(StoryModeReward reward)
    {
        var backend = ModelContainer.Shared;
        await BalanceSteps.Shared.Telling(() => reward.Type switch
        {
            StoryModeRewardType.Gold => backend.AddGold(backend.Player.player_id, reward.Amount, updateTMP: true),
            StoryModeRewardType.Skill => backend.AddSkill(reward.Name, reward.Amount),
            _ => backend.AddEgg(backend.Player.player_id),
        });
        if (reward.Type is not (StoryModeRewardType.Gold or StoryModeRewardType.Skill))
        {
            await backend.GetPlayerData(refresher: false);
        }
    }

    private IEnumerator<Wait> RewardController(StoryModeReward reward)
    {
        yield return Wait.Seconds(WaitDelay);
        var isGold = reward.Type == StoryModeRewardType.Gold;
        var icon = isGold ? Header.GoldIcon : Header.Chest;
        var items = Enumerable.Range(0, Math.Min(reward.Amount, MostItems)).Select(_ => Scatter(reward)).ToList();
        yield return Wait.Seconds(ScatterTime);
        foreach (var item in items)
        {
            item.MoveToScreen(icon.ScreenPosition, MoveEndTime).Ease(Ease.InBack);
            yield return Wait.WhileTweening(item);
            item.Destroy();
            Audio.PlayEffect(isGold ? "effects/coin-land" : "effects/item-land");
            icon.Bump(Multiply);
            yield return Wait.Seconds(PulseTime);
        }

        if (isGold)
        {
            var gold = ShownGold;
            goldToShow = Math.Max(goldToShow - reward.Amount, 0);
            Header.TweenValue(0, reward.Amount, IncreaseTime, gained => Header.ShowGold(gold + (int)gained));
        }

        pending.Remove(reward);
        ShowChestIfAwaited();
    }

    private void ShowChestIfAwaited() =>
        Header.Chest.FadeTo(pending.Exists(reward => reward.Type == StoryModeRewardType.Skill) ? 1 : 0, WaitDelay);

    private Node Scatter(StoryModeReward reward)
    {
        var item = Kit.Picture(reward.Image, 130).Node.Named("flying-reward").PoppingIn(0);
        item.SetParent(Stage);
        item.MoveTo(World.Decoration.InsideUnitCircle() * Radius, ScatterTime).Ease(Ease.OutCubic);
        return item;
    }
}
