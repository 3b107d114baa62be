namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>Finds what would make a level unfair or impossible.</summary>
public static class LevelCheck
{
    /// <summary>The reasons why the level cannot be played, worded for its author; none for a sound level.</summary>
    public static IEnumerable<string> Problems(LevelCells cells, IReadOnlyList<GameEndCondition> goals)
    {
        foreach (var (row, column) in cells.All)
        {
            var where = $"line {cells.Rows - row} from the top, place {column + 1}";
            if (cells.Matches(row, column))
            {
                yield return $"a line or square is ready to pop at {where}";
            }

            if (!LevelCells.IsShut(cells[row, column]) && !cells.IsFed(row, column))
            {
                yield return $"no new piece can reach {where}";
            }
        }

        if (!cells.HasMove())
        {
            yield return "there is no first move";
        }

        foreach (var goal in goals.Where(goal => goal.Kind.ObstacleCode is not null))
        {
            var present = cells.All.Count(cell => cells[cell.Row, cell.Column] == goal.Kind.ObstacleCode);
            if (present < goal.Count)
            {
                yield return $"the goal asks for {goal.Count} {goal.Kind.Name}, but the board has {present}";
            }
        }
    }
}
