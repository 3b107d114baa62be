/*
 * Connects the shared board to a timed run. The player supplies input, layers and the star target,
 * while the screen receives scores, long matches and gift checks.
 */
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Play;
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The board as it is played against the clock: every point is the player's, and play goes on once it settles.</summary>
public sealed class AgainstTimeMode(AgainstTimePlayer player, AgainstTimeUIManager screen) : BoardMode
{
    public override Component Host => player;

    public override IBoardInput Input => player;

    public override BoardLayers Layers => player.BoardView.Layers;

    public override Node StarTarget => player.AgaintsTimeStarTargetPosition;

    public override bool StarsFlyDirect => true;

    public override IEnumerator<Wait> ResolveDeadLock()
    {
        screen.Gifts.ControlGifts();
        return base.ResolveDeadLock();
    }

    public override void OnLongMatch(GamePoolType kind, int count) => screen.PopCountText(kind, count);

    public override void OnScored(ScoreRise rise)
    {
        screen.Run(screen.IncreaseScore(rise.From, rise.To));
        // Rises from other sources skip the gift check here; ResolveDeadLock makes it whatever the
        // source.
        if (rise.Source == ScoreSource.Match)
        {
            screen.Gifts.ControlGifts();
        }
    }

    /// <summary>
    /// This alone does not reopen the board after time is up, because TakesMoves also needs
    /// DecreaseTimer.
    /// </summary>
    public override void OnSettled() => player.CanPlay = true;
}
