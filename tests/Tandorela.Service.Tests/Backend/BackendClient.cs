using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Tandorela.Service.Tests.Backend;

/// <summary>Posts literal forms and reads the answers as plain JSON, so that no record of ours hides a wrong key.</summary>
internal sealed class BackendClient(string baseUrl) : IDisposable
{
    public HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false })
    {
        BaseAddress = new Uri(baseUrl),
        DefaultRequestHeaders =
        {
            { "AUTHORIZATION", "Basic dGFuZG9yZWxhOmxvY2FsLXBsYXk=" },
            { "LOCK-TOKEN-API-KEY", "local-play" },
        },
    };

    public static HttpContent Form(string form) => new StringContent(form, Encoding.UTF8, "application/x-www-form-urlencoded");

    /// <summary>The record of a call that must succeed.</summary>
    public async Task<JsonNode> Call(string method, string form = "")
    {
        var (status, envelope) = await Post(method, Form(form));
        Assert.Equal((HttpStatusCode.OK, "", true), (status, (string?)envelope["ErrorText"], (bool)envelope["IsSuccess"]!));
        return envelope["responseData"]!;
    }

    public async Task Refused(string method, string form, string reason)
    {
        var (status, envelope) = await Post(method, Form(form));
        Assert.Equal((HttpStatusCode.OK, false, null), (status, (bool)envelope["IsSuccess"]!, envelope["responseData"]));
        Assert.Contains(reason, (string?)envelope["ErrorText"], StringComparison.Ordinal);
    }

    public async Task<(HttpStatusCode Status, JsonNode Envelope)> Post(string method, HttpContent? body)
    {
        using var answer = await Http.PostAsync(method, body);
        return (answer.StatusCode, JsonNode.Parse(await answer.Content.ReadAsStringAsync())!);
    }

    public Task<JsonNode> Guest(string name) => Call(
        "SetPlayerDataGuest/-1",
        $"player_device_id=pc-{name}&player_device_platform=other&player_username={name}"
        + "&player_date_of_birth=3-Mart-1990&player_gender=&player_first_login_statu=true");

    public void Dispose() => Http.Dispose();
}

/// <summary>Renders chosen keys of an answer as one line, which a test compares with a literal.</summary>
internal static class AnswerText
{
    public static string Show(this JsonNode record, params string[] keys) =>
        string.Join(' ', keys.Select(key => record[key]!.ToString()));

    public static string Rows(this JsonNode record, string list, params string[] keys) =>
        string.Join(", ", record[list]!.AsArray().Select(row => row!.Show(keys)));
}
