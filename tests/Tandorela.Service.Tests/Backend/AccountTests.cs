using System.Globalization;
using System.Net;
using System.Text.Json.Nodes;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Tests.Backend;

public class AccountTests : BackendTest
{
    private const string Pixel =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==";

    [Fact]
    public async Task A_new_guest_has_everything_that_the_screens_read()
    {
        var ada = await Call("GetLoginPlayerInfo", "player_auth_type=none&authID=pc-Ada");

        Assert.Equal(
            "1 Ada none Stone None active 5 0 3-Mart-1990",
            ada.Show("player_id", "player_username", "player_auth_type", "player_rank", "player_gender", "player_statu",
                "player_dragon_egg", "player_team_id", "player_date_of_birth"));
        Assert.InRange((int)ada["player_dragon"]!, 1, 5);
        Assert.Equal(
            "false false false true",
            ada.Show("player_voice_chat_ban_status", "player_dragon_egg_slot_6_status", "player_team_panel_statu",
                "player_mainmenu_tutorial_statu"));
        Assert.Equal(Enumerable.Repeat("false", 7), Values(key => key.StartsWith("rank_", StringComparison.Ordinal)));
        string[] stocked =
            ["player_gold", "player_hint_property", .. Enumerable.Range(1, 9).Select(slot => $"player_emoji_slot{slot}")];
        Assert.Equal(
            Enumerable.Repeat(true, stocked.Length),
            Values(stocked.Contains).Select(amount => int.Parse(amount, CultureInfo.InvariantCulture) > 0));
        Assert.All(
            Values(key => key.Split('_') is [.., "time" or "credate" or "eggs"] or [.., "slot", _]),
            text => Assert.True(DateText.Read(text) <= Time.GetLocalNow().DateTime, text));
        Assert.Equal(
            "active active true",
            (await Call("GetPlayerSetting", "player_id=1"))
                .Show("player_background_sound", "player_effect_sound", "player_voice_chat_requests"));

        IEnumerable<string> Values(Func<string, bool> chosen) =>
            ada.AsObject().Where(field => chosen(field.Key)).Select(field => field.Value!.ToString());
    }

    [Fact]
    public async Task Registering_again_finds_the_account_and_keeps_its_progress()
    {
        await Call("SetPlayerData/1", "player_gold=77&player_username=Adele");

        Assert.Equal("1 Adele 77", (await Client.Guest("Ada")).Show("player_id", "player_username", "player_gold"));
    }

    [Theory]
    [InlineData("SetPlayerDataFB", "player_facebook_id", "facebook", "https://example.com/me.png")]
    [InlineData("SetPlayerDataGoogle", "player_google_id", "google", "none.jpg")]
    [InlineData("SetPlayerDataApple", "player_apple_id", "ios", "none.jpg")]
    public async Task A_social_account_gets_a_free_name_and_signs_in_with_its_own_id(
        string method, string idField, string authType, string picture)
    {
        const string Profile = "player_username=ada&player_image=https://example.com/me.png";
        await Call($"{method}/-1", $"{idField}=s1&{Profile}");

        var player = await Call("GetLoginPlayerInfo", $"player_auth_type={authType}&authID=s1");

        Assert.Equal(
            $"3 ada2 {authType} {picture}", player.Show("player_id", "player_username", "player_auth_type", "player_image"));
        await Refused("GetLoginPlayerInfo", "player_auth_type=none&authID=s1", "could not be found");
        await Refused($"{method}/1", $"{idField}=s1&{Profile}", "another player");
        Assert.Equal("1 Ada", (await Call($"{method}/1", $"{idField}=s2&{Profile}")).Show("player_id", "player_username"));
    }

    [Theory]
    [InlineData("GetLoginPlayerInfo", "player_auth_type=facebook&authID=", "could not be found")]
    [InlineData("GetLoginPlayerInfo", "player_auth_type=indifferente&authID=0", "could not be found")]
    [InlineData("GetPlayerDataFB", "player_facebook_id=' OR 1 --", "could not be found")]
    [InlineData("SetPlayerDataGoogle/-1", "player_google_id=0&player_username=Cy", "no id")]
    [InlineData("SetPlayerDataGuest/-1", "player_device_id=new&player_username=BOB", "taken")]
    [InlineData("SetPlayerData/1", "player_username=bob", "taken")]
    [InlineData("SetPlayerData/1", "player_username=++++", "A name has")]
    public Task Nobody_gets_at_the_account_or_the_name_of_another(string method, string form, string reason) =>
        Refused(method, form, reason);

    [Fact]
    public async Task A_banned_player_signs_in_and_learns_why()
    {
        await Call("SetPlayerData/2", "player_statu=passive&player_ban_reason=Rude+%7C+again");
        Time.Advance(TimeSpan.FromHours(1));

        var bob = await Call("GetLoginPlayerInfo", "player_auth_type=none&authID=pc-Bob");

        Assert.Equal(
            "passive Rude | again 2030-03-10 13:00:00", bob.Show("player_statu", "player_ban_reason", "player_last_login_time"));
    }

