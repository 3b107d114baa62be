using Tandorela.SoundMaker.Synthesis;

namespace Tandorela.SoundMaker.Speech;

/// <summary>The announcer's lines, and the studio polish that they get.</summary>
internal static class Narrator
{
    private const double Loudness = -18;

    /// <summary>Nearly a semitone up, from a reader's calm towards an announcer's cheer.</summary>
    private const double Cheer = 1.05;

    /// <summary>The countdown has one line a second, and each must be over before the next.</summary>
    private const double CountdownPace = 1.05;

    public static IEnumerable<Clip> Clips =>
    [
        Line("your-turn", "Your turn!"),
        Line("opponent-turn", "Opponent's turn!"),
        Line("round-1", "Round one!"),
        Line("round-2", "Round two!"),
        Line("round-3", "Round three!"),
        Line("round-4", "Round four!"),
        Line("round-5", "Round five!"),
        Line("overtime", "Overtime!"),
        Line("extra-move", "Extra move!"),
        Line("you-win", "You win!"),
        Line("you-lose", "You lose."),
        Line("last-thirty", "Thirty seconds left!"),
        Line("last-five", "Five!", CountdownPace),
        Line("four", "Four!", CountdownPace),
        Line("three", "Three!", CountdownPace),
        Line("two", "Two!", CountdownPace),
        Line("one", "One!", CountdownPace),
        Line("time-is-up", "Time is up!"),
    ];

    private static Clip Line(string name, string text, double pace = 0.92) =>
        new($"narrator/{name}", Loudness, () => [Polish(Festival.Speak(text, pace, Cheer))]);

    private static Signal Polish(Signal speech) => speech
        .HighPass(110)
        .Brighten(cutoff: 2500, amount: 1)
        .Trimmed(depth: 42)
        .Compress(depth: 16, ratio: 3)
        .InRoom(seconds: 0.45, share: 0.2)
        .Trimmed();
}
