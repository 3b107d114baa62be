using Tandorela.Engine;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Boosts;

namespace Tandorela.Game.SinglePlayer.Story.Play;

// The way out of a board that offers no move.
public sealed partial class StoryBoard
{
    private const int MostShuffleDraws = 200;

    /// <summary>After this many fruitless draws the pieces are too mixed for the room they have, and one is changed.</summary>
    private const int DrawsBeforeAChange = 20;

    /// <summary>
    /// Sends the pieces to new cells that offer a move. Where no draw finds one, as where the pieces that stand cannot line up
    /// wherever they stand, one of them becomes a TNT, which is a move of its own.
    /// </summary>
    /// <returns>False only for a board that has no piece at all.</returns>
    internal bool SMShuffle()
    {
        var tiles = Tiles.Where(tile => tile.Element is not null).ToArray();
        for (var draws = 1; draws <= MostShuffleDraws && Board.CheckDeadLock(); draws++)
        {
            if (!BoardMatchable() || draws % DrawsBeforeAChange == 0)
            {
                ChangeElementRandomly();
            }

            var pieces = Array.ConvertAll(tiles, tile => tile.Element!);
            World.Current.Chance.Shuffle(pieces.AsSpan());
            foreach (var (tile, piece) in tiles.Zip(pieces))
            {
                Board.Enter(tile.Element = piece, tile.Cell);
            }
        }

        BoardSounds.Shuffle();
        Array.ForEach(tiles, tile => tile.Element!.SwirlTo(tile.Cell));
        if (Board.CheckDeadLock() && tiles.Length > 0)
        {
            BoostSM.Of(GamePoolType.SMTNT).Spawn(this, World.Current.Chance.Pick(tiles).Cell);
        }

        return !Board.CheckDeadLock();
    }

    private static bool BoardMatchable() =>
        Board.Pieces.CountBy(piece => piece.poolType).Any(kind => kind.Value >= BoardData.LineLength);

    /// <summary>
    /// Turns the first piece of another kind into the first element that has exactly two pieces, so that it has three; with
    /// no such element the first piece becomes a random one.
    /// </summary>
    private void ChangeElementRandomly()
    {
        var pair = BoardData.DotPrefabs.Cast<GamePoolType?>()
            .FirstOrDefault(kind => Board.Pieces.Count(piece => piece.poolType == kind) == 2);
        if (Board.Pieces.FirstOrDefault(piece => piece.poolType != pair) is { } odd)
        {
            Place(pair ?? World.Current.Chance.Pick(BoardData.DotPrefabs), odd.Cell);
        }
    }
}
