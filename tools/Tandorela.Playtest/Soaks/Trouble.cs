using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// What a soak checks while its realm makes trouble on purpose (see <see cref="Faults"/>), besides what it checks anyway: that
/// every game recovers once the trouble stops, and that the backend's balances can be told from what the games earned.
/// </summary>
public static class Trouble
{
    /// <summary>The seconds of game time after the last fault within which every game must stand still again.</summary>
    public const float Recovery = 30;

    /// <summary>Results that the backend must have once, whatever it was told before.</summary>
    private static readonly HashSet<string> Results = new(StringComparer.Ordinal) { "SetGameData", "SetGameDataAT", "UpdateMatch" };

    /// <summary>
    /// Plays a stretch while the realm makes trouble. A stretch that the trouble has thrown off its course ends there. Either
    /// way the trouble then stops, and every game of the realm must recover: see <see cref="Recovers"/>.
    /// </summary>
    /// <returns>Whether the stretch played to its end, so that what it expects of the backend holds.</returns>
    public static bool Through(Pilot game, Action stretch)
    {
        var faults = game.Realm.Faults;
        if (faults.Share == 0)
        {
            stretch();
            return true;
        }

        var whole = true;
        faults.Begin();
        try
        {
            stretch();
        }
        catch (Exception derailed) when (derailed is not PlaytestException { IsBreach: true } && faults.Total > 0)
        {
            whole = false;
        }
        finally
        {
            faults.End();
        }

        foreach (var pilot in game.Realm.Pilots)
        {
            Recovers(pilot);
        }

        Audit(game);
        return whole;
    }

    /// <summary>
    /// Within <see cref="Recovery"/> seconds of the last fault and of the bot's last action, no busy overlay, loading or search
    /// is left, and the game stands in the menu or in play.
    /// </summary>
    public static void Recovers(Pilot game)
    {
        var left = (float)Math.Max((game.Realm.Faults.LastOne - game.Time.GetUtcNow()).TotalSeconds, 0) + Recovery;
        for (; !game.Read(() => Stands(game)); left -= Pilot.FrameTime)
        {
            if (left <= 0)
            {
                var busy = game.Read(() => PopupManager.Live?.IsBusy == true) ? " under the busy overlay" : "";
                busy += game.World.Outside.IsIdle ? "" : " waiting for an answer";
                busy += game.World.Scenes.Pending is null ? "" : $" loading {game.World.Scenes.Pending}";
                busy += game.Read(() => GameManager.Live?.CurrentState?.StateName) is { } state
                    ? $" at {state} ({game.Read(() => GameData.Shared.VSType)})"
                    : "";
                throw game.Breach($"{Recovery} s after the last fault, the game is still not standing in {game.Scene}{busy}. "
                    + $"On screen: {string.Join(", ", game.Targets())}. Calls that met faults: {game.Realm.Faults.Calls}.");
            }

            game.Step();
        }
    }

    /// <summary>
    /// Differences between what the backend holds and what was earned that faults explain. A grant that failed may be missing:
    /// the balance stayed as it was. A call that acted and lost its answer may count once more or once less, as the game made
    /// it again or believed that it had failed. A charge that the backend refused by its rules may be missing too; one that
    /// failed in any other way explains nothing, since what it paid for would be free. A grant that the game held back may be
    /// missing too.
    /// </summary>
    public static bool Explains(Pilot game, string key, int difference)
    {
        var id = $"{game.PlayerId}";
        var (less, more) = (0, 0);
        foreach (var (request, fate) in game.Realm.Faults.BalanceCalls)
        {
            var amount = request.Fields.GetValueOrDefault("player_id", request.PathId) == id ? AmountOf(request, key) : 0;
            if (fate is RequestFate.LoseAnswer or RequestFate.DropAfterActing)
            {
                (less, more) = (less + Math.Abs(amount), more + Math.Abs(amount));
            }
            else if (fate != RequestFate.Serve && amount > 0)
            {
                less += amount;
            }
            else if (fate == RequestFate.Refuse)
            {
                more -= amount;
            }
        }

        // A grant that the game held back, while one before it was unknown and no read told, never reached the backend.
        var heldBack = game.Read(() => BalanceSteps.Shared.History.Where(step => step.Sends == 0 && step.Player == game.PlayerId).ToList());
        foreach (var step in heldBack)
        {
            var fields = step.Fields.GroupBy(field => field.Key).ToDictionary(same => same.Key, same => same.First().Value);
            less += Math.Max(AmountOf(new BackendRequest(step.Method, "", fields, null), key), 0);
        }

        return difference >= -less && difference <= more;
    }

