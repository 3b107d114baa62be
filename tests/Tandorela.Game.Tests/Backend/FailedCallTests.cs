/*
 * Checks what the store's calls return, send, show and log when the backend is down, the game is
 * offline, a request is refused or a success handler throws. Two tests find the public
 * task-returning methods of ModelContainer by reflection and pass each to Run, which makes up
 * arguments; Answers captures the store's properties before and after. The others call chosen
 * methods directly and compare the stored values or the last console lines.
 */
using System.Reflection;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Online;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Backend;

/// <summary>What every call of the store does when it cannot succeed.</summary>
public sealed class FailedCallTests : StoreTest
{
    /// <summary>
    /// Overloads are separate entries, and a call newly added to ModelContainer joins the tests
    /// that loop over this without being listed, so it may need a place in their expected names.
    /// </summary>
    private static readonly MethodInfo[] Calls =
        [.. typeof(ModelContainer).GetMethods().Where(method => method.ReturnType.IsAssignableTo(typeof(Task)))];

    /// <summary>
    /// xUnit builds the class anew for each test case, so each starts with a successful, empty team
    /// answer.
    /// </summary>
    public FailedCallTests() => Store.teams_Data = DB_Base_Model<DB_Teams_Data_Model>.Success(new());

    [Fact]
    public void Without_a_backend_no_call_claims_success_or_loses_the_player()
    {
        var before = Answers();
        var (claims, toasts, leftBusy) = (new List<string>(), new List<string>(), new List<string>());
        Realm.BackendIsUp = false;
        foreach (var call in Calls)
        {
            // A call that returns a plain Task gives null here and so can never count as claiming
            // success.
            Note(claims, call, Run(call) is not (null or false or LoginResult.NoAnswer));
            Note(leftBusy, call, IsBusy);
            Note(toasts, call, Game.World.Scenes.Root.Descendants().Any(IsToast));
            // A balance call may bring a read of the player, which tells whether it happened, and one for the refund that makes
            // up for it; it is never sent again.
            var sent = Realm.TakeMethods();
            // Reads are counted apart from the call proper: one change with two reads gives 3 - 2
            // = 1 and passes, while the same change sent twice gives 4 - 2 = 2 and fails.
            // GetPlayerData itself gives 1 - 1 = 0.
            var reads = sent.Count(method => method == BackendMethods.GetPlayerData);
            Assert.True(sent.Count - reads <= 1 && reads <= 2 && sent.Count > 0, $"{call} was sent as {string.Join(", ", sent)}.");
            // An overlay or toast left by this call must be gone before the next one runs, or it
            // would be noted against that one too.
            Game.Do(() => PopupManager.Instance.Refresh(false));
            Game.Until(() => !Game.World.Scenes.Root.Descendants().Any(IsToast));
        }

        Assert.Equal(before, Answers());
        Assert.Equal(["GetShopList"], claims);
        Assert.Equal(["AddTeamMember", "TeamJoinList", "TeamSearch"], leftBusy.Order(StringComparer.Ordinal));
        // Names are noted once per method, so SetPlayerData appears once for each of its four
        // overloads that shows a toast.
        Assert.Equal(
            "AddMoneyBox AddNewFriend AdsManager CreateTeam DeleteFriend GetDailyRewards GetLocationList GetOtherPlayerData "
            + "GetPlayerData GetSMLeaderboard RankReward SearchFriend SetFriendStatu SetPlayerData SetPlayerData SetPlayerData SetPlayerData "
            + "SetPlayerDataRewardSeason SpinEvent UserProfileImage",
            string.Join(' ', toasts.Order(StringComparer.Ordinal)));

        static bool IsToast(Node node) => node.IsActive && node.Find<WarningContainer>() is not null;
    }

    [Fact]
    public void Offline_no_call_is_sent_and_only_three_say_no()
    {
        Game.Do(() => GameModManager.Instance._GameModType = GameModType.OfflineMode);
        var before = Answers();

        // The query is lazy: the calls run only when the first assertion below enumerates it. The
        // checks of requests and answers must stay after that assertion, or they would look at a
        // store nothing has touched.
        var refusing = Calls.Where(call => Run(call) is false).Select(call => call.Name).Order(StringComparer.Ordinal);

        Assert.Equal(["CreateMatchRequest", "GetShopList", "SetMatchRequest"], refusing);
        Assert.Equal((0, false), (Realm.Requests.Count, IsBusy));
        Assert.Equal(before, Answers());
    }

    [Fact]
    public void Offline_gold_and_settings_change_in_the_store()
    {
        Game.Do(() => GameModManager.Instance._GameModType = GameModType.OfflineMode);
        var theme = Store.PlayerSettings.player_theme;

        Sends(() => Store.AddGold(1, 5, updateTMP: true));
        Sends(() => Store.RemoveGold(1, 2000));
        Assert.Empty(Redraws);
        Sends(() => Store.SetPlayerSetting("player_voice_chat_requests", "false"));
        Sends(() => Store.SetPlayerSetting("player_theme", "dark"));

        // Offline the charge is not refused for lack of gold: 1000 + 5 - 2000 = -995. Of the two
        // settings sent, only the voice chat one changes.
        Assert.Equal(-995, Store.Player.player_gold);
        Assert.Equal(("false", theme), (Store.PlayerSettings.player_voice_chat_requests, Store.PlayerSettings.player_theme));
    }

