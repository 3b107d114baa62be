using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tandorela.Service.Tests.Backend;

/// <summary>The lists that would otherwise read every player: what they hold, and that they hold up no other call.</summary>
public sealed class BoardTests : BackendTest
{
    [Fact]
    public async Task The_story_board_is_the_best_hundred_and_follows_each_write_of_progress_country_and_standing()
    {
        var ids = Enumerable.Range(0, 110).Select(index => Service.Store.AddGuest($"Hero{index}", $"hero-{index}").player_id)
            .ToList();
        foreach (var (index, id) in ids.Index())
        {
            Progress(id, level: (index % 7) + 1, stars: index % 3, score: index);
        }

        var expected = ids.Index()
            .OrderByDescending(hero => ((hero.Index % 7) + 1, hero.Index % 3, hero.Index)).ThenBy(hero => hero.Item)
            .Select(hero => $"Hero{hero.Index}").Take(100);
        Assert.Equal(string.Join(", ", expected), await Board(""));

        var (best, second) = (ids[104], ids[83]);
        Service.Store.ChangePlayer(best, player => player.player_country = "Japan");
        Assert.Equal("Hero104", await Board("Japan"));
        await Call($"SetPlayerData/{best}", "player_statu=passive");
        Assert.Equal("", await Board("Japan"));
        Assert.StartsWith("Hero83, ", await Board(""), StringComparison.Ordinal);

        Service.Store.ChangePlayer(second, player => player.player_story_mode_data = """{"LastLevelIndex":[""");
        Assert.DoesNotContain("Hero83,", await Board(""), StringComparison.Ordinal);

        async Task<string> Board(string country) => (await Call("GetStoryLeaderBoard", $"player_country={country}"))
            .Rows("list_data", "player_username");
    }

    [Fact]
    public async Task The_nearby_list_is_the_nearest_hundred_across_the_date_line_without_the_banned()
    {
        Place(1, north: 0.5, east: 179.95);
        var ids = Enumerable.Range(0, 105).Select(index => Service.Store.AddGuest($"Near{index}", $"near-{index}").player_id)
            .ToList();
        foreach (var (index, id) in ids.Index())
        {
            Place(id, north: 0.5 + (index * 0.03), east: -179.95);
        }

        Service.Store.ChangePlayer(ids[0], player => player.player_statu = "passive");
        var nearby = (await Call("GetLocationList", "player_id=1")).Rows("location_list", "player_username");

        Assert.Equal(string.Join(", ", Enumerable.Range(1, 100).Select(index => $"Near{index}")), nearby);
    }

    /// <summary>A transaction that takes long holds the store's lock meanwhile; these calls are answered all the same.</summary>
    [Theory]
    [InlineData("GetStoryLeaderBoard", "player_country=")]
    [InlineData("GetLocationList", "player_id=1")]
    [InlineData("GetPlayerLeaderBoard", "")]
    [InlineData("GetTeamLeaderBoard", "")]
    public async Task A_list_is_read_beside_the_transactions(string method, string form)
    {
        using var holding = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var slow = Task.Run(() => Service.Store.Run(_ =>
        {
            holding.Set();
            release.Wait(TimeSpan.FromSeconds(30));
        }));
        holding.Wait();

        var answer = Call(method, form);
        var first = await Task.WhenAny(answer, Task.Delay(TimeSpan.FromSeconds(10)));
        release.Set();
        await slow;

        Assert.Same(answer, first);
        await answer;
    }

