using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Versus.Skills;

/// <summary>Something that the player owns a number of, and spends on the board during their turn.</summary>
/// <param name="elementType">What it is: a plain or special piece's kind, or one of the three tools.</param>
/// <param name="skillNameOnAPI">Its count's key in the player's record.</param>
public abstract class InGameSkill(GamePoolType elementType, string skillNameOnAPI)
{
    private static AudioManager Audio => AudioManager.Instance;

    public GamePoolType ElementType => elementType;

    public string SkillNameOnAPI => skillNameOnAPI;

    /// <summary>
    /// The owned count. It falls only when the backend has answered, so a failed removal leaves the use in stock.
    /// </summary>
    public int ApiAmount => ModelContainer.Shared.Player.CountOf(skillNameOnAPI);

    /// <summary>Whether it is in stock and the match's rules allow it, whoever's turn it is.</summary>
    public virtual bool IsAvailable => ApiAmount > 0;

    protected static BoardData Board => BoardData.Shared;

    protected static PlayerManager Player => PlayerManager.Instance;

    protected static InGameUIManager UI => InGameUIManager.Instance;

    protected bool CanStart => IsAvailable && Player.TakesMoves && !Player.Hammer;

    /// <summary>Uses it, if the player may now.</summary>
    public abstract IEnumerator<Wait> Use();

    protected static void PlaySound(string SkillSound) =>
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.SkillAudioSource, SkillSound,
            AudioManager.EffectVolume);

    /// <summary>Whether the skill holds the game server's clock while it plays.</summary>
    private protected virtual bool HoldsServerClock => true;

    /// <param name="action">Whether play resumes here. The skills that pop pieces leave that to the board.</param>
    protected IEnumerator<Wait> RemoveSkill(bool action)
    {
        var removal = Player.Mode.SpendSkill(this);
        yield return Wait.For(removal);
        UI.UpdateSkillAmountTexts();
        if (action)
        {
            Player.EndSkill(HoldsServerClock);
        }

        Player.Mode.OnSkillUsed(this);
    }
}
