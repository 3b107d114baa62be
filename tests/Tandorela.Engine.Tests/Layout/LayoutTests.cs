/*
 * Checks the sizes and positions that nested columns, rows and grids give their children, first
 * after a direct Rebuild and then after a step.
 */
using System.Numerics;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Tests.Layout;

public sealed class LayoutTests : Stage
{
    [Fact]
    public void Nested_groups_fit_their_content_and_follow_its_changes_within_the_frame()
    {
        var column = Live().Pivoted(0, 1)
            .With(new ColumnLayout { Spacing = 10, Padding = new Vector2(5), FitsWidth = true, FitsHeight = true });
        var row = new Node().With(new RowLayout { FitsWidth = true, FitsHeight = true });
        Node[] boxes = [new Node().Sized(100, 20), new Node().Sized(50, 40), new Node().Sized(30)];
        column.Holding(row.Holding(boxes[0], boxes[1]), boxes[2]).Get<ColumnLayout>().Rebuild();
        // Width is 100 + 50 and twice the padding of 5; height is the row's 40, the spacing of 10,
        // the box's 30 and the padding again.
        Assert.Equal(new Vector2(160, 90), column.Size);
        Assert.Equal([new(55, -25), new(130, -25), new(80, -70)], boxes.Select(box => box.ScreenPosition));

        boxes[1].Hide();
        Step();
        // Without the hidden box the row shrinks to 100 by 20, hence 110 by 70.
        Assert.Equal(new Vector2(110, 70), column.Size);
    }

    [Fact]
    public void A_grid_centres_a_last_line_that_is_not_full()
    {
        var grid = Live().With(new GridLayout { Columns = 2, Spacing = 20, FitsWidth = true, FitsHeight = true })
            .Holding(Enumerable.Range(0, 3).Select(_ => new Node().Sized(100)));
        Step();
        // Cells of 100 with a spacing of 20 have centres 120 apart, so a full line sits at -60 and
        // 60 and the lone third cell at 0.
        Assert.Equal([new(-60, 60), new(60, 60), new(0, -60)], grid.Children.Select(cell => cell.Position));
    }
}
