using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using static Tandorela.Game.Tests.Backend.ScriptedServer;

namespace Tandorela.Game.Tests.Backend;

/// <summary>The client against a server that is not the local service, and need not behave.</summary>
public sealed class WireTests : StoreTest
{
    private readonly ScriptedServer server = new();

    public WireTests() => Game.Do(() => Api_Manager.GetInstance.ApiBaseUrl = server.Url + "api/");

    [Fact]
    public void A_call_is_a_posted_form_with_both_credentials()
    {
        Game.Await(() => Store.SearchFriend("Çağ & a|b=c"));
        Assert.Equal(
            [
                "POST /api/SearchFriend HTTP/1.1",
                $"Host: {new Uri(server.Url).Authority}",
                "Authorization: Basic dGFuZG9yZWxhOmxvY2FsLXBsYXk=",
                "LOCK-TOKEN-API-KEY: local-play",
                "Content-Type: application/x-www-form-urlencoded",
                "Content-Length: 55",
                "",
                "player_id=1&player_username=%C3%87a%C4%9F+%26+a%7Cb%3Dc",
            ],
            server.LastRequest);

        Game.Await(Store.GetTeamLeaderBoard);
        Assert.Equal("POST /api/GetTeamLeaderBoard HTTP/1.1", server.LastRequest[0]);
        Assert.Equal(["Content-Type: application/x-www-form-urlencoded", "Content-Length: 0", "", ""], server.LastRequest[^4..]);

        Game.Await(() => Store.UserProfileImage(new Form().AddFile("player_image", "pixels"u8.ToArray(), "Ada.png")));
        Assert.StartsWith("Content-Type: multipart/form-data; boundary=", server.LastRequest[4]);
        Assert.Contains("form-data; name=\"player_image\"; filename=\"Ada.png\"\r\n\r\npixels\r\n--", server.LastRequest[^1]);
    }

    [Theory]
    [InlineData("I|id| +12,X|odd|1,S|name|Ada", "id=12&name=Ada")]
    [InlineData("S|name|,B|yes|True,B|no|true,S|text|a|b", "name=&yes=1&no=0&text=a|b")]
    [InlineData("S|a|1,I|id|abc,S|b|2", "a=1")]
    [InlineData("S|a|1,S|short,S|b|2", "a=1")]
    public void Items_become_fields_up_to_the_first_that_cannot(string items, string fields) => Assert.Equal(
        fields,
        string.Join('&', ModelContainer.CreateParseData(items.Split(',')).Fields.Select(field => $"{field.Key}={field.Value}")));

    [Theory]
    [InlineData("", "200 OK", 0, "API Serialize Error - 1")]
    [InlineData("<html>Sign in to the network</html>", "200 OK", 0, "API Serialize Error - 1")]
    [InlineData("""{"IsSuccess":true,"responseData":{""", "200 OK", 0, "API Serialize Error - 1")]
    [InlineData("true", "200 OK", 0, "API Serialize Error - 1")]
    [InlineData("[1]", "200 OK", 0, "Please Try Again!")]
    [InlineData("""{"IsSuccess":true,"responseData":{"player_gold":"lots"}}""", "200 OK", 0, "Please Try Again!")]
    [InlineData("""{"IsSuccess":true,"responseData":{}}""", "200 OK", 9, null)]
    [InlineData("""{"IsSuccess":false,"ErrorText":"Theirs"}""", "500 Broken", 0, "HTTP/1.1 500 Broken")]
    [InlineData("{}", "502 A \"gateway\"", 0, "Please Try Again!")]
    public void A_broken_answer_becomes_an_error_envelope(string body, string status, int missing, string? errorText)
    {
        server.Answer = Http(body, status, missing);
        AssertNoAnswer(errorText);
    }

