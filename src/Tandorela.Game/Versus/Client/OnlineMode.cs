using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Versus.Client;

/// <summary>
/// The board of a match between two people. Both clients resolve every move. The one whose turn it is reports the grid and its
/// score and draws the shuffles; both take their refills from the server.
/// </summary>
public sealed class OnlineMode : VersusMode
{
    private Routine? replayedShuffle;

    public bool AwaitsRefill { get; private set; }

    /// <summary>Whether the board is deadlocked, and stands still until the opponent's shuffle arrives.</summary>
    public bool AwaitsShuffle { get; private set; }

    public override void RequestRefill()
    {
        AwaitsRefill = true;
        ClientSend.GetRefill();
    }

    public void Refill(int[,] codes)
    {
        (AwaitsRefill, UI.timer) = (false, 0);
        Host.Run(Board.Refill(codes));
    }

    public override void OnGridChanged()
    {
        if (IsLocalTurn)
        {
            ClientSend.SendCollaps();
        }
    }

    public override void OnPieceTaken(Dot piece, PopCause cause)
    {
        base.OnPieceTaken(piece, cause);
        if (IsLocalTurn && cause is not (PopCause.Skill or PopCause.Boost))
        {
            ClientSend.BoostCount(Player.MyBoost.questCurrentCount, Player.Player);
        }
    }

    /// <summary>A line, a blast, the hammer and a dragon report the score beside the count-up's report.</summary>
    public override void OnScored(ScoreRise rise)
    {
        base.OnScored(rise);
        if (rise.IsLocal && rise.Source is ScoreSource.Match or ScoreSource.Blast or ScoreSource.Hammer or ScoreSource.Dragon)
        {
            ClientSend.Score(rise.To);
        }
    }

    public override void OnSkillBegun() => ClientSend.DecreaseTimer(false);

    public override IEnumerator<Wait> DropSpecial(int spawnPoint, GamePoolType kind)
    {
        var target = Board.DrawSpecialSkillTarget();
        var flight = Host.Run(Board.SpecialElementSkill(Player.DoubleElementSpawnPoints[spawnPoint], kind, target));
        ClientSend.SpecialElementSkill(target, CellKinds.CodeOf(kind), spawnPoint);
        ClientSend.SendCollaps();
        yield return flight;
    }

    public override IEnumerator<Wait> ShuffleBySkill(int skillIndex)
    {
        UI.StopWatchdog();
        yield return Shuffle(autoShuffle: false, skillIndex);
        UI.CheckSliderValue();
    }

    /// <summary>Either way the board settles once after it, so each client reports the move exactly once.</summary>
    public override IEnumerator<Wait> ResolveDeadLock() => UI.WhileShuffling(IsLocalTurn ? AutoShuffle() : AwaitShuffle());

    /// <summary>
    /// The server's clock is held while the pieces fly, as it is for the shuffle skill, and a raised skill tray goes down.
    /// The watchdog rests meanwhile, and starts afresh once they have landed, as it does after the opponent's shuffle.
    /// </summary>
    private IEnumerator<Wait> AutoShuffle()
    {
        UI.StopWatchdog();
        ClientSend.DecreaseTimer(false);
        UI.SkillPanel.SkillPanelDownMovement();
        BoardSounds.Shuffle();
        yield return Shuffle(autoShuffle: true, BoardData.AutoShuffleSkillIndex);
        ClientSend.DecreaseTimer(true);
        UI.CheckSliderValue();
    }

    private IEnumerator<Wait> AwaitShuffle()
    {
        AwaitsShuffle = true;
        yield return Wait.While(() => AwaitsShuffle);
        yield return replayedShuffle!;
    }

    /// <param name="skillIndex">Whose sound it makes: the shuffle skill's, or the automatic shuffle's.</param>
    public void Replay(Cell[] shuffle, int skillIndex)
    {
        replayedShuffle = Host.Run(Whirl(shuffle, skillIndex));
        AwaitsShuffle = false;
    }

    private static IEnumerator<Wait> Whirl(Cell[] shuffle, int skillIndex)
    {
        UI.StopWatchdog();
        BoardSounds.Shuffle(skillIndex);
        UI.ShuffleParticle.Play();
        yield return Wait.For(Board.Shuffle(shuffle));
        UI.ShuffleParticle.Stop();
        UI.CheckSliderValue();
    }

    private Routine Shuffle(bool autoShuffle, int skillIndex)
    {
        var shuffle = Board.DrawShuffle();
        var flight = Host.Run(Board.Shuffle(shuffle));
        ClientSend.Shuffle(autoShuffle, shuffle, skillIndex);
        return flight;
    }
}
