/*
 * Turns a level's text into a Level, or throws an AssetException that names the file, the field
 * and the reason. Read makes one reader per text, because the reader's state is used up. Split
 * must run first: it sorts the lines into named fields and board lines. Build then turns the board
 * lines into cells, has the undealt ones dealt, and takes each field it needs out of the
 * dictionary. What is left over, or what LevelCheck finds in the finished board, rejects the
 * level.
 */
using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Assets;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.SinglePlayer.Story.Obstacles;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>Reads and checks a level's text form, which docs/levels.md describes.</summary>
public sealed class LevelReader
{
    /// <summary>
    /// A letter's place here is its element's code, so reordering the letters changes what existing
    /// level files mean.
    /// </summary>
    private const string ElementLetters = "FILSA";
    private const char HoleLetter = '_';
    private const int SmallestSide = 3;
    private const int MostRows = 10;
    private const int MostColumns = 9;
    private const int MostRescueColumns = 7;
    private const int StandardPoints = 500;

    /// <summary>The hole's letter and the obstacles', each at its place above the hole's code.</summary>
    private static readonly string TileLetters = HoleLetter + string.Concat(ObstacleKind.All.Select(kind => kind.Letter));

    private readonly string file;
    private readonly Dictionary<string, string> fields = [];
    /// <summary>
    /// The board's lines, bottom line first, each split into its cells.
    /// </summary>
    private readonly List<string[]> grid = [];

    private LevelReader(string file) => this.file = file;

    /// <exception cref="AssetException">The text is malformed, or the level cannot be played.</exception>
    public static Level Read(string file, string text, int number, Islands island)
    {
        var reader = new LevelReader(file);
        reader.Split(text);
        return reader.Build(number, island);
    }

