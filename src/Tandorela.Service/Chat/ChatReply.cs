using Tandorela.Service.Http;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Chat;

/// <summary>An answer, held back until its transaction has been committed.</summary>
internal sealed record ChatReply(FromChatServer Id, Action<Packet> WriteFields)
{
    /// <summary>The balance that its request changed, for <see cref="LocalService.Applied"/>; null for most.</summary>
    public AppliedCall? Applied { get; init; }

    /// <summary>A reply of JSON texts, one for each record.</summary>
    public static ChatReply Json(FromChatServer id, params object[] records) =>
        new(id, fields => Array.ForEach(records, record => fields.WriteUTF(WireJson.Write(record))));

    /// <summary>A reply that repeats the player's id before its JSON text. No record is an empty text.</summary>
    public static ChatReply ForPlayer(FromChatServer id, int playerId, object? record) =>
        new(id, fields => fields.Write(playerId).WriteUTF(record is null ? "" : WireJson.Write(record)));
}
