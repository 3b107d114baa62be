namespace Tandorela.Engine.Text;

/// <summary>The letters from <see cref="Start"/> up to <see cref="End"/>, and their width at size 1.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

internal static class LineBreaker
{
    /// <summary>Breaks at line feeds and after spaces and hyphens; within a word only when it is longer than a line.</summary>
    /// <param name="width">The room for a line, at size 1.</param>
    /// <returns>Whether every word stayed whole.</returns>
    public static bool Break(List<Letter> letters, float width, List<TextLine> lines)
    {
        lines.Clear();
        var wordsAreWhole = true;
        var start = 0;
        while (start <= letters.Count)
        {
            var (end, used) = (start, 0f);
            (TextLine Line, int Next)? lastChance = null;
            for (; end < letters.Count && letters[end].Rune.Value != '\n'; end++)
            {
                var letter = letters[end];
                if (letter.Rune.Value == ' ')
                {
                    lastChance = (new TextLine(start, end, used), end + 1);
                }
                else if (used + letter.Shape.Advance > width && end > start)
                {
                    break;
                }

                used += letter.Shape.Advance;
                if (letter.Rune.Value == '-' && end > start)
                {
                    lastChance = (new TextLine(start, end + 1, used), end + 1);
                }
            }

            var ranOutOfRoom = end < letters.Count && letters[end].Rune.Value != '\n';
            wordsAreWhole &= !ranOutOfRoom || lastChance is not null;
            var here = new TextLine(start, end, used);
            (var line, start) = ranOutOfRoom ? lastChance ?? (here, end) : (here, end + 1);
            lines.Add(line);
        }

        return wordsAreWhole;
    }
}
