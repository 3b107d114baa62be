using System.Text.RegularExpressions;
using Tandorela.Game;
using Tandorela.Game.Board;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys.Versus;

/// <summary>
/// What each player of an online match asks of the backend to pay for it, to record its result and to leave it, in order.
/// Only the calls of those paths are read, not the reads of the player's record nor the menu's own calls. Side A opened the
/// match's record and closes it: "{m}" in the table. A rematch opens a new record, on whichever side. A call that names no
/// player is counted for the one who acts, or for side A when both do.
/// </summary>
public abstract class ResultOrderJourney : IDisposable
{
    private static readonly string[] Paths =
    [
        "AddMatch", "EggRemove", "RemoveGold", "SetGameData", "AddExperience", "RemoveExperience", "AddMoneyBox", "UpdateMatch",
        "AddEgg",
    ];

    private readonly Duel duel = new();

    protected ResultOrderJourney() => Array.ForEach(duel.Both, game =>
        game.Store.GameSettings.egg_remove_at_game_win = game.Realm.Service.Content.Settings.egg_remove_at_game_win = "false");

    public void Dispose() => duel.Dispose();

    /// <summary>Plays the act, and holds the calls of each player to the row of the table.</summary>
    protected void AsksInOrder(string act, string first, string second)
    {
        var (type, fee) = act.Contains("bet", StringComparison.Ordinal) ? (GameType.Bet, 100) : (GameType.BasicGame, 0);
        var calls = new List<(BackendRequest Call, Pilot By)>();
        var (one, other) = act.EndsWith("starts", StringComparison.Ordinal)
            ? Start(type, fee, calls)
            : act.StartsWith("a player walks out", StringComparison.Ordinal)
            ? WalkOut(calls)
            : Finish(act, type, fee, calls);

        Assert.Multiple(
            () => Assert.Matches(Expected(first, one, act), Asked(calls, one)),
            () => Assert.Matches(Expected(second, other, act), Asked(calls, other)));
    }

    private static Regex Expected(string row, (Pilot Game, bool IsA) player, string act) => new("^" + row
        .Replace("{m}", player.IsA ? "UpdateMatch " : "", StringComparison.Ordinal)
        .Replace("{a}", act.EndsWith("starts", StringComparison.Ordinal) && player.IsA ? "AddMatch " : "", StringComparison.Ordinal)
        .TrimEnd() + "$");

    /// <summary>The calls of the paths that a player made.</summary>
    private static string Asked(List<(BackendRequest Call, Pilot By)> calls, (Pilot Game, bool IsA) player)
    {
        var id = $"{player.Game.PlayerId}";
        return string.Join(' ', calls.Where(entry => Paths.Contains(entry.Call.Method)).Where(entry => entry.Call.PathId == id
            || entry.Call.Fields.GetValueOrDefault("player_id") == id
            || (entry.Call.PathId.Length == 0 && !entry.Call.Fields.ContainsKey("player_id") && entry.By == player.Game))
            .Select(entry => entry.Call.Method));
    }

    private ((Pilot, bool), (Pilot, bool)) Start(GameType type, int fee, List<(BackendRequest, Pilot)> calls)
    {
        duel.One.Realm.TakeMethods();
        duel.Search(type, fee);
        Take(calls, SideA());
        return ((duel.One, duel.One.MatchData.InsertMatch), (duel.Two, duel.Two.MatchData.InsertMatch));
    }

    private ((Pilot, bool), (Pilot, bool)) WalkOut(List<(BackendRequest, Pilot)> calls)
    {
        var (leaver, stayer) = (duel.Search().Mover, duel.Waiter);
        var sides = ((leaver, leaver.MatchData.InsertMatch), (stayer, stayer.MatchData.InsertMatch));
        leaver.Realm.TakeMethods();
        leaver.Tap("match-exit");
        leaver.Tap("mini-dialog-yes");
        leaver.Reach(GameScenes.MainMenu);
        stayer.Until(() => stayer.Shows("other_player_disconnected"));
        stayer.Tap("result-menu");
        stayer.Wait(10);
        Take(calls, SideA());
        return sides;
    }

    /// <summary>Plays a match to its result panels, and then the act, the winner first.</summary>
    private ((Pilot, bool), (Pilot, bool)) Finish(string act, GameType type, int fee, List<(BackendRequest, Pilot)> calls)
    {
        var winner = duel.Search(type, fee).PlayToTheEnd();
        var loser = winner == duel.One ? duel.Two : duel.One;
        var sides = ((winner, winner.MatchData.InsertMatch), (loser, loser.MatchData.InsertMatch));
        winner.Realm.TakeMethods();
        if (act.Contains("rematch", StringComparison.Ordinal))
        {
            winner.Tap("play-again");
            loser.PlayAnother("rematch-yes");
            duel.Meet();
            Take(calls, sides.Item1.Item2 ? winner : loser);
            return sides;
        }

        foreach (var game in new[] { winner, loser })
        {
            game.Tap("result-menu");
            game.Wait(10);
            Take(calls, game);
        }

        return sides;
    }

    private Pilot SideA() => duel.One.MatchData.InsertMatch ? duel.One : duel.Two;

    private void Take(List<(BackendRequest, Pilot)> calls, Pilot by)
    {
        calls.AddRange(duel.One.Realm.Requests.Select(call => (call, by)));
        duel.One.Realm.TakeMethods();
    }
}
