/*
 * Plays the end of a decided match as one routine, started by ShowEnd. ZigzagBoard stills the
 * screen, EndGameAnimation bursts the pieces and brings in the end screen, and ShowResult opens
 * the panel last. The won flag is handed through all of it and picks the moods, particles and
 * sounds.
 */
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Platform;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

// The closing sequence, from the decided match to its result panel.
public sealed partial class InGameUIManager
{
    private const float EndAnimationWaitTime = 0.75f;
    private const float EndAnimDragonWaitTime = 1.5f;
    private const float EndGameShakeTime = 0.35f;
    private const float EndGameShakeStrength = 110;
    private const float ShakeEndTime = 0.15f;
    private const float GameOverVolume = 0.85f;

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    /// <summary>Neither of the two loops: the sequence waits for them.</summary>
    public required Particles GameEndWinParticles { get; init; }

    public required Particles GameEndLoseParticles { get; init; }

    public required EndScreen EndBackground { get; init; }

    public void ShowEnd(bool won)
    {
        // A running announcement would go on to open the turn, and so hand the board back after
        // the match is decided.
        announcement?.Stop();
        StopWatchdog();
        LockActions();
        HeaderPanel.ExitButton.Interactable = false;
        Run(GameEndAnimation(won));
    }

    private static void PlayEffect(AudioSourceName sound, float volume = AudioManager.EffectVolume) =>
        Audio.PlaySound(MixerName.EffectsMixer, sound, volume);

    /// <summary>The match may be decided in mid-move: falling and lifted pieces burst too, and a show's props go.</summary>
    private static void BurstBoard()
    {
        var layers = Board.Mode.Layers;
        // The list is a snapshot, since bursting a piece or returning a prop may take its node out
        // of the layer being walked.
        foreach (var node in layers.Pieces.Children.Concat(layers.Effects.Children).ToList())
        {
            if (node.Find<Dot>() is { } piece)
            {
                piece.StartEffects(Board.Mode.StarTarget);
            }
            else if (node.Find<IPooled>() is { } prop)
            {
                // A prop names its own pool, so props of different kinds can be cleared in one
                // pass.
                Pools.GameDestroy(prop.PoolType, node);
            }
        }

        // Empties the cells last, so that none still holds a piece that has burst.
        Array.ForEach(Board.Cells, Board.Vacate);
    }

    private IEnumerator<Wait> GameEndAnimation(bool won)
    {
        ZigzagBoard();
        yield return Wait.For(EndGameAnimation(won));
        PlayEffect(AudioSourceName.GameOver, GameOverVolume);
        ShowResult(won);
    }

    /// <summary>Brings the screen to rest.</summary>
    private void ZigzagBoard()
    {
        UpdateScoreBoard();
        Mine.Rest();
        Theirs.Rest();
        GameManager.SetCountDownVolume();
        // Darkens almost at once, in 0.01 s, and with a heavier shade than at a hand-over.
        OpponentTurnPanel.Cover(BoardCover.Dark, BoardCover.AtOnce);
        GameStatusBackground.Vanish();
        Dragons.Clear();
        Hammer.CloseHammerMask();
        SkillPanel.SkillPanelDownMovement();
        SkillPanel.Node.Interactable = false;
        Helper.Vibrate();
    }

    private static void ShakeBoard() =>
        Shaker.PlayLocalShake(EndGameShakeTime, EndGameShakeStrength, Match.ShakeElements, ShakeEndTime);

    private IEnumerator<Wait> EndGameAnimation(bool win)
    {
        yield return Wait.Seconds(EndAnimationWaitTime);
        ShakeBoard();
        Helper.Vibrate(Vibration.Nope);
        BurstBoard();
        // The dragons hold opposite moods: on a win the player's cheers and the opponent's is sad.
        Mine.Dragon.Hold(win ? "cheer" : "sad");
        Theirs.Dragon.Hold(win ? "sad" : "cheer");
        if (!win)
        {
            ShakeBoard();
        }

        var (particles, clip) = win ? (GameEndWinParticles, "effects/end-win") : (GameEndLoseParticles, "effects/end-lose");
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.EndAnimation, clip, AudioManager.EffectVolume);
        particles.Play();
        yield return Wait.While(() => particles.IsPlaying);

        // The end screen shows its dragon after 0.25 s, so the wait of 1.5 s leaves it about 1.25
        // s alone before the result panel comes.
        EndBackground.EndAnimations(win, Me.player_dragon);
        yield return Wait.Seconds(EndAnimDragonWaitTime);
    }
}
