using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Online;

/// <summary>
/// The game's diagnostics: lines for the log and for the developer console. Other run modes write neither, but for the
/// few notices of <see cref="Notice"/>.
/// </summary>
public static class DeveloperLog
{
    /// <summary>The story level's save, whose failure is a yellow line of its own shape.</summary>
    public const string LevelSave = "[SetLevelData]";

    /// <summary>The save of a level that sets a dragon free, shaped as <see cref="LevelSave"/>.</summary>
    public const string RescueSave = "[SetSaveTheDragonData]";

    /// <summary>The story boosts' report to the backend, whose failure names no "ERROR".</summary>
    public const string StoryBoosts = "SGM Create Puzzle State -> BoostControl";

    /// <summary>The story leaderboard's load, shaped as <see cref="StoryBoosts"/>.</summary>
    public const string StoryLeaderboard = "GetLeaderboard";

    /// <summary>The start of an online match, whose failure is a white line of the console alone.</summary>
    public const string StartMatch = "StartMatchReceived";

    /// <summary>The refill that the game server sends, whose failure is a red line of the console alone.</summary>
    public const string ServerRefill = "SendRefillPacketReceived";

    private static GameModManager RunMode => GameModManager.Instance;

    public static bool IsOn => GameModManager.Live?._GameModType == GameModType.DeveloperMode;

    /// <summary>Writes a console line and, if one is given, a log line.</summary>
    public static void Write(string consoleLine, Color color, string? logLine = null)
    {
        if (IsOn)
        {
            RunMode.AddMessageToConsole((consoleLine, color));
        }

        if (logLine is not null)
        {
            Log(logLine);
        }
    }

    /// <summary>Writes to the log alone.</summary>
    public static void Log(string line)
    {
        if (IsOn)
        {
            GameHost.Current.Log.WriteLine(line);
        }
    }

    /// <summary>
    /// Writes to the log in every run mode: the advertisement service's events, its start, and a shop product that the store
    /// does not know.
    /// </summary>
    public static void Notice(string line) => GameHost.Current.Log.WriteLine(line);

    /// <summary>Reports a caught failure as a fault. Every fault gets a red line in the log and in the console.</summary>
    /// <param name="what">Begins both lines: "Refill", say, or "[FriendState] STATE".</param>
    public static void Caught(string what, Exception failure) => World.Current.Faults.Report(what, failure);

    internal static void Write(Fault fault)
    {
        var (what, why) = (fault.Message, fault.Cause?.Message);
        var rule = what.EndsWith(" API", StringComparison.Ordinal) ? "-----" : "----";
        var (console, color, log) = what switch
        {
            LevelSave or RescueSave =>
                ($"<color=yellow>>{what} ERROR -> {why} </color>", Color.Yellow, $"<color=yellow>>{what} ERROR -> {why}</color>"),
            StoryBoosts => ($" || ---- {what} ---- {why}", Color.Red, $"<color=red>>{what}</color> {why}"),
            StoryLeaderboard => ($" || ---- {what} ---- {why}", Color.Red, $"<color=red>> {what} -> </color> {why}"),
            StartMatch => ($"{what} -> {why}", Color.White, null),
            ServerRefill => ($"{what} || {why}", Color.Red, null),
            _ => ($" || ---- {what} ERROR {rule} {why}", Color.Red, $"<color=red>>{LogName(what)} ERROR -> </color> {why}"),
        };
        Write(console, color, log);
    }

    /// <summary>A call's console line may have a space before its bracket, which its log line does not.</summary>
    private static string LogName(string what) => what.Replace(" ] API", "] API", StringComparison.Ordinal);
}