    /// <summary>
    /// The backend holds what the games earned, less what they paid for, up to what lost answers explain. The results are
    /// there once each.
    /// </summary>
    public static void Balances(Pilot game, DB_User_Data_Model expected)
    {
        var found = game.OnBackend;
        var counts = ItemKeys.Rewards.Select(key => (key, found.CountOf(key) - expected.CountOf(key)))
            .Append(("experience", (int)(found.player_experience - expected.player_experience)))
            .Append(("eggs", found.player_dragon_egg - expected.player_dragon_egg));
        var results = new[]
        {
            ("played", found.player_games_played - expected.player_games_played),
            ("won", found.player_games_wined - expected.player_games_wined),
            ("lost", found.player_games_losed - expected.player_games_losed),
            ("left", found.player_left_game - expected.player_left_game),
            ("best time race", (int)(found.player_against_time_score - expected.player_against_time_score)),
        };
        var resultsLost = game.Realm.Faults.Acted.Any(call => call.Fate != RequestFate.Serve && Results.Contains(call.Request.Method));
        var wrong = counts.Where(count => !Explains(game, count.Item1, count.Item2))
            .Concat(results.Where(count => count.Item2 != 0 && !resultsLost))
            .Select(count => $"{count.Item1} {count.Item2:+0;-0}")
            .ToList();
        if (wrong.Count > 0)
        {
            var calls = game.Realm.Faults.BalanceCalls.Select(call => $"{Describe(call.Request)} ({call.Fate})");
            throw game.Breach($"The backend's balances differ from what was earned and paid for: {string.Join(", ", wrong)}. "
                + $"Calls that met faults: {game.Realm.Faults.Calls}. Balance calls: {string.Join(", ", calls)}. "
                + $"Charges still owed: {game.Read(() => OwedCalls.Shared.All.Count)}.");
        }
    }

    /// <summary>The backend has one more match for the player, won or lost as the result panel said.</summary>
    public static void OneMoreResult(Pilot game, DB_User_Data_Model before, bool won)
    {
        var found = game.OnBackend;
        var (played, wins, losses) = (found.player_games_played - before.player_games_played,
            found.player_games_wined - before.player_games_wined, found.player_games_losed - before.player_games_losed);
        var resultsLost = game.Realm.Faults.Acted.Any(call => call.Fate != RequestFate.Serve && Results.Contains(call.Request.Method));
        if ((played, wins, losses) != (1, won ? 1 : 0, won ? 0 : 1) && !resultsLost)
        {
            throw game.Breach($"The backend counts {played} more matches, {wins} won and {losses} lost, for one that was "
                + $"{(won ? "won" : "lost")}. Calls that met faults: {game.Realm.Faults.Calls}.");
        }
    }

    public static int AmountOf(BackendRequest request, string key) => request.Method switch
    {
        "AddGold" when key == ItemKeys.Gold => Field(request, "player_gold"),
        "RemoveGold" when key == ItemKeys.Gold => -Field(request, "player_gold"),
        "AddSkill" when request.Fields.GetValueOrDefault("skill_name") == key => Field(request, "piece"),
        "RemoveSkill" when request.Fields.GetValueOrDefault("skill_name") == key => -Field(request, "piece"),
        "AddExperience" when key == "experience" => Field(request, "player_experience"),
        "RemoveExperience" when key == "experience" => -Field(request, "player_experience"),
        "AddEgg" when key == "eggs" => 1,
        "EggRemove" when key == "eggs" => -1,
        _ => 0,
    };

    /// <summary>
    /// No result reaches the backend twice unless the answer to the first was lost; what became of those, the balance referee
    /// tells.
    /// </summary>
    private static void Audit(Pilot game)
    {
        var faults = game.Realm.Faults;
        var calls = faults.BalanceCalls.Where(call => IsActed(call.Fate)).Select((call, index) => (call, index)).ToList();
        var audited = faults.Audited;
        faults.Audited = calls.Count;
        foreach (var ((request, fate), index) in calls.Skip(audited))
        {
            var later = calls.Skip(index + 1).Select(entry => entry.call.Request).ToList();
            var again = later.FindIndex(other => Same(other, request));
            if (fate == RequestFate.Serve && again >= 0 && Results.Contains(request.Method)
                && !later.Take(again).Any(between => between.Method == request.Method))
            {
                throw game.Breach($"The backend was told the same result twice: {Describe(request)}.");
            }
        }
    }

    private static bool IsActed(RequestFate fate) =>
        fate is RequestFate.Serve or RequestFate.LoseAnswer or RequestFate.DropAfterActing;

    private static bool Same(BackendRequest one, BackendRequest other) =>
        one.Method == other.Method && one.PathId == other.PathId && one.Fields.Count == other.Fields.Count
        && one.Fields.All(field => other.Fields.GetValueOrDefault(field.Key) == field.Value);

    private static string Describe(BackendRequest request) =>
        $"{request.Method}{(request.PathId.Length > 0 ? "/" + request.PathId : "")} "
        + string.Join('&', request.Fields.Select(field => $"{field.Key}={field.Value}"));

    private static int Field(BackendRequest request, string name) =>
        int.TryParse(request.Fields.GetValueOrDefault(name), out var value) ? value : 0;

    /// <summary>A search for one player waits for them as long as the game server is there to bring them.</summary>
    private static bool WaitsForAFriend() =>
        GameData.Shared.VSType == VSType.SpesificOpponent && ClientSetup.Live is { isConnected: true };

    private static bool Stands(Pilot game) =>
        PopupManager.Live?.IsBusy != true && game.World.Scenes.Pending is null && game.World.Outside.IsIdle && game.Scene switch
        {
            GameScenes.MainMenu => true,
            GameScenes.Versus => PlayerManager.Live is { CurrentState: CheckMatchesState } || GameManager.Live is { GameEnd: true }
                || WaitsForAFriend(),
            GameScenes.Timed or GameScenes.StoryMode => true,
            _ => false,
        };
}