    [Fact]
    public void Only_the_team_lists_are_lost_with_a_failure()
    {
        Func<Task>[] reads = [() => Store.TeamSearch("abc"), Store.TeamJoinList, Store.GetFriendList, Store.GetLocationList];
        // The first round fills the lists while the backend is up, so a null after the second
        // round means the failure cleared it.
        Array.ForEach(reads, Game.Await);
        Realm.BackendIsUp = false;
        Array.ForEach(reads, Game.Await);

        Assert.Equal((null, null, false), (Store.team_names, Store.teams_join_list, Store.nearbyControl));
        Assert.NotNull(Store.friend_List);
        Assert.NotNull(Store.location_list);
    }

    /// <summary>Three calls write a space before the bracket of their error's console line, but not of its log line.</summary>
    [Theory]
    [InlineData("Probe", "[Probe]")]
    [InlineData("SetMatchRequest", "[SetMatchRequest ]")]
    public void A_call_that_ends_by_an_exception_hides_its_overlay_and_keeps_its_result(string tag, string named)
    {
        // The tag only labels the log, as the method sent is TeamJoinList in both cases. The
        // handler's message reports whether the overlay was up when it threw, so finding "gone"
        // below proves it was shown, and IsBusy being false proves that the exception hid it
        // despite HideOverlay.Never.
        var call = new BackendCall<DB_Join_Teams_Model>(tag, "TeamJoinList", new Form())
            .Busy(HideOverlay.Never)
            .OnSuccess(_ => throw new InvalidOperationException(IsBusy ? "gone" : "no overlay"));

        Game.Provoke(() => Assert.True(Game.Await(() => call.Send())));
        Game.Step();

        Assert.Equal((false, $" || ---- {named} API ERROR ----- gone"), (IsBusy, ConsoleLines[^1]));
        Assert.Contains($"<color=red>>[{tag}] API ERROR -> </color> gone", Game.Log, StringComparison.Ordinal);
    }

    [Fact]
    public void The_developer_mode_logs_each_outcome_but_no_credential()
    {
        Realm.Treat("SpinEvent", RequestFate.Refuse);
        Game.Await(Store.MatchList);
        Game.Await(Store.SpinEvent);

        Assert.Equal(
            [" || ---- [GetMatchList] API ---- OK", " || ---- [SpinEvent] API WARNING ----- That cannot be done right now."],
            ConsoleLines[^2..]);
        Assert.Contains("<color=green>>[GetMatchList] API -> OK</color>", Game.Log);
        Assert.Contains("<color=yellow>>[SpinEvent] API WARNING -> </color> That cannot be done right now.", Game.Log);
        var written = string.Join('\n', [Game.Log, .. ConsoleLines]);
        // The scheme is cut off the authorization value so that its encoded part is found even if
        // logged alone.
        string[] secrets = [Realm.Backend.Token, Realm.Backend.Password, Realm.Backend.Authorization["Basic ".Length..]];
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, written, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("GetSettings", " || ---- [GetSettings] API WARNING ---- That cannot be done right now.",
        " || ---- [GetSettings] API ---- OK")]
    [InlineData("UpdateMatch", " || ---- [AddMatch] API WARNING ---- Match Update Error", null)]
    public void A_refused_read_of_the_settings_logs_its_ok_too_and_a_refused_match_update_names_the_match(
        string method, string warning, string? after)
    {
        Realm.Treat(method, RequestFate.Refuse);
        Game.Await(() => method == "GetSettings" ? Store.GetSettings() : Store.UpdateMatch(1, 3, 2, 7, "done"));

        // With no second line expected, only the last console line is compared; otherwise the last
        // two are, in order.
        Assert.Equal(after is null ? [warning] : [warning, after], ConsoleLines[^(after is null ? 1 : 2)..]);
    }

    private static void Note(List<string> names, MethodInfo call, bool applies) => names.AddRange(applies ? [call.Name] : []);

    private List<object?> Answers() => [.. typeof(ModelContainer).GetProperties().Select(property => property.GetValue(Store))];

    /// <summary>Runs a call with arbitrary arguments, or the defaults of those it has none for. Its result, or null if it promises none.</summary>
    private object? Run(MethodInfo call)
    {
        // The first sample that fits the parameter's type wins, even over a declared default, so
        // an optional bool gets true. A parameter that fits no sample and has no default makes
        // Invoke throw; a new type of that kind needs a sample here.
        object[] samples = [1, 1f, "x", true, new Form().AddField("x", "x"), new Action(() => { })];
        var arguments = call.GetParameters()
            .Select(parameter => samples.FirstOrDefault(parameter.ParameterType.IsInstanceOfType) ?? parameter.DefaultValue);
        var task = Game.Read(() => (Task)call.Invoke(Store, [.. arguments])!);
        Game.Await(() => task);
        // Result is looked up on the declared return type, because the task object of an async
        // method may have a Result even when the method declares a plain Task. The task has
        // finished by now, so reading it does not block.
        return call.ReturnType.GetProperty(nameof(Task<>.Result))?.GetValue(task);
    }
}
