using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Backend;

/// <summary>What backend calls write in the developer run mode. A call's tag is its own name unless it states another.</summary>
internal static class CallLog
{
    public const string LocationTag = "SetPlayerData-Location";

    public static void Ok(string tag) => GameMod.Write(
        $" || ---- {Head(tag)} API {Rule(tag)} OK", Color.Green, $"<color=green>>{Head(tag)} API -> OK</color>");

    /// <remarks>The match update's warning says no more than that, and its console line names the match's creation.</remarks>
    public static void Warning(string tag, string errorText)
    {
        var (text, consoleTag) = tag == "UpdateMatch" ? ("Match Update Error", "AddMatch") : (errorText, tag);
        var kind = tag == "GetPlayerData" ? "ERROR" : "WARNING";
        GameMod.Write(
            $" || ---- {Plain(consoleTag)} API {kind} {Rule(tag)} {text}",
            Color.Yellow,
            $"<color=yellow>>{Head(tag)} API WARNING -> </color> {text}");
    }

    /// <remarks>Three calls name themselves with a space before the bracket when they fail.</remarks>
    public static void Error(string tag, Exception failure) => World.Current.Faults.Report(
        tag is "CreateMatchRequest" or "SetMatchRequest" or "GetNotShowedMessageCount" ? $"[{tag} ] API" : $"{Plain(tag)} API",
        failure);

    /// <summary>The location write's OK lines and warning log line name it so; its other lines say SetPlayerData.</summary>
    private static string Head(string tag) => tag == LocationTag ? "[SetPlayerData]-Location" : Plain(tag);

    private static string Plain(string tag) => tag == LocationTag ? "[SetPlayerData]" : $"[{tag}]";

    private static string Rule(string tag) =>
        tag is "GetSettings" or "GetLoginPlayerInfo" or "SetPlayerDataGuest" or "GetForbiddenWords" or "AddMatch" or "UpdateMatch"
            or "GetMatchList" or "TeamRequestChatControl" or "InboxList" or "SetInboxMessageStatu" or "MessageReward"
            or "CreateMatchRequest" or "SetMatchRequest" or "GetNotShowedMessageCount"
            ? "----"
            : "-----";
}
