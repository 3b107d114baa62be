using System.Globalization;
using Microsoft.AspNetCore.Http;
using Tandorela.Service.Chat;
using Tandorela.Service.Http;
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>A request inside its transaction. Reading a field that is missing or malformed ends it with status 400.</summary>
/// <param name="Host">The address at which the client finds the service's other servers.</param>
/// <param name="Writers">How fast each player may write in a chat.</param>
internal sealed record Call(BackendRequest Request, Transaction Db, string Host, ServicePorts Ports, Throttle Writers)
{
    private const int MaxText = 2048;

    public int PathId => Integer("path", Request.PathId);

    /// <summary>The field "player_id", which must name a player.</summary>
    public int PlayerId => Player("player_id");

    public static BadHttpRequestException Malformed(string field) => new($"The field \"{field}\" is missing or malformed.");

    public string Text(string field, int maxLength = MaxText) =>
        Request.Fields.TryGetValue(field, out var text) && text.Length <= maxLength ? text : throw Malformed(field);

    public string OneOf(string field, params IEnumerable<string> choices) =>
        Text(field) is var text && choices.Contains(text) ? text : throw Malformed(field);

    public int Integer(string field) => Integer(field, Text(field));

    /// <summary>A whole number that is not negative, so that a charge cannot be a gift in disguise.</summary>
    public int Count(string field, int max = Players.MaxBalance) =>
        Integer(field) is var count and >= 0 && count <= max ? count : throw Malformed(field);

    /// <summary>A number that is not negative.</summary>
    public float Amount(string field) =>
        NumberText.TryRead(Text(field), out var amount) && amount is >= 0 and <= Players.MaxBalance
            ? (float)amount
            : throw Malformed(field);

    public int Player(string field) => Db.Players.Get(Integer(field)).player_id;

    private static int Integer(string field, string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : throw Malformed(field);
}
