/*
 * Readies the board for the coming round and settles what the announcement leaves behind.
 * PrepareBoard is a routine that ends at once unless the round is GameManager.DoublesRound. In
 * that round it walks through Machine.DoubleElementDatas and waits for each landing and its shake
 * before it starts the next drop. OnAnnounced tells the same two cases apart, and either closes
 * the round screen or allows the special-element skill.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Rules;

/// <summary>Begins a round, and in round three drops the double elements.</summary>
public sealed class RoundChangeState(GameManager match) : HandOverState("RoundChangeState", match)
{
    private const float DrawPause = 0.15f;
    private const float ShakeTime = 0.15f;
    private const float ShakeStrength = 90;
    private const float ShakeEndTime = 0.15f;

    /// <summary>The landing sounds of the doubles, taken in turn.</summary>
    private const int DoubleSpawnClips = 4;

    private static InGameUIManager UI => InGameUIManager.Instance;

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    private protected override float AnnouncementTime => 1.65f;

    private protected override bool HushesAtOnce => true;

    private protected override bool ReportsBoard => true;

    private protected override IEnumerator<Wait> PrepareBoard()
    {
        if (Data.Round != GameManager.DoublesRound)
        {
            yield break;
        }

        var (board, spawnPoints) = (BoardData.Shared, Player.DoubleElementSpawnPoints);
        if (GameManager.AgainstComputer)
        {
            // Drawn here just for a match against the computer. Otherwise the list must already be
            // in Machine, because the loop below reads it in both cases.
            Machine.DoubleElementDatas = board.SpawnDoubleElement();
            yield return Wait.Seconds(DrawPause);
        }

        foreach (var (index, element) in Machine.DoubleElementDatas.Index())
        {
            // The remainder keeps the clip number between 1 and 4: index 3 plays clip 4, and index
            // 4 starts again with clip 1.
            var clip = $"effects/double-element-spawn-{(index % DoubleSpawnClips) + 1}";
            Audio.PlaySound(
                MixerName.EffectsMixer, AudioSourceName.DoubleElementSpawn, clip, AudioManager.EffectVolume);
            yield return Wait.For(board.DoubleElementSpawn(element, spawnPoints[element.SpawnPointIndex]));
            Helper.Vibrate();
            yield return Wait.For(Shaker.PlayLocalShakeCoroutine(
                ShakeTime, ShakeStrength, Machine.ShakeElements, ShakeEndTime, waitMoveFirstPosition: true));
        }

        // The doubles may have taken the place of the only pieces that could be moved.
        if (GameManager.AgainstComputer && board.CheckDeadLock())
        {
            // Looked at after the whole loop, since a later double could change the outcome. In a
            // VersusMode the shuffle runs inside UI.WhileShuffling.
            yield return Wait.For(board.Mode.ResolveDeadLock());
        }
    }

    /// <summary>Round three does not allow the special-element skill anew.</summary>
    private protected override void OnAnnounced()
    {
        if (Data.Round == GameManager.DoublesRound)
        {
            UI.CloseRoundChangeScreen();
        }
        else
        {
            Machine.CanUseSpecialElementSkill = true;
        }
    }
}
