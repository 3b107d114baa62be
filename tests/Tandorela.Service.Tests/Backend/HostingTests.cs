using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Tandorela.Service.Http;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Service.Tests.Backend;

public class HostingTests : BackendTest
{
    [Fact]
    public async Task The_game_settings_name_this_version_and_the_servers_that_really_listen()
    {
        var settings = await Call("GetSettings");

        Assert.Equal(BackendProtocol.GameVersion, settings.Show("game_version"));
        Assert.Equal(12, settings.AsObject().Count(field =>
            field.Key.StartsWith("ingame_", StringComparison.Ordinal)
            && field.Value!.GetValueKind() == JsonValueKind.String
            && NumberText.TryRead(field.Value.ToString(), out var timing) && timing > 0));
        foreach (var server in new[] { "game_server_{0}", "game_server_{0}1", "game_server_{0}2", "voice_server_{0}" })
        {
            using var client = new TcpClient();
            var address = settings.Show(server.Replace("{0}", "connect"), server.Replace("{0}", "port")).Replace(' ', ':');
            await client.ConnectAsync(IPEndPoint.Parse(address));
        }
    }

    [Fact]
    public void Unless_told_otherwise_the_service_listens_on_this_machine_alone() =>
        Assert.Equal(IPAddress.Loopback, ServiceOptions.From(SettingsFile.Load(), Time, seed: 1).Listen);

    [Fact]
    public async Task The_calendar_the_word_list_and_the_news_with_its_pictures_are_served()
    {
        Assert.Matches(@"^\w+-\d+ \w+-\d+$", (await Call("GetDailyRewards")).Show("day1_gift", "day7_gift"));
        Assert.Contains("idiot", (await Call("ChatForbiddenWords")).Rows("forbidden_list", "word_content"));
        var pictures = (await Call("GetNewsList")).Rows("NewsList", "news_image_small", "news_image_big");
        foreach (var name in pictures.Replace(",", "").Split())
        {
            var picture = await Client.Http.GetByteArrayAsync($"{Service.BaseUrl}/assets/images/news/{name}");
            Assert.Equal("PNG"u8.ToArray(), picture[1..4]);
        }
    }

    [Fact]
    public async Task A_second_game_joins_the_running_service_and_leaves_it_running()
    {
        var same = Options with { Ports = Service.Ports };

        await using (var joined = await SharedService.StartOrJoinAsync(same))
        {
            Assert.Equal(new SharedService(Service.BaseUrl, Hosted: null), joined);
        }

        Assert.Equal("Ada", await Player(1, "player_username"));
        var stranger = same with { Credentials = same.Credentials with { Token = "other" } };
        var failure = await Assert.ThrowsAsync<IOException>(() => SharedService.StartOrJoinAsync(stranger));
        Assert.Contains("other credentials", failure.Message);
    }

    [Fact]
    public async Task A_joined_game_takes_the_service_over_when_its_host_quits()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var host = await LocalService.StartAsync(Options);
        var standingBy = SharedService.TakeOverAsync(Options with { Ports = host.Ports }, patience.Token);

        await host.DisposeAsync();

        await using var heir = await standingBy;
        Assert.Equal(host.Ports, heir.Ports);
    }

    [Theory]
    [InlineData(RequestFate.Refuse, HttpStatusCode.OK, 5)]
    [InlineData(RequestFate.Fail, HttpStatusCode.InternalServerError, 5)]
    [InlineData(RequestFate.LoseAnswer, HttpStatusCode.InternalServerError, 4)]
    [InlineData(RequestFate.Drop, null, 5)]
    public async Task The_filter_makes_chosen_calls_fail(RequestFate fate, HttpStatusCode? status, int eggsLeft)
    {
        Service.Filter = request => request is { Method: "EggRemove", PathId: "1" } ? fate : RequestFate.Serve;

        var call = Client.Post("EggRemove/1", body: null);

        if (status is null)
        {
            await Assert.ThrowsAsync<HttpRequestException>(() => call);
        }
        else
        {
            Assert.Equal((status.Value, "false"), ((await call).Status, (await call).Envelope.Show("IsSuccess")));
        }

        Assert.Equal($"{eggsLeft}", await Player(1, "player_dragon_egg"));
    }

    [Fact]
    public async Task The_service_lists_the_balance_calls_that_committed_in_their_order_and_whom_they_are_about()
    {
        await Call("AddGold", "player_id=2&player_gold=40");
        await Refused("RemoveSkill", "player_id=1&skill_name=player_tnt_boost&piece=3", "enough");
        await Call("GetPlayerData", "player_id=1");
        await Client.Post("EggRemove/1", body: null);
        await Call("AddMatch", "player_a_id=2&player_b_id=-1&match_type=ai&ai_player_name=Robo");
        await Call("UpdateMatch", "match_id=1&player_a_score=5&player_b_score=9&win_player_id=-1&match_status=done");
        await Call("CreateTeam", "player_id=1&team_name=Embers&team_description=Hot&team_avatar_no=1");

        Assert.Equal(
            [
                "AddGold 2 player_id=2&player_gold=40", "EggRemove 1 ",
                "AddMatch 2 player_a_id=2&player_b_id=-1&match_type=ai&ai_player_name=Robo",
                "UpdateMatch 2 match_id=1&player_a_score=5&player_b_score=9&win_player_id=-1&match_status=done",
                "CreateTeam 1 player_id=1&team_name=Embers&team_description=Hot&team_avatar_no=1",
            ],
            Service.Applied.Select(call => $"{call.Method} {call.Player} {string.Join('&', call.Fields.Select(Field))}"));

        static string Field(KeyValuePair<string, string> field) => $"{field.Key}={field.Value}";
    }

    /// <remarks>
    /// A service that stands still, as one stopped past the client's time limit and then let go, is played by a filter that
    /// waits; a stall by the fate, after which the service acts as one held up would.
    /// </remarks>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_call_whose_client_hangs_up_before_it_commits_is_not_applied(bool standsStill)
    {
        using var halted = new SemaphoreSlim(0);
        using var resumed = new SemaphoreSlim(0);
        Service.Filter = request =>
        {
            if (request.Method != "EggRemove")
            {
                return RequestFate.Serve;
            }

            if (standsStill)
            {
                halted.Wait();
            }

            resumed.Release();
            return standsStill ? RequestFate.Serve : RequestFate.Stall;
        };
        using var patience = new CancellationTokenSource(TimeSpan.FromMilliseconds(300));

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => Client.Http.PostAsync("EggRemove/1", null, patience.Token));
        halted.Release();
        await resumed.WaitAsync();

        // The call is let go, and has the store to itself again within moments.
        await Task.Delay(200);
        Assert.Equal("5", await Player(1, "player_dragon_egg"));
        Assert.Empty(Service.Applied);
    }

    [Fact]
    public async Task A_failure_of_the_store_is_an_error_status_and_a_fault_but_never_a_refusal()
    {
        List<Exception> faults = [];
        await using var broken = await LocalService.StartAsync(Options with { OnFault = faults.Add });
        using var client = new BackendClient(broken.BaseUrl);
        broken.Store.Run(db => db.Execute($"DROP TABLE season"));

        var answer = await client.Post("GetLoginPlayerInfo", BackendClient.Form("player_auth_type=none&authID=pc-Ada"));

        Assert.Equal(HttpStatusCode.InternalServerError, answer.Status);
        Assert.Single(faults);
    }
}
