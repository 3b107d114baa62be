using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>
/// The show of an element skill. The events of the dragon's clip call its steps, one of which pops the targets for a point
/// each, for the side whose turn it is. The move is not counted before the dragon has left.
/// </summary>
public abstract class Dragon(Element element)
{
    private const string AnimName = "skill";
    private const float LandingShakeTime = 0.3f;
    private const float LandingShakeStrength = 110;
    private const float ShakeEndTime = 0.15f;
    private const float shakeDelay = 0.4f;

    private static GameManager Match => GameManager.Instance;

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    /// <summary>Each step of the show, under the name of the clip's event that calls it.</summary>
    public abstract IReadOnlyDictionary<string, Action> AnimationData { get; }

    protected static BoardData Board => BoardData.Shared;

    protected static PlayerManager Player => PlayerManager.Instance;

    protected static DragonStage Stage => UI.Dragons;

    protected IReadOnlyList<Dot> popElements { get; private set; } = [];

    /// <summary>The tutorial's lesson shows the skill without covering, shaking or scoring where a dragon would.</summary>
    protected static bool IsTutorial => Board.GameType == GameType.Tutorial;

    /// <summary>Whether each popped piece is felt. The dragons that pop in one stroke are felt once at that stroke.</summary>
    protected virtual bool VibratesEachPop => true;

    /// <summary>Whether the popped pieces count for the side whose turn it is.</summary>
    protected virtual bool Scores => true;

    public virtual void StartAnimation(IReadOnlyList<Dot> targets)
    {
        Player.BeginSkill();
        Board.IsBusy = UI.popAnimationPlay = true;
        popElements = targets;
        Audio.PlaySound(
            MixerName.EffectsMixer, AudioSourceName.SkillAudioSource, $"effects/dragon-{element.Name}",
                AudioManager.EffectVolume);
        Stage.Relay.Play(this, $"dragon-{element.Name}", AnimName);
        Darken();
    }

    /// <summary>The score is counted up now, which tells the game server of a local show once more.</summary>
    public virtual void AnimationEnd()
    {
        if (Player.IsLocalTurn && popElements.Count > 0)
        {
            ClientSend.Score(Board.PlayerScore);
        }

        popElements = [];
        UI.popAnimationPlay = false;
        Stage.Clear();
    }

    protected static void Shake() => Shaker.PlayLocalShake(
        LandingShakeTime, LandingShakeStrength, Match.ShakeElements, ShakeEndTime);

    /// <summary>Most dragons fly over a darkened screen.</summary>
    protected virtual void Darken() => Stage.Darken();

    protected static void DelayShake() => Stage.Node.After(shakeDelay, Shake);

    /// <summary>Raises a piece above the darkness and the board's frame.</summary>
    protected static void Lift(Dot piece) => piece.Node.SetParent(Board.Mode.Layers.Effects);

    protected void LiftTargets() => popElements.ToList().ForEach(Lift);

    protected void Pop() => Player.Run(PopElements(popElements));

    protected virtual IEnumerator<Wait> BeforePopping()
    {
        yield break;
    }

    protected virtual IEnumerator<Wait> PopOne(Dot piece)
    {
        Board.PopPiece(piece, PopCause.Skill);
        yield break;
    }

    private IEnumerator<Wait> PopElements(IReadOnlyList<Dot> targets)
    {
        yield return Wait.For(BeforePopping());
        var scoreToAdd = 0;
        foreach (var piece in targets.Where(Board.OnBoard))
        {
            scoreToAdd++;
            yield return Wait.For(PopOne(piece));
            if (VibratesEachPop)
            {
                Helper.Vibrate();
            }
        }

        Board.Mode.OnGridChanged();
        if (Scores)
        {
            Board.AddScore(scoreToAdd, ScoreSource.Dragon);
        }

        yield return Wait.Seconds(Board.skillCollapsTime);
        Board.Mode.Collapse();
    }
}
