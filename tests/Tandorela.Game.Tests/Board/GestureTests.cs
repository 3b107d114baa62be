using Tandorela.Playtest.Moves;

namespace Tandorela.Game.Tests.Board;

public sealed class GestureTests
{
    private const string OneMove = ". . . . / f i f f";

    [Theory]
    [InlineData(20, 1)]
    [InlineData(30, 0)]
    [InlineData(180, 0)]
    [InlineData(270, 0)]
    public void ADragSwapsOnlyAlongAnAxisAndInsideTheBoard(float degrees, int moves)
    {
        using var table = new BoardTable(OneMove);
        var from = table.Game.PointOf((0, 0));

        table.Game.Drag(from, from + (Geometry.Direction(degrees) * 100));

        Assert.Equal(moves, table.Player.Moves);
    }

    [Fact]
    public void ASwapWithoutAMatchIsUndoneOnceHoweverLongThePointerIsHeld()
    {
        using var table = new BoardTable(OneMove);
        var game = table.Game;

        game.Press(game.PointOf((0, 0)));
        game.Move(game.PointOf((1, 0)));
        game.UntilBoardSettles();
        game.Move(game.PointOf((0, 1)));
        game.Release();

        Assert.Equal((1, 0, OneMove), (table.Player.Moves, table.Board.PlayerScore, table.Drawing));
        Assert.True(table.Player.CanPlay);
        game.CheckBoardIsWhole();
    }

    [Fact]
    public void ARefusedPressMakesNoMoveWhenPlayReturns()
    {
        using var table = new BoardTable("i* f l");
        var game = table.Game;
        table.Player.CanPlay = false;

        game.Press(game.PointOf((0, 0)));
        table.Player.CanPlay = true;
        game.Move(game.PointOf((0, 1)));
        game.Release();

        Assert.Equal(0, table.Player.Moves);
    }

    [Fact]
    public void ADraggedSpecialFiresOnceAtItsNewCell()
    {
        using var table = new BoardTable("i* f l f l");

        table.UntilFallen(() => table.Game.Swap((0, 0), (0, 1)));

        Assert.Equal((1, ". . . . l"), (table.Player.Moves, table.Drawing));
    }
}
