/*
 * Checks how finished matches and owed calls reach the backend when it drops, refuses or fails
 * requests. Results go into local storage through SaveData and stay there until SendPending has
 * delivered them, while owed calls are made through the store and repeated by the same
 * SendPending. The tests set the fate of a backend method with Treat, send, and compare the names
 * of the methods that were called. Save and Send both empty that record of calls, so each
 * comparison covers only what happened since the last of them.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Results;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Tests.Versus;

public sealed class PendingResultTests : IDisposable
{
    /// <summary>
    /// Delivering this win takes five calls: SetGameData, AddExperience, AddMoneyBox, UpdateMatch
    /// and AddEgg, the last with egg_remove_at_game_win at "false".
    /// </summary>
    private static readonly WinData Win = new()
    {
        dataCanSet = true,
        status = "win",
        playerScore = 57,
        insertMatch = true,
        matchID = 9,
        playerAScore = 57,
        playerBScore = 40,
        winPlayerID = 3,
        matchStatus = "done",
        vSType = VSType.RandomOpponent,
        experinceValue = 100,
        addToMoneyBox = true,
        moneyBoxAmount = 20,
    };

    /// <summary>
    /// Delivering this one takes two calls, SetGameData and then RemoveExperience.
    /// </summary>
    private static readonly LeftData Left =
        new() { dataCanSet = true, status = "left", removeExperience = true, experinceValue = 40 };

    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node() }).SignedIn();

    private TempDataTransfer Results => game.World.Data<TempDataTransfer>();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_result_is_stored_in_its_fixed_form()
    {
        Save(Win);

        // The text is compared whole, so names, order and indentation all count. The enum is
        // stored as its number, RandomOpponent as 1, and renaming a field or renumbering VSType
        // breaks this form.
        Assert.Equal(
            """
            {
                "dataCanSet": true,
                "status": "win",
                "playerScore": 57,
                "insertMatch": true,
                "matchID": 9,
                "playerAScore": 57,
                "playerBScore": 40,
                "winPlayerID": 3,
                "matchStatus": "done",
                "vSType": 1,
                "experinceValue": 100,
                "addToMoneyBox": true,
                "moneyBoxAmount": 20
            }
            """,
            game.World.Stored.GetString("WinData"));
    }

    [Fact]
    public void Results_are_sent_once_and_in_order()
    {
        // Sets the client's settings and the backend's to the same value in one statement, so that
        // the two sides agree.
        game.Store.GameSettings.egg_remove_at_game_win = game.Realm.Service.Content.Settings.egg_remove_at_game_win = "false";
        Save(Left, Win);

        // Two sends overlap here, yet the list below holds the calls of a single one.
        game.Await(() => Task.WhenAll(Results.SendPending(), Results.SendPending()));

        // The win goes first although it was saved last: the order follows the kind of result, not
        // the time of saving.
        Assert.Equal(
            ["SetGameData", "AddExperience", "AddMoneyBox", "UpdateMatch", "AddEgg", "SetGameData", "RemoveExperience"],
            game.Realm.TakeMethods());
        // Nothing is left in storage to send a second time.
        Assert.Empty(Send());
    }

    [Theory]
    [InlineData("AddExperience")]
    [InlineData("AddEgg")]
    public void A_gain_of_a_win_that_the_backend_refused_is_told(string refused)
    {
        game.Store.GameSettings.egg_remove_at_game_win = game.Realm.Service.Content.Settings.egg_remove_at_game_win = "false";
        Save(Win);
        game.Realm.Treat(refused, RequestFate.Refuse);

        // The refused call was really made, so the message below comes from its answer and not
        // from a call left out.
        Assert.Contains(refused, Send());
        game.Wait(1);
        Assert.True(game.Shows("process_failed"));
        Assert.Equal(default, game.Realm.Referee.Tally(game));
    }

    [Fact]
    public void A_result_outlasts_an_outage_but_not_its_delivery()
    {
        Save(Win);
        game.Realm.Treat("SetGameData", RequestFate.Drop);
        // SetGameData comes first, and when its answer is lost the player is read anew and the
        // remaining calls are held back. The result stays stored for the next send.
        Assert.Equal(["SetGameData", "GetPlayerData"], Send());

        game.Realm.Treat("SetGameData", RequestFate.Serve);
        // From here SetGameData succeeds and only a later gain is lost. UpdateMatch still goes
        // out, and the result then counts as delivered, so the next send is empty.
        game.Realm.Treat("AddExperience", RequestFate.Drop);
        Assert.Contains("UpdateMatch", Send());
        Assert.Empty(Send());
    }

    [Fact]
    public void Results_of_one_kind_wait_in_line_until_each_is_sent()
    {
        // Three results of one kind that differ only in score, to tell them apart in the requests
        // below.
        Save(Win, Win with { playerScore = 60 }, Win with { playerScore = 61 });
        game.Realm.Treat("SetGameData", RequestFate.Drop);
        // The first in line fails, and the two behind it are not tried in this send.
        Assert.Equal(["SetGameData", "GetPlayerData"], Send());
        // The first result takes the bare name and later ones a number from 2 on, so three results
        // leave the fourth place empty.
        string[] places = ["WinData", "WinData2", "WinData3", "WinData4"];
        Assert.Equal([true, true, true, false], places.Select(game.World.Stored.HasKey));

        game.Realm.Treat("SetGameData", RequestFate.Serve);
        // This copy is a new object, so the stored result has to be found by its content. It is
        // taken from the middle of the line, and 61 must still be sent after 57.
        game.Do(() => Results.Drop(Win with { playerScore = 60 }));
        // Send would empty the record of calls, and the fields of the requests are needed first.
        game.Await(Results.SendPending);
        var sent = game.Realm.Requests.Where(request => request.Method == "SetGameData");
        Assert.Equal(["57", "61"], sent.Select(request => request.Fields["game_score"]));
        // Clears the calls just examined, so that the last check sees only those of its own send.
        game.Realm.TakeMethods();
        Assert.Empty(Send());
    }

    [Fact]
    public void Another_players_result_waits_for_them_and_a_damaged_one_is_passed_over()
    {
        Save(Left);
        // The text breaks off in the middle of a value and cannot be parsed. Wins are sent before
        // defeats, so the damaged entry is met first and must not hold up the other one.
        game.World.Stored.SetString("WinData", "{ \"dataCanSet\": tr");

        // The result was saved under the former id, so for this player there is nothing to send.
        game.Store.Player.player_id++;
        Assert.Empty(Send());

        game.Store.Player.player_id--;
        Assert.Equal(["SetGameData", "RemoveExperience"], Send());
    }

    /// <summary>
    /// The backend starts with three eggs and two removals are owed. If the repeats are served, 3 -
    /// 2 = 1 egg is left; if they are refused as well, all three remain.
    /// </summary>
    [Theory]
    [InlineData(RequestFate.Drop, RequestFate.Serve, 1)]
    [InlineData(RequestFate.Fail, RequestFate.Serve, 1)]
    [InlineData(RequestFate.Stall, RequestFate.Serve, 1)]
    [InlineData(RequestFate.Refuse, RequestFate.Serve, 1)]
    [InlineData(RequestFate.Refuse, RequestFate.Refuse, 3)]
    public void A_call_that_cannot_be_left_undone_is_made_again_until_the_backend_answers(
        RequestFate first, RequestFate later, int eggs)
    {
        // Listed in the order in which the repeats are expected, since the list is also compared
        // with the calls made.
        string[] owed = ["EggRemove", "RemoveSkill", "RemoveExperience", "SetGameDataAT"];
        // Written straight into the backend's store, so the client has to read the player before
        // it knows of the eggs and the experience.
        game.Realm.Service.Store.ChangePlayer(game.PlayerId, player => (player.player_dragon_egg, player.player_experience) = (3, 100));
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        Array.ForEach(owed, method => game.Realm.Treat(method, first));
        game.Await(game.Store.EggRemove);
        // Called twice to show that owed calls are counted: both removals have to be repeated.
        game.Await(game.Store.EggRemove);
        game.Await(() => game.Store.RemoveSkill(ItemKeys.Skills[0], 1, owed: true));
        // Not marked as owed, so this use is given up when it fails: it is neither repeated nor
        // counted as spent.
        game.Await(() => game.Store.RemoveSkill(ItemKeys.Skills[1], 1));
        game.Await(() => game.Store.RemoveExperience(40));
        game.Await(() => game.Store.SetGameDataAT(420));
        // Taken after the failed calls, which left the backend unchanged, so the final counts can
        // be worked out from it.
        var before = game.OnBackend;
        game.Realm.TakeMethods();

        // Meanwhile the use counts as spent, so that it cannot be had once more, also in a record read anew.
        game.Await(() => game.Store.GetPlayerData(refresher: false));
        // The backend still has its full count of the first skill, and the client shows one fewer
        // because that use is owed.
        Assert.Equal(
            (before.CountOf(ItemKeys.Skills[0]) - 1, before.CountOf(ItemKeys.Skills[1])),
            (game.Store.Player.CountOf(ItemKeys.Skills[0]), game.Store.Player.CountOf(ItemKeys.Skills[1])));
        game.Realm.TakeMethods();

        // A remake whose answer is lost is owed again only once a read has shown that it did not happen.
        game.Realm.Treat("EggRemove", RequestFate.Drop);
        Assert.Equal(["EggRemove", "GetPlayerData"], Send());
        Array.ForEach(owed, method => game.Realm.Treat(method, later));
        // The removal whose answer was lost comes first and the other owed calls follow, which
        // makes two EggRemove in all.
        Assert.Equal(["EggRemove", .. owed], Send());
        // An answer settles the debt even if it is a refusal; otherwise the row with two refusals
        // would send again here.
        Assert.Empty(Send());

        var after = game.OnBackend;
        // Three eggs left means that the repeats were refused, so the skill count and the best
        // score stay as they were. Otherwise one skill is used and the score becomes 420.
        var (used, best) = eggs == 3 ? (0, before.player_against_time_score) : (1, 420);
        Assert.Equal(
            (eggs, before.CountOf(ItemKeys.Skills[0]) - used, before.CountOf(ItemKeys.Skills[1]), best),
            (after.player_dragon_egg, after.CountOf(ItemKeys.Skills[0]), after.CountOf(ItemKeys.Skills[1]),
                after.player_against_time_score));
    }

    /// <summary>
    /// Stores the results in the given order and forgets any calls made so far, so that a following
    /// Send reports only its own.
    /// </summary>
    private void Save(params BaseData[] results)
    {
        game.Do(() => Array.ForEach(results, Results.SaveData));
        game.Realm.TakeMethods();
    }

    /// <summary>
    /// Runs one send to its end and returns the names of the methods called since the record was
    /// last emptied, in order.
    /// </summary>
    private List<string> Send()
    {
        game.Await(Results.SendPending);
        return game.Realm.TakeMethods();
    }
}