    [Fact]
    public void A_call_whose_connection_closes_unanswered_is_not_sent_again()
    {
        server.Answer = [];
        Game.Await(Store.EggRemove);
        Assert.Equal(2, server.RequestCount);
        Assert.StartsWith("POST /api/GetPlayerData ", server.LastRequest[0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_backend_that_never_answers_is_given_up_at_the_time_limit_as_a_dropped_call()
    {
        var settings = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.json");
        File.WriteAllText(settings, """{ "backend": { "timeout": 0.5 } }""");
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node(), SettingsFile = settings }).SignedIn();
        File.Delete(settings);
        game.Do(() => Api_Manager.GetInstance.ApiBaseUrl = server.Url);
        server.Answer = null;

        var began = game.World.Clock.Time;
        game.Await(() => game.Store.GetPlayerData(refresher: true));
        Assert.InRange(game.World.Clock.Time - began, 0.5, 1);
        Assert.Equal((false, 1), (game.Read(() => PopupManager.Instance.IsBusy), server.RequestCount));
        Assert.Equal("Ada", game.Store.Player.player_username);
        game.Wait(0.5f);
        Assert.True(game.ShowsText(game.Read(() => LocaleSelector.GetKeyValue("please_try_again"))));
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://example.com/me.png")]
    [InlineData("tandorela://match?playername=Ada")]
    [InlineData("http://[broken")]
    public void A_picture_that_redirects_away_from_the_web_is_none(string location)
    {
        server.Answer = Http("", $"302 Found\r\nLocation: {location}");
        Assert.Null(Game.Await(() => Pictures.Download(server.Url + "me")));
    }

    [Fact]
    public void A_picture_follows_a_few_redirects_on_the_web()
    {
        var png = Game.Renderer.Capture(Game.World, new Viewport(18, 32));
        var (moved, found) = (Http("", $"301 Moved\r\nLocation: /elsewhere"), Http(png));
        server.Answers = new([moved, moved, found]);
        Assert.NotNull(Game.Await(() => Pictures.Download(server.Url + "me")));
        Assert.Equal("GET /elsewhere HTTP/1.1", server.LastRequest[0]);

        server.Answers = new(Enumerable.Repeat(moved, 20));
        Assert.Null(Game.Await(() => Pictures.Download(server.Url + "me")));
    }

    [Fact]
    public void A_refused_connection_and_a_missing_address_become_error_envelopes()
    {
        server.Dispose();
        AssertNoAnswer();
        Game.Do(() => Api_Manager.GetInstance.ApiBaseUrl = "");
        AssertNoAnswer();
    }

    [Theory]
    [InlineData("""{"IsSuccess":"true","ErrorText":"","responseData":null}""", false, false)]
    [InlineData("""{"IsSuccess":true,"ErrorText":"But","responseData":{}}""", false, true)]
    [InlineData("""{"IsSuccess":"true","ErrorText":null,"responseData":{"new_key":1}}""", true, true)]
    public void The_three_main_records_are_replaced_only_by_records(string body, bool passesStandardTest, bool passesDataTest)
    {
        var before = (Store.user_Data, Store.game_Data, Store.user_Settings_Data);
        server.Answer = Http(body);

        Assert.Equal(passesDataTest, Game.Await(() => Store.SetPlayerData("player_city", "Rome", getData: false)));
        Assert.Equal(passesStandardTest, Game.Await(() => Store.AddGold(1, 1, updateTMP: false)));
        Game.Await(Store.GetSettings);
        Game.Await(() => Store.AddMoneyBox(1));
        Game.Await(Store.GetPlayerSetting);

        Assert.Equal(!passesStandardTest, before == (Store.user_Data, Store.game_Data, Store.user_Settings_Data));
    }

    [Fact]
    public void A_login_that_succeeds_without_a_record_does_not_disown_the_account()
    {
        server.Answer = Http("""{"IsSuccess":true}""");
        Assert.Equal(LoginResult.NoAnswer, Game.Await(() => Store.GetLoginPlayerInfo("none", "device1")));
    }

    [Fact]
    public void The_configuration_sets_ranks_and_timings_but_never_a_speed_or_size_of_nothing()
    {
        var board = Game.World.Data<BoardData>();
        Configure("""
            "game_experience_bronz":70,"game_rank_bronz_multiplier":1.5,"ingame_gameserver_package_size":2048,
            "ingame_dot_move_speed":"20,5","ingame_refill_time":"0,25"
            """);
        Assert.Equal(
            (7, "Bronz", 70f),
            (Store.user_Ranks.Count, Store.user_Ranks[1].RankName, Store.user_Ranks[1].RankMaxExperience));
        Assert.Equal((20.5f, 0.25f, 2048), (board.DotMoveSpeed, board.RefillTime, Store.dataBufferSize));

        Configure("\"ingame_dot_move_speed\":\"fast\"");
        Assert.Equal((20.5f, 0f, 2048), (board.DotMoveSpeed, board.RefillTime, Store.dataBufferSize));

        void Configure(string fields)
        {
            server.Answer = Http($$$"""{"IsSuccess":true,"responseData":{{{{fields}}}}}""");
            Game.Await(Store.GetSettings);
        }
    }

    [Fact]
    public void A_picture_is_fetched_only_from_the_web_without_credentials_and_within_the_limit()
    {
        var png = Game.Renderer.Capture(Game.World, new Viewport(18, 32));
        server.Answer = Http(png);
        Assert.NotNull(Game.Await(() => Pictures.OfPlayer("../my photo.small.jpg", "google")));
        Assert.Equal(
            ["GET /api//assets/images/profile_images/my%20photo.jpg HTTP/1.1", $"Host: {new Uri(server.Url).Authority}", "", ""],
            server.LastRequest);
        Assert.NotNull(Game.Await(() => Pictures.OfPlayer(server.Url + "me", "facebook")));

        var onDisk = Directory.EnumerateFiles(Pilot.Assets.Folder, "*.png", SearchOption.AllDirectories).First();
        Assert.Null(Game.Await(() => Pictures.OfPlayer(new Uri(onDisk).AbsoluteUri, "facebook")));
        byte[] oversized = [.. png, .. new byte[BackendProtocol.MaxImageBytes]];
        byte[][] useless = [Http(png, "404 Not Found"), Http(png, missing: 5), Http("text"), Http(oversized)];
        foreach (var answer in useless)
        {
            server.Answer = answer;
            Assert.Null(Game.Await(() => Pictures.Download(server.Url)));
        }
    }

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    private void AssertNoAnswer(string? errorText = null)
    {
        var envelope = Game.Await(() => Api_Manager.GetInstance.PostAsync<DB_User_Data_Model>("GetPlayerData"));
        Assert.Equal((false, true, null), (envelope.IsSuccess, envelope.IsClientMade, envelope.responseData));
        Assert.NotEmpty(envelope.ErrorText);
        Assert.Equal(errorText ?? envelope.ErrorText, envelope.ErrorText);

        Game.Await(() => Store.GetPlayerData(refresher: true));
        Assert.Equal(("Ada", false), (Store.Player.player_username, IsBusy));
    }
}
