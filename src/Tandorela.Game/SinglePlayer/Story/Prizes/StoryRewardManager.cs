using Tandorela.Game.Online.Net;
using Tandorela.Game.SinglePlayer.Story.Flow;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Screens;

namespace Tandorela.Game.SinglePlayer.Story.Prizes;

/// <summary>Shows a won level's rewards flying home, and then grants each of them, once.</summary>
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

    /// <summary>Where the items fly.</summary>
    public required Node Stage { get; init; }

    public required MapHeader Header { get; init; }

    public void SetRewards(StoryModeReward reward)
    {
        if (reward.Type == StoryModeRewardType.Egg)
        {
            Grant(reward).Forget();
            return;
        }

        pending.Add(reward);
        ShowChestIfAwaited();
        Run(RewardController(reward));
    }

    /// <summary>Grants what is still in the air, for a player who does not stay to watch.</summary>
    public void GrantPending()
    {
        StopRoutines();
        pending.ForEach(reward => Grant(reward).Forget());
        pending.Clear();
    }

    protected override void OnQuit() => GrantPending();

    /// <summary>Offline a reward only raises its stored setting, which for a boost is its stock.</summary>
    private static async Task Grant(StoryModeReward reward)
    {
        if (GameConnection.IsConnection)
        {
            await ReceiveReward(reward);
        }
        else
        {
            var stored = World.Current.Stored;
            stored.SetInt(reward.Name, stored.GetInt(reward.Name) + reward.Amount);
        }

        StoryGameManager.Live?.Inventory.InitBoosts();
        SMUIManager.Live?.Header.ShowEggs();
    }

    private static async Task ReceiveReward(StoryModeReward reward)
    {
        var backend = ModelContainer.Shared;
        switch (reward.Type)
        {
            case StoryModeRewardType.Gold:
                await backend.AddGold(backend.Player.player_id, reward.Amount, updateTMP: true);
                break;
            case StoryModeRewardType.Skill:
                await backend.AddSkill(reward.Name, reward.Amount);
                break;
            default:
                await backend.AddEgg(backend.Player.player_id);
                await backend.GetPlayerData(refresher: false);
                break;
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
            AudioManager.Instance.PlayEffect(isGold ? "effects/coin-land" : "effects/item-land");
            icon.Bump(Multiply);
            yield return Wait.Seconds(PulseTime);
        }

        if (isGold)
        {
            var gold = ModelContainer.Shared.Player.player_gold;
            Header.TweenValue(0, reward.Amount, IncreaseTime, gained => Header.ShowGold(gold + (int)gained));
        }

        pending.Remove(reward);
        ShowChestIfAwaited();
        Grant(reward).Forget();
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
