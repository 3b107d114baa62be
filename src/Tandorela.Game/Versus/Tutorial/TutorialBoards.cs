namespace Tandorela.Game.Versus.Tutorial;

/// <summary>The tutorial's fixed boards, in cell codes. The first line written is the board's bottom line.</summary>
internal static class TutorialBoards
{
    /// <summary>The first board. Every refill of the tutorial comes from it too.</summary>
    public static int[,] tutorial0 => new[,]
    {
        { 2, 3, 2, 0, 0, 1, 2 },
        { 1, 4, 3, 2, 1, 3, 2 },
        { 0, 4, 1, 3, 4, 0, 1 },
        { 3, 2, 1, 2, 4, 2, 4 },
        { 4, 1, 0, 0, 3, 1, 0 },
        { 1, 2, 4, 1, 2, 4, 1 },
        { 2, 3, 1, 4, 0, 0, 3 },
    };

    /// <summary>One swap away from an L of fire.</summary>
    public static int[,] tutorial1 => new[,]
    {
        { 2, 3, 2, 0, 0, 1, 2 },
        { 1, 4, 3, 2, 1, 3, 2 },
        { 0, 4, 0, 3, 4, 0, 1 },
        { 3, 2, 0, 2, 4, 2, 4 },
        { 4, 0, 1, 0, 0, 1, 2 },
        { 1, 2, 4, 3, 2, 4, 1 },
        { 2, 3, 1, 4, 0, 0, 3 },
    };

    /// <summary>Plenty of ice for the dragon.</summary>
    public static int[,] tutorial3 => new[,]
    {
        { 1, 4, 1, 4, 1, 4, 1 },
        { 2, 3, 2, 3, 2, 3, 2 },
        { 3, 2, 3, 2, 3, 2, 3 },
        { 4, 1, 4, 1, 4, 1, 4 },
        { 1, 4, 1, 4, 1, 4, 1 },
        { 2, 3, 2, 3, 2, 3, 2 },
        { 3, 2, 3, 2, 3, 2, 3 },
    };
}
