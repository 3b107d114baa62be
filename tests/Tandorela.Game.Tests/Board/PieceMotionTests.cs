/*
 * Samples how single pieces scale, move and burst over time. The tests call a piece's own method
 * directly, so no match is needed, then step or wait a set time and compare scale, position or
 * spawned effects with ranges or exact values.
 */
using Tandorela.Game.Board.Pools;

namespace Tandorela.Game.Tests.Board;

public sealed class PieceMotionTests
{
    /// <summary>A new special element shrinks to half its size in a quarter second and springs back in another.</summary>
    [Fact]
    public void A_new_special_shrinks_before_it_springs()
    {
        using var table = new BoardTable("f i l");
        var piece = table.Board[(0, 0)]!;

        table.Game.Do(piece.CollapsScale);
        var scales = new List<float>();
        // Thirty-six steps cover the shrinking and the springing back, with a few left over for
        // the scale to rest at 1.
        for (var frame = 0; frame < 36; frame++)
        {
            table.Game.Step();
            scales.Add(piece.Node.Scale.X);
        }

        var smallest = scales.IndexOf(scales.Min());
        // The seventh step is still on the way down, so a piece that jumped straight to half its
        // size would fail here.
        Assert.InRange(scales[6], 0.7f, 0.85f);
        Assert.InRange(smallest, 13, 16);
        Assert.Equal(0.5f, scales[smallest], 0.02f);
        Assert.Equal(1, scales[^1], 0.001f);
    }

    /// <summary>A piece of a long line swells where it stands, and only then rushes to the special element's cell.</summary>
    [Fact]
    public void A_gathered_piece_swells_and_then_moves()
    {
        using var table = new BoardTable("f i l");
        var (piece, target) = (table.Board[(0, 2)]!, table.Board.PositionOf((0, 0)));
        var start = piece.Node.Position;

        table.Game.Do(() => piece.MoreThanFourElementPop(target));
        table.Game.Wait(0.24f);
        // Scale and position are kept now, since the second wait changes both. The piece must
        // still be at its start after 0.24 seconds and exactly at the target after 0.54.
        var (swollen, stillAt) = (piece.Node.Scale.X, piece.Node.Position);
        table.Game.Wait(0.3f);

        Assert.InRange(swollen, 1.2f, 1.45f);
        Assert.Equal(start, stillAt);
        Assert.Equal(target, piece.Node.Position);
    }

    [Theory]
    [InlineData("f", "FirePopParticle RoundPopParticle FireStarParticle")]
    [InlineData("f2", "FirePopParticle RoundPopParticle")]
    [InlineData("i*", "RoundPopParticle")]
    public void A_burst_shows_its_elements_colour_and_only_a_plain_element_sends_a_star(string word, string effects)
    {
        using var table = new BoardTable(word);
        var piece = table.Board[(0, 0)]!;

        table.Game.Do(() => piece.StartEffects(table.Mode.StarTarget));
        table.Game.Wait(0.15f);

        // The names are read in the order of the layer's children, so the expected text fixes the
        // order of spawning too. The wait before is short, so that the effects are still in the
        // layer.
        var spawned = table.Game.Read(() => table.Mode.Layers.Effects.Children.Select(node => node.Find<IPooled>()!.PoolType));
        Assert.Equal(effects, string.Join(' ', spawned));
    }
}
