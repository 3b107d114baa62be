/*
 * Checks the reading of level files, the levels that ship with the game, the authors' guide to
 * them and the record of a player's progress. Most tests build a level's text from the Rules and
 * Open pieces and pass it to Read, which gives a fixed file name, number and island. A good text
 * is judged by its tile codes and goals, a bad one by the message of its AssetException. The
 * tables of letters and goal words are compared in both directions, so that code, tests and guide
 * cannot drift apart.
 */
using Tandorela.Engine;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Game.SinglePlayer.Story.Obstacles;
using Tandorela.Game.Tests.Frame;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Story;

public sealed class LevelTests
{
    private const string Rules = "moves: 9\ngoals: 3 fire\n";
    /// <summary>
    /// Four open rows of four cells, put beneath the row under test. That row must therefore have
    /// four cells too, unless the test is about differing lengths.
    /// </summary>
    private const string Open = ". . . .\n. . . .\n. . . .\n. . . .";

    private static readonly Islands Island = new("fire", 1, "000000", "000000", []);

    [Fact]
    public void Every_shipped_level_loads_and_their_numbers_have_no_gap()
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });

        var numbers = game.Read(() => LevelCatalog.Shared.Levels.Select(level => level.LevelNumber).ToList());
        game.Step();

        Assert.NotEmpty(numbers);
        // Comparing the whole sequence with 1, 2, 3 and so on rules out gaps, duplicates and a
        // wrong order at once.
        Assert.Equal(Enumerable.Range(1, numbers.Count), numbers);
    }

    [Fact]
    public void The_grid_is_read_from_the_bottom_and_framed_around_its_holes()
    {
        var level = Read(Rules + """
            _ F I F
            . . F .
            . . . .
            w . . .
            _ A! _ S2
            """);

        Assert.Equal((5, 4), (level.Row, level.Column));
        // The last line of the text comes first: "_ A! _ S2" gives 15, 9, 15 and 13, where 15 is a
        // hole, and the fifth tile is the "w" of the line above it, 18.
        Assert.Equal([15, 9, 15, 13, 18], level.Tiles.Take(5).Select(tile => tile.Element));
        // Frames follow the same order. In the bottom row the holes have none, and the two pieces
        // standing between them are rounded off below. In the next row the "w" has a hole beneath
        // it at the left edge and gets BotLeft, while the third cell lies over a hole and gets
        // Bot. The tenth cell is surrounded by others and needs no frame.
        Assert.Equal(
            [
                FrameCode.None, FrameCode.BotRadial, FrameCode.None, FrameCode.BotRadial,
                FrameCode.BotLeft, FrameCode.InsideLeft, FrameCode.Bot, FrameCode.Right,
                FrameCode.Left, FrameCode.None,
            ],
            level.BackgroundTileData.Take(10).Select(tile => (FrameCode)tile.Element));
    }

    /// <summary>
    /// Lines and places in the messages count from 1, and lines from the top as an author sees
    /// them, although the tiles are stored from the bottom. The row with "#" fails because the
    /// blocks shut off the cells below them from new pieces. The wood row fails because its goal
    /// asks for two and the board holds one.
    /// </summary>
    [Theory]
    [InlineData(Rules + "F F F .\n" + Open, "ready to pop at line 1 from the top, place 1")]
    [InlineData(Rules + "I I . .\nI I . .\n" + Open, "ready to pop")]
    [InlineData(Rules + "F I L\nS A F\nI L S", "no first move")]
    [InlineData(Rules + "# # . .\n" + Open, "no new piece can reach line 2 from the top, place 1")]
    [InlineData("moves: 9\ngoals: 2 wood\nw . . .\n" + Open, "asks for 2 wood, but the board has 1")]
    [InlineData("moves: 9\ngoals: 2 pears\n" + Open, "goals: \"2 pears\"")]
    [InlineData("goals: 3 fire\n" + Open, "moves: it is missing")]
    [InlineData("seconds: 60\npulls: 9\nmoves: 9\n" + Open, "moves: this kind of level has no such field")]
    [InlineData(Rules + ". . .\n" + Open, "differ in length")]
    [InlineData(Rules + ". . x .\n" + Open, "\"x\" is not a cell")]
    public void A_bad_level_is_named_with_the_reason(string text, string reason)
    {
        var refusal = Assert.Throws<AssetException>(() => Read(text));

        Assert.StartsWith("007.txt: ", refusal.Message, StringComparison.Ordinal);
        Assert.Contains(reason, refusal.Message, StringComparison.Ordinal);
    }

    /// <summary>What each letter means to the authors of level files: the obstacle laid, and the goal that it counts for.</summary>
    [Fact]
    public void Each_obstacle_letter_lays_its_obstacle_and_counts_for_the_goal_that_names_it()
    {
        (char Letter, GamePoolType Kind, string? Goal)[] meanings =
        [
            ('w', GamePoolType.BreakableWood, "wood"),
            ('W', GamePoolType.BreakableDoubleWood, "double-wood"),
            ('#', GamePoolType.NonBreakableWood, null),
            ('g', GamePoolType.Grass, "grass"),
            ('o', GamePoolType.Stone, "stone"),
            ('*', GamePoolType.Snow, "snow"),
        ];
        // Both sides are sorted, so only the sets of letters count. A new obstacle without a row
        // in the table above fails here.
        Assert.Equal(meanings.Select(row => row.Letter).Order(), ObstacleKind.All.Select(kind => kind.Letter).Order());

        foreach (var (letter, kind, goal) in meanings)
        {
            // An obstacle that no goal names gets the fire goal, because a level must still have
            // one. The others ask for exactly 1, as the board holds a single obstacle and a larger
            // goal would be refused.
            var level = Read($"moves: 9\ngoals: {(goal is null ? "3 fire" : $"1 {goal}")}\n{letter} . . .\n" + Open);

            // Codes above the hole's belong to obstacles, and Single also proves that the letter
            // laid just one.
            var code = level.Tiles.Single(tile => tile.Element > LevelCells.Hole).Element;
            // The letter stands on both sides of the comparison only so that a failure tells which
            // row it came from.
            Assert.Equal((letter, kind), (letter, ObstacleKind.Of(code).PoolType));
            Assert.Equal((letter, goal is null ? GamePoolType.FireElement : kind), (letter, level.EndCondition.Single().Type));
        }
    }

    /// <summary>The level guide's tables of cells and goal words are written for authors; they follow the game's own.</summary>
    [Fact]
    public void The_level_guide_names_every_obstacle_letter_and_goal_word_and_no_other()
    {
        var guide = File.ReadAllLines(Path.Combine(SourceCode.Root, "docs", "levels.md"));
        // Splitting at backticks leaves the quoted words at the odd positions. The trimming takes
        // off the marks for variants, so `A!` and `F2` count as A and F.
        static IEnumerable<string> Quoted(string line) =>
            line.Split('`').Where((_, index) => index % 2 == 1).Select(word => word.TrimEnd('!', '2'));

        // Skipping two lines passes over the table's heading and the rule beneath it, and the
        // table ends at the first line that does not start with a bar.
        var cells = guide.SkipWhile(line => !line.StartsWith("| cell |", StringComparison.Ordinal)).Skip(2)
            .TakeWhile(line => line.StartsWith('|')).SelectMany(Quoted).Distinct().Order(StringComparer.Ordinal);
        // The line starts with a bar, so piece 0 is empty and piece 3 is the table's third column.
        var goals = guide.Single(line => line.StartsWith("| `goals` |", StringComparison.Ordinal)).Split('|')[3];

        string[] letters = [".", "_", .. "FILSA".Select(letter => $"{letter}"), .. ObstacleKind.All.Select(kind => $"{kind.Letter}")];
        Assert.Equal(letters.Order(StringComparer.Ordinal), cells);
        Assert.Equal(GoalKind.All.Select(kind => kind.Name).Order(StringComparer.Ordinal), Quoted(goals).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Progress_keeps_the_best_of_both_records_in_its_stored_form()
    {
        var (here, there) = (new StoryModeData(), new StoryModeData());
        here.Record(1, stars: 3, score: 100);
        there.Record(1, stars: 1, score: 400);
        there.Record(2, stars: 2, score: 50);

        here.Merge(there);

        // Stars and scores are merged separately: level 1 keeps 3 stars from one record and 400
        // points from the other. The totals are worked out from the merged levels, 400 + 50 and 3
        // + 2, and LastLevelIndex is one past the highest level recorded.
        Assert.Equal(
            """{"LastLevelIndex":3,"TotalScore":450,"TotalStar":5,"LevelInfo":"""
            + """[{"Index":1,"Score":400,"Star":3},{"Index":2,"Score":50,"Star":2}]}""",
            WireJson.Write(here));
    }

    private static Level Read(string text) => LevelReader.Read("007.txt", text, 7, Island);
}