    [Fact]
    public async Task Written_fields_stay_and_left_games_add_up()
    {
        await Call("SetPlayerData/1", "player_left_game=1");
        await Call("SetPlayerData/1", "player_left_game=1&player_country=Korea+-+Republic+of+&player_dragon=4");
        await Call("SetEmojiSlot", "player_id=1&emoji_slot_field=player_emoji_slot9&emoji_id=30");
        await Call("SetPlayerSetting/1", "player_language=T%C3%BCrk%C3%A7e");

        Assert.Equal(
            "2 Korea - Republic of 4 30",
            await Player(1, "player_left_game", "player_country", "player_dragon", "player_emoji_slot9"));
        Assert.Equal("Türkçe", (await Call("GetPlayerSetting", "player_id=1")).Show("player_language"));
    }

    [Fact]
    public async Task Only_a_whole_picture_is_kept_and_under_a_name_of_the_service()
    {
        var picture = Convert.FromBase64String(Pixel);
        var first = (await Upload(picture))["responseData"]!.Show("player_image");
        var name = (await Upload(picture))["responseData"]!.Show("player_image");

        Assert.Contains("not a picture", (await Upload("<html><script>alert(1)</script></html>"u8.ToArray())).Show("ErrorText"));
        Assert.Contains("not a picture", (await Upload(picture[..40])).Show("ErrorText"));
        Assert.Contains("too large", (await Upload([.. picture, .. new byte[BackendProtocol.MaxImageBytes]])).Show("ErrorText"));

        Assert.Matches(@"^\w+\.png$", name);
        Client.Http.DefaultRequestHeaders.Clear();
        Assert.Equal(picture, await Client.Http.GetByteArrayAsync($"{Service.BaseUrl}/assets/images/profile_images/{name}"));
        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.GetAsync($"assets/images/profile_images/{first}")).StatusCode);
    }

    /// <summary>A small file can claim an enormous picture, which the game would have to decode whole.</summary>
    [Theory]
    [InlineData("png", 2048, 2048, true)]
    [InlineData("png", 6300, 6300, false)]
    [InlineData("png", 1, 2049, false)]
    [InlineData("gif", 3000, 10, false)]
    [InlineData("gif", 640, 480, true)]
    [InlineData("jpeg", 4000, 3000, false)]
    [InlineData("jpeg", 300, 200, true)]
    [InlineData("webp", 2049, 2049, false)]
    [InlineData("webp", 256, 256, true)]
    [InlineData("bmp", 10, -3000, false)]
    [InlineData("bmp", 100, -100, true)]
    public async Task A_picture_may_claim_no_more_than_2048_pixels_a_side(string format, int width, int height, bool kept)
    {
        var answer = await Upload(Claiming(format, width, height));

        Assert.Equal(
            kept ? "true " : "false That picture is too large: it may have 2048 pixels a side.",
            answer.Show("IsSuccess", "ErrorText"));
    }

    [Fact]
    public async Task A_picture_is_served_while_a_call_holds_the_store()
    {
        var name = (await Upload(Convert.FromBase64String(Pixel)))["responseData"]!.Show("player_image");
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        using var question = new HttpRequestMessage(HttpMethod.Get, $"{Service.BaseUrl}assets/images/profile_images/{name}");

        var answer = Service.Store.Run(_ => http.Send(question));

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
    }

    [Fact]
    public async Task A_facebook_players_upload_becomes_a_whole_address()
    {
        var picture = Convert.FromBase64String(Pixel);
        await Call("SetPlayerData/1", "player_auth_type=facebook");

        var address = (await Upload(picture))["responseData"]!.Show("player_image");

        Assert.Equal(picture, await Client.Http.GetByteArrayAsync(new Uri(address, UriKind.Absolute)));
    }

    /// <summary>The least of a file that opens and ends as a picture of that format and size.</summary>
    private static byte[] Claiming(string format, int width, int height) => format switch
    {
        "png" => [0x89, .. "PNG\r\n\x1a\n\0\0\0\rIHDR"u8, .. Big(width, 4), .. Big(height, 4), .. new byte[8], .. "IEND"u8,
            0, 0, 0, 0],
        "gif" => [.. "GIF89a"u8, .. Little(width, 2), .. Little(height, 2), .. new byte[16], (byte)';'],
        "jpeg" => [0xFF, 0xD8, 0xFF, 0xE0, 0, 4, 0, 0, 0xFF, 0xC0, 0, 11, 8, .. Big(height, 2), .. Big(width, 2), .. new byte[8],
            0xFF, 0xD9],
        "webp" => [.. "RIFF"u8, .. Little(22, 4), .. "WEBPVP8X"u8, .. new byte[8], .. Little(width - 1, 3),
            .. Little(height - 1, 3)],
        _ => [.. "BM"u8, .. Little(40, 4), .. new byte[8], .. Little(40, 4), .. Little(width, 4), .. Little(height, 4),
            .. new byte[14]],
    };

    private static byte[] Big(int value, int bytes) => [.. Little(value, bytes).Reverse()];

    private static byte[] Little(int value, int bytes) => BitConverter.GetBytes(value)[..bytes];

    private async Task<JsonNode> Upload(byte[] file)
    {
        var form = new MultipartFormDataContent { { new ByteArrayContent(file), "player_image", "../a.b.exe" } };
        return (await Client.Post("SetPlayerData/1", form)).Envelope;
    }
}
