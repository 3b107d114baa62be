namespace Tandorela.Game.Frame.Audio;

public sealed partial class AudioManager
{
    /// <summary>The fader that sets each sound's level. The narrator's lines have none.</summary>
    private readonly Dictionary<AudioSourceName, string> mixerKeys = new()
    {
        [AudioSourceName.Master] = "Master",
        [AudioSourceName.PopAudioSource] = "Pop",
        [AudioSourceName.FiveOrMorePopAudioSource] = "FiveOrMore",
        [AudioSourceName.CountDownAudioSource] = "CountDown",
        [AudioSourceName.TlMatchAudioSource] = "TLMatch",
        [AudioSourceName.SkillAudioSource] = "Skill",
        [AudioSourceName.ButtonClickAudioSource] = "ButtonClick",
        [AudioSourceName.MenuBackgroundSoundAudioSource] = "MenuBackgroundSound",
        [AudioSourceName.MatchSearchAudioSound] = "MatchSearch",
        [AudioSourceName.MoveSound] = "Move",
        [AudioSourceName.CoinDropSound] = "CoinDrop",
        [AudioSourceName.SpecialElementPop] = "SpecialElementPop",
        [AudioSourceName.Victory] = "Victory",
        [AudioSourceName.Defeat] = "Defeat",
        [AudioSourceName.DoubleElement] = "DoubleElement",
        [AudioSourceName.GameOver] = "GameOver",
        [AudioSourceName.EndTrail] = "EndTrail",
        [AudioSourceName.MatchFound] = "MatchFound",
        [AudioSourceName.DoubleElementSpawn] = "DoubleElementSpawn",
        [AudioSourceName.Boost] = "Boost",
        [AudioSourceName.AgainstTimeGift] = "AgainstTimeGift",
        [AudioSourceName.DragonEggCollect] = "DragonEggCollect",
        [AudioSourceName.DragonNestBackground] = "DragonNestBackgroundSound",
        [AudioSourceName.SkillBuySound] = "SkillBuySound",
        [AudioSourceName.EndAnimation] = "EndAnimation",
        [AudioSourceName.StoryModeBackground] = "StoryModeBackgroundSound",
        [AudioSourceName.StoryModeIslandSound] = "StoryModeIslandSound",
        [AudioSourceName.StoryModeLevelPassedSound] = "StoryModeLevelPassedSound",
        [AudioSourceName.StoryModeLevelPassedStarSound] = "SMLevelPassedStar",
        [AudioSourceName.StoryModeLevelFailedSound] = "SMLevelFailed",
    };
}
