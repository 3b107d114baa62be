using Tandorela.Engine;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;

namespace Tandorela.Game.Board;

/// <summary>What each event on the board sounds like.</summary>
public static class BoardSounds
{
    private const int HammerSkillIndex = 9;
    private const int SpecialSkillIndex = 6;
    private const float Normal = 0.65f;
    private const float Loud = 0.75f;
    private const float Loudest = 0.95f;

    /// <summary>How loud a swap sounds, unless a game has a swap of its own.</summary>
    public const float SwapVolume = Loud;

    private static AudioManager Audio => AudioManager.Instance;

    public static void Swap(float volume = SwapVolume) => Play(AudioSourceName.MoveSound, volume);

    public static void Pop()
    {
        Play(AudioSourceName.PopAudioSource, Loudest);
        Helper.Vibrate();
    }

    public static void LongLine() => Play(AudioSourceName.FiveOrMorePopAudioSource, Loud);

    public static void Corner() => Play(AudioSourceName.TlMatchAudioSource, Normal);

    public static void Double() => Play(AudioSourceName.DoubleElement, Normal);

    public static void Blast() => Play(AudioSourceName.SpecialElementPop, Normal);

    public static void SpecialFormed() => PlaySkill(SpecialSkillIndex);

    /// <param name="skillIndex">The shuffle skill's place in the panel, or the automatic shuffle's; another plays nothing.</param>
    public static void Shuffle(int skillIndex = BoardData.AutoShuffleSkillIndex) => PlaySkill(skillIndex);

    public static void Hammer()
    {
        PlaySkill(HammerSkillIndex);
        Helper.Vibrate();
    }

    private static void Play(AudioSourceName sound, float volume) =>
        Audio.PlaySound(MixerName.EffectsMixer, sound, volume);

    private static void PlaySkill(int index) => Audio.PlayOpponentSkillSound(index, Normal);
}
