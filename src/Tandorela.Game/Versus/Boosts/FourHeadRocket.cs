/*
 * Plays the boost as one routine: a big rocket flies to the middle cell, pops the piece there,
 * swells while the board shakes, and gives way to four heads that clear the row and the column.
 * The same routine serves the local player and, with fromServer set, the other side. Each head
 * runs on its own in RocketBoost.MoveTarget, which empties its line before it flies. The collapse
 * comes last, after a fixed wait.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Versus.Boosts;

/// <summary>A rocket that lands in the middle of the board and bursts into four, which clear its line and its column.</summary>
public sealed class FourHeadRocket : Boost
{
    private const float boostRocketTime = 0.55f;
    private const float scaleMuliplier = 1.7f;
    private const float scaleTime = 0.35f;
    private const float shakeStrength = 60;
    private const float ShakeEndTime = 0.15f;
    private const float collapsDelay = 0.6f;
    private const float Volume = 0.5f;

    /// <summary>
    /// A fixed cell: counted from 0, it is the middle of a board of seven by seven.
    /// </summary>
    private static readonly Cell Centre = new(3, 3);

    private static ObjectPooling Pools => ObjectPooling.Instance;

    private static QuorvexUniqueShaker Shaker => QuorvexUniqueShaker.Instance;

    private static AudioManager Audio => AudioManager.Instance;

    private static AIManager Computer => AIManager.Instance;

    private static InGameUIManager UI => InGameUIManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    public override string BoostName => nameof(FourHeadRocket);

    private static BoardData Board => BoardData.Shared;

    public override IEnumerator<Wait> UseBoost(bool fromServer)
    {
        var (player, ui) = (Player, UI);
        player.BeginBoost();
        // Set before the first wait, so that the board already counts as busy while the rocket is
        // in flight.
        Board.IsBusy = true;
        // There are three cases. The local player's boost resets the quest and updates the UI, and
        // the computer's resets the quest and informs the AIManager. For an online opponent
        // nothing happens here, as ClientHandle updates the display before it runs this routine.
        if (!fromServer)
        {
            ResetCurrentQuestCount();
            ui.BoostCheck(true);
        }
        else if (GameManager.AgainstComputer)
        {
            ResetCurrentQuestCount();
            Computer.ControlBoost();
        }

        // The choice affects the look alone: from any spawn point the rocket ends at Centre, so
        // two boards may choose differently.
        var spawnPoint = World.Current.Decoration.Pick(player.DoubleElementSpawnPoints);
        var rocket = Board.Mode.Layers.Spawn(GamePoolType.FourHeadRocket, spawnPoint).Get<RocketBoost>();
        Helper.Vibrate();
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.Boost, "effects/boost", Volume);
        rocket.image.RotateTo(720, boostRocketTime).Ease(Ease.OutCubic);
        rocket.MoveTo(Board.PositionOf(Centre), boostRocketTime).Ease(Ease.OutCubic);
        yield return Wait.WhileTweening(rocket);

        // The middle piece is popped here because the heads begin with the cells next to it. The
        // cell must hold a piece, and it scores 1 even if that piece is a double.
        Board.PopPiece(Board[Centre]!, PopCause.Boost);
        Board.AddScore(1, ScoreSource.RocketStrike);
        player.Run(Shaker.OneShotPlayLocalShakeCoroutine(scaleTime, shakeStrength, rocket.Node,
            ShakeEndTime, false));
        rocket.ScaleTo(scaleMuliplier, scaleTime);
        yield return Wait.WhileTweening(rocket);

        Pools.GameDestroy(rocket.PoolType, rocket.Node);
        Helper.Vibrate();
        foreach (var (kind, direction) in RocketBoost.Heads)
        {
            var head = Board.Mode.Layers.Spawn(kind, Board.BackgroundTiles[Centre.Column, Centre.Row]).Get<RocketBoost>();
            player.Run(head.MoveTarget(Centre, direction));
        }

        // A head flies for 0.3 s and vanishes in 0.25 s. The 0.6 s outlast these 0.55 s, so the
        // pieces fall after the rockets are gone.
        yield return Wait.Seconds(collapsDelay);
        Board.Mode.Collapse();
    }
}