    [Fact]
    public async Task A_store_of_the_first_version_is_upgraded_to_what_the_writes_would_have_kept()
    {
        var folder = Directory.CreateTempSubdirectory("tandorela-");
        try
        {
            await using (var service = await LocalService.StartAsync(Options with { Folder = folder.FullName }))
            {
                var (ada, bob, cy) = (Add("Ada"), Add("Bob"), Add("Cy"));
                service.Store.ChangePlayer(ada, player => player.player_story_mode_data = """{"LastLevelIndex":3}""");
                service.Store.ChangePlayer(bob, player => (player.player_latidude, player.player_longitude) = ("41,0", "29"));
                service.Store.Run(db =>
                {
                    db.Inbox.Send(ada, bob, "hi");
                    db.Inbox.Send(cy, bob, "hey");
                    db.Inbox.Send(bob, ada, "yo");
                    db.Execute($"UPDATE messages SET message_show = 'true' WHERE inbox_message = 'hey'");
                });

                int Add(string name) => service.Store.AddGuest(name, name).player_id;
            }

            var path = Path.Combine(folder.FullName, "backend.db");
            var kept = Kept(path);
            Assert.Contains("3 0 0", kept, StringComparison.Ordinal);
            Assert.Contains("1 1 ", kept, StringComparison.Ordinal);
            ToFirstVersion(path);

            await using (await LocalService.StartAsync(Options with { Folder = folder.FullName }))
            {
            }

            Assert.Equal(kept, Kept(path));
        }
        finally
        {
            SqliteConnection.ClearAllPools();
            folder.Delete(recursive: true);
        }
    }

    private static string Kept(string path) => Rows(path, """
        SELECT group_concat(player_id || ' ' || story_level || ' ' || story_stars || ' ' || story_score || ' '
            || coalesce(round(place_x, 6) || ' ' || round(place_y, 6) || ' ' || round(place_z, 6), '-'), '; ')
        FROM players;
        SELECT group_concat(inbox_id || ' ' || latest_detail_id || ' ' || unread_by_1 || ' ' || unread_by_2, '; ') FROM inboxes;
        """);

    /// <summary>Takes away what the second version added, as a store written by the first would be.</summary>
    private static void ToFirstVersion(string path) => Rows(path, """
        DROP TRIGGER message_added; DROP TRIGGER message_seen;
        DROP INDEX inbox_pairs; DROP INDEX inboxes_of_first; DROP INDEX inboxes_of_second;
        DROP INDEX unread_of_first; DROP INDEX unread_of_second; DROP INDEX unseen_messages; DROP INDEX friend_requests;
        DROP INDEX members_of_teams;
        DROP INDEX story_board; DROP INDEX story_board_by_country; DROP INDEX places; DROP INDEX score_board;
        DROP INDEX score_board_by_country; DROP INDEX time_board; DROP INDEX team_scores;
        ALTER TABLE inboxes DROP COLUMN latest_detail_id; ALTER TABLE inboxes DROP COLUMN unread_by_1;
        ALTER TABLE inboxes DROP COLUMN unread_by_2;
        ALTER TABLE players DROP COLUMN story_level; ALTER TABLE players DROP COLUMN story_stars;
        ALTER TABLE players DROP COLUMN story_score; ALTER TABLE players DROP COLUMN place_x;
        ALTER TABLE players DROP COLUMN place_y; ALTER TABLE players DROP COLUMN place_z;
        PRAGMA user_version = 1;
        """);

    private static string Rows(string path, string script)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        connection.Open();
        using var command = new SqliteCommand(script, connection);
        using var reader = command.ExecuteReader();
        var lines = new List<string>();
        do
        {
            while (reader.Read())
            {
                lines.Add(Convert.ToString(reader[0], CultureInfo.InvariantCulture) ?? "");
            }
        }
        while (reader.NextResult());

        return string.Join('\n', lines);
    }

    private void Progress(int id, int level, int stars, int score) => Service.Store.ChangePlayer(id, player =>
        player.player_story_mode_data = $$"""{"LastLevelIndex":{{level}},"TotalStar":{{stars}},"TotalScore":{{score}}}""");

    private void Place(int id, double north, double east) => Service.Store.ChangePlayer(id, player =>
        (player.player_latidude, player.player_longitude) =
            (north.ToString(CultureInfo.InvariantCulture), east.ToString(CultureInfo.InvariantCulture)));
}
