using System.Text.Json;
using Tandorela.Engine;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

/// <summary>The reach of a special element's blast in each direction, and how many double elements round three drops.</summary>
public sealed record BoardTuning
{
    public const string File = "data/board.json";

    /// <summary>One to a corner.</summary>
    public const int MostDoubles = 4;

    /// <exception cref="JsonException">A reach is below one cell, or the count of doubles is not one for each of some corners.</exception>
    public BoardTuning(
        int specialElementPopUpBorder, int specialElementPopDownBorder, int specialElementPopLeftBorder,
        int specialElementPopRightBorder, int doubleElementCountOnBorad)
    {
        if (Math.Min(Math.Min(specialElementPopUpBorder, specialElementPopDownBorder),
                Math.Min(specialElementPopLeftBorder, specialElementPopRightBorder)) < 1)
        {
            throw new JsonException("a blast reaches at least one cell in each direction");
        }

        if (doubleElementCountOnBorad is < 0 or > MostDoubles)
        {
            throw new JsonException($"round three drops from 0 to {MostDoubles} double elements");
        }

        (SpecialElementPopUpBorder, SpecialElementPopDownBorder) = (specialElementPopUpBorder, specialElementPopDownBorder);
        (SpecialElementPopLeftBorder, SpecialElementPopRightBorder) = (specialElementPopLeftBorder, specialElementPopRightBorder);
        DoubleElementCountOnBorad = doubleElementCountOnBorad;
    }

    /// <summary>Towards higher lines.</summary>
    public int SpecialElementPopUpBorder { get; }

    public int SpecialElementPopDownBorder { get; }

    /// <summary>Towards lower places in a line.</summary>
    public int SpecialElementPopLeftBorder { get; }

    public int SpecialElementPopRightBorder { get; }

    public int DoubleElementCountOnBorad { get; }

    public static BoardTuning Shared => World.Current.Assets.Json<BoardTuning>(File);

    /// <summary>How far a blast reaches in a direction of <see cref="Cell.Directions"/>.</summary>
    public int ReachTowards(Cell direction) =>
        direction == Cell.Up ? SpecialElementPopUpBorder
        : direction == Cell.Down ? SpecialElementPopDownBorder
        : direction == Cell.Left ? SpecialElementPopLeftBorder
        : SpecialElementPopRightBorder;
}