    private void Split(string text)
    {
        // Trimming also removes the carriage return of a Windows line ending, and a line that
        // holds only a comment vanishes.
        foreach (var line in text.Split('\n').Select(line => line.Split("//")[0].Trim()).Where(line => line.Length > 0))
        {
            if (line.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
            {
                // A line without a colon belongs to the board. Files list it from the top, so
                // inserting at the front leaves the bottom line at index 0.
                grid.Insert(0, line.Split(' ', StringSplitOptions.RemoveEmptyEntries));
            }
            else if (!fields.TryAdd(name, value))
            {
                throw Problem(name, "it is given twice");
            }
        }
    }

    private Level Build(int number, Islands island)
    {
        // The mere presence of this field chooses the kind of level. It has to be asked before
        // Number takes the field away.
        var isRescue = fields.ContainsKey("seconds");
        var cells = ReadBoard(isRescue ? MostRescueColumns : MostColumns);
        // Dealing writes into the cells, so it comes before the tables below are copied from them.
        cells.Deal(new Chance(Number("deal", number)));
        // Only the fields of the chosen kind are taken, so "moves" in a rescue level stays behind
        // and is reported. With 20 pulls the cage offset is the root of 2 * 760 / 20 = 76, about
        // 8.72; half its square is 38, and 20 such lifts make 760.
        var level = new Level
        {
            LevelType = isRescue ? LevelType.SaveTheDragon : LevelType.Standart,
            LevelNumber = number,
            Island = island,
            Row = cells.Rows,
            Column = cells.Columns,
            Tiles = Table(cells, (row, column) => cells[row, column]),
            BackgroundTileData = Table(cells, (row, column) => (int)FrameTable.CodeOf(cells, row, column)),
            MoveCount = isRescue ? 0 : Number("moves"),
            EndCondition = isRescue ? [] : List("goals", Take("goals"), Level.MostGoals, Goal),
            Rewards = List("rewards", Take("rewards", ""), Level.MostRewards, Reward),
            ScoreMultiplier = Number("points", StandardPoints),
            Dragon = Dragon(Take("dragon", island.Element)),
            SDTime = isRescue ? Number("seconds") : 0,
            SDCageOffset = isRescue ? MathF.Sqrt(2 * Level.CageRise / Number("pulls")) : 0,
        };
        // Runs after the initializer, when only unknown fields remain. The query is lazy, so the
        // checks stop at the first problem.
        var problem = fields.Keys.Select(name => Problem(name, "this kind of level has no such field"))
            .Concat(LevelCheck.Problems(cells, level.EndCondition).Select(reason => Problem("board", reason)))
            .FirstOrDefault();
        return problem is null ? level : throw problem;
    }

    private static TileData[] Table(LevelCells cells, Func<int, int, int> code) =>
        [.. cells.All.Select(cell => new TileData(cell.Row, cell.Column, code(cell.Row, cell.Column)))];

    private LevelCells ReadBoard(int mostColumns)
    {
        // The line count is tested first, so an empty board never reaches grid[0].
        if (grid.Count is < SmallestSide or > MostRows || grid[0].Length < SmallestSide || grid[0].Length > mostColumns)
        {
            throw Problem("board", $"it needs {SmallestSide} to {MostRows} lines of {SmallestSide} to {mostColumns} cells");
        }

        var codes = new int[grid.Count, grid[0].Length];
        // Wraps the same array, so the codes written below show through it.
        var cells = new LevelCells(codes);
        foreach (var (row, column) in cells.All)
        {
            codes[row, column] = grid[row].Length == cells.Columns
                ? CodeOf(grid[row][column])
                : throw Problem("board", "its lines differ in length");
        }

        return cells;
    }

    /// <summary>
    /// Cells are never empty, so cell[0] exists. "L" gives 2, "L!" gives 2 + Elements, and "_"
    /// gives Hole + 0. An element wins over an obstacle with the same letter.
    /// </summary>
    private int CodeOf(string cell) => (cell, Element: ElementLetters.IndexOf(cell[0]), Tile: TileLetters.IndexOf(cell[0])) switch
    {
        (".", _, _) => LevelCells.Undealt,
        ([_], >= 0 and var element, _) => element,
        ([_, '!'], >= 0 and var element, _) => element + LevelCells.Elements,
        ([_, '2'], >= 0 and var element, _) => element + (2 * LevelCells.Elements),
        ([_], _, >= 0 and var tile) => LevelCells.Hole + tile,
        _ => throw Problem("board", $"\"{cell}\" is not a cell"),
    };

    private static GameEndCondition? Goal(string name, int count) =>
        GoalKind.All.FirstOrDefault(kind => kind.Name == name) is { } kind ? new GameEndCondition(kind, count) : null;

    /// <summary>
    /// The copy keeps the shared entry in Kinds unchanged.
    /// </summary>
    private static StoryModeReward? Reward(string name, int amount) =>
        StoryModeReward.Kinds.TryGetValue(name, out var reward) ? reward with { Amount = amount } : null;

    private Element Dragon(string name) =>
        Element.All.FirstOrDefault(element => element.Name == name) ?? throw Problem("dragon", $"\"{name}\" is not an element");

    /// <summary>
    /// Empty text gives an empty array. In "20 fire" the count is checked first; a wrong shape or
    /// an unknown name yields null and becomes a problem.
    /// </summary>
    private T[] List<T>(string field, string text, int most, Func<string, int, T?> make) where T : class
    {
        var entries = text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return entries.Length > most ? throw Problem(field, $"at most {most} fit on the screen") : [.. entries.Select(Entry)];

        T Entry(string entry) =>
            (entry.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [var count, var name]
                ? make(name, Positive(field, count))
                : null)
            ?? throw Problem(field, $"\"{entry}\" is not a number and a known name");
    }

    /// <summary>
    /// The fallback passes the same check as a written value; without one, a missing field throws.
    /// </summary>
    private int Number(string field, int? fallback = null) =>
        Positive(field, Take(field, fallback?.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// A number too large for an int fails to parse and is reported like any other bad text.
    /// </summary>
    private int Positive(string field, string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) && number > 0
            ? number
            : throw Problem(field, $"\"{text}\" is not a number above 0");

    /// <summary>Fields are used up as they are read, so that those left over can be reported.</summary>
    private string Take(string field, string? fallback = null) =>
        (fields.Remove(field, out var value) && value.Length > 0 ? value : fallback) ?? throw Problem(field, "it is missing");

    /// <summary>
    /// Returns the exception instead of throwing it, so Build can list problems and throw only the
    /// first.
    /// </summary>
    private AssetException Problem(string field, string reason) => new(file, field, reason);
}
