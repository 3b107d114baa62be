using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.SinglePlayer.Story.Play;
using Tandorela.Wire.Board;

namespace Tandorela.Game.SinglePlayer.Story.Boosts;

/// <summary>
/// A kind of story boost: it makes its piece, and runs its effect. A firing keeps its state to itself, so firings may overlap.
/// </summary>
public abstract class BoostSM(GamePoolType boostType)
{
    private const int RocketLine = 4;
    private const int TntCorner = 6;

    private static AudioManager Audio => AudioManager.Instance;

    public static SMRocket VerticalRocket { get; } =
        new(GamePoolType.VerticalRocket, (GamePoolType.VerticalRocketUp, Cell.Up), (GamePoolType.VerticalRocketDown, Cell.Down));

    public static SMRocket HorizontalRocket { get; } =
        new(GamePoolType.HorizontalRocket, (GamePoolType.HorizontalRocketRight, Cell.Right),
            (GamePoolType.HorizontalRocketLeft, Cell.Left));

    /// <summary>By the slot that a match earns.</summary>
    public static IReadOnlyList<BoostSM> SMBoosts { get; } = [VerticalRocket, HorizontalRocket, new SMTNT(), new SMDiscoBall()];

    public GamePoolType BoostType => boostType;

    protected static BoardData Board => BoardData.Shared;

    public static BoostSM Of(GamePoolType kind) => SMBoosts.First(boost => boost.BoostType == kind);

    /// <param name="direction">Null for a T or an L, whose corner counts twice.</param>
    public static int SMBoostIndex(int count, LineDirection? direction) => (count, direction) switch
    {
        (RocketLine, LineDirection.Horizontal) => 0,
        (RocketLine, LineDirection.Vertical) => 1,
        ( >= TntCorner, null) => 2,
        ( > RocketLine, not null) => 3,
        _ => QueuedSpecial.NoBoost,
    };

    public Dot Spawn(StoryBoard board, Cell cell)
    {
        Audio.PlayEffect("effects/boost-spawn");
        Board.Mode.Layers.Spawn(GamePoolType.RoundPopParticle, Board.BackgroundTiles[cell.Column, cell.Row]);
        return board.Place(boostType, cell);
    }

    /// <summary>Fires at a cell, whether or not its piece still stands there.</summary>
    /// <param name="partner">The plain piece that it was swapped with, if any.</param>
    public abstract IEnumerator<Wait> UseBoost(StoryBoard board, Cell cell, Dot? partner = null);

    /// <summary>Pops the firing piece, which counts for the goals under its own kind.</summary>
    protected void PopOwnPiece(StoryBoard board, Cell cell)
    {
        Board.IsBusy = true;
        if (board[cell] is { usingBoost: true, Element: { } piece } && piece.poolType == boostType)
        {
            Board.PopPiece(piece, PopCause.Boost);
        }
    }
}
