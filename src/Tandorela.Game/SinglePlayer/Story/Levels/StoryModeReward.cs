using Tandorela.Engine.Drawing;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>The three ways in which a reward is granted.</summary>
public enum StoryModeRewardType
{
    Gold,
    Skill,
    Egg,
}

/// <summary>One reward of a level.</summary>
/// <param name="Type">How it is granted.</param>
/// <param name="Name">The item's key at the backend, and the stored setting that counts it offline.</param>
/// <param name="Picture">The name of its sprite.</param>
/// <param name="Amount">How many.</param>
public sealed record StoryModeReward(StoryModeRewardType Type, string Name, string Picture, int Amount = 1)
{
    /// <summary>What a level can give, by its word in a level file.</summary>
    public static IReadOnlyDictionary<string, StoryModeReward> Kinds { get; } = new Dictionary<string, StoryModeReward>
    {
        ["gold"] = new(StoryModeRewardType.Gold, "gold", "items/gold"),
        ["egg"] = new(StoryModeRewardType.Egg, "egg", "items/egg"),
        ["hammer"] = new(StoryModeRewardType.Skill, "player_hammer_property", "items/hammer"),
        ["hint"] = new(StoryModeRewardType.Skill, "player_hint_property", "items/hint"),
        ["shuffle"] = new(StoryModeRewardType.Skill, "player_shuffle_property", "items/shuffle"),
        ["rocket"] = new(StoryModeRewardType.Skill, "player_rocket_boost", "boosts/rocket"),
        ["tnt"] = new(StoryModeRewardType.Skill, "player_tnt_boost", "boosts/tnt"),
        ["disco-ball"] = new(StoryModeRewardType.Skill, "player_disco_ball_boost", "boosts/disco-ball"),
    };

    public Sprite Image => Picture;
}
