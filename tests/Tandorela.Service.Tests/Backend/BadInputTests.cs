using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;

namespace Tandorela.Service.Tests.Backend;

public class BadInputTests : BackendTest
{
    [Theory]
    [InlineData("NoSuchMethod", "player_id=1", 404)]
    [InlineData("AddGold", "player_id=1", 400)]
    [InlineData("AddGold", "player_id=one&player_gold=5", 400)]
    [InlineData("AddGold", "player_id=1&player_gold=99999999999", 400)]
    [InlineData("RemoveGold", "player_id=1&player_gold=-5", 400)]
    [InlineData("AddExperience", "player_id=1&player_experience=NaN", 400)]
    [InlineData("AddSkill", "player_id=1&skill_name=player_team_id&piece=1", 400)]
    [InlineData("SetEmojiSlot", "player_id=1&emoji_slot_field=player_gold&emoji_id=1", 400)]
    [InlineData("EggRemove", "", 400)]
    [InlineData("SetPlayerData/1", "", 400)]
    [InlineData("SetPlayerData/1", "player_gold=5&player_city%3D0+--=x", 400)]
    [InlineData("SetPlayerData/1", "player_gold=5&player_type=admin", 400)]
    [InlineData("SetPlayerData/1", "player_id=2", 400)]
    [InlineData("SetPlayerData/1", "rank_stone_reward=false", 400)]
    [InlineData("SetPlayerData/1", "player_season_reward=true", 400)]
    [InlineData("SetPlayerData/1", "player_city=%00", 400)]
    [InlineData("SetPlayerSetting/1", "player_effect_sound=loud", 400)]
    [InlineData("GetLoginPlayerInfo", "player_auth_type=none", 400)]
    [InlineData("AddGold", "player_id=404&player_gold=5", 200)]
    public Task A_bad_call_gets_an_error_and_changes_nothing(string method, string form, int status) =>
        AssertFails(status, () => Client.Post(method, BackendClient.Form(form)));

    [Theory]
    [InlineData("AUTHORIZATION", "Basic dGFuZG9yZWxhOndyb25n")]
    [InlineData("AUTHORIZATION", null)]
    [InlineData("LOCK-TOKEN-API-KEY", "local-pla")]
    [InlineData("LOCK-TOKEN-API-KEY", null)]
    public async Task A_wrong_credential_is_an_error_status_and_never_a_refusal(string header, string? value)
    {
        using var stranger = new BackendClient(Service.BaseUrl);
        stranger.Http.DefaultRequestHeaders.Remove(header);
        if (value is not null)
        {
            stranger.Http.DefaultRequestHeaders.Add(header, value);
        }

        await AssertFails(401, () => stranger.Post("AddGold", BackendClient.Form("player_id=1&player_gold=5")));
    }

    [Theory]
    [InlineData("application/x-www-form-urlencoded", 300_000, 413)]
    [InlineData("multipart/form-data; boundary=x", 5_000_000, 413)]
    [InlineData("multipart/form-data; boundary=x", 100, 400)]
    [InlineData("multipart/form-data", 100, 400)]
    [InlineData("application/json", 100, 400)]
    public Task An_oversized_or_broken_body_is_turned_away(string type, int size, int status)
    {
        Client.Http.DefaultRequestHeaders.ExpectContinue = true;
        var body = new StringContent(new string('a', size), MediaTypeHeaderValue.Parse(type));
        return AssertFails(status, () => Client.Post("SetPlayerData/1", body));
    }

    [Theory]
    [InlineData("assets/images/news/..%2Ftuning.json")]
    [InlineData("assets/images/news/%2E%2E%5Ctuning.json")]
    [InlineData("assets/images/profile_images/")]
    [InlineData("AddEgg/1")]
    public async Task Nothing_but_a_known_picture_can_be_fetched(string path) =>
        Assert.Equal(HttpStatusCode.NotFound, (await Client.Http.GetAsync(path)).StatusCode);

    private async Task AssertFails(int status, Func<Task<(HttpStatusCode Status, JsonNode Envelope)>> send)
    {
        var before = await Call("GetPlayerData", "player_id=1");

        var answer = await send();

        Assert.Equal((status, false), ((int)answer.Status, (bool)answer.Envelope["IsSuccess"]!));
        Assert.NotEmpty(answer.Envelope.Show("ErrorText"));
        Assert.Equal(before.ToJsonString(), (await Call("GetPlayerData", "player_id=1")).ToJsonString());
    }
}
