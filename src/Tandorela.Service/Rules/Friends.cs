using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Rules;

/// <summary>Friendships. Two players share one row, which begins as a "waiting" request and becomes a "success".</summary>
public sealed class Friends(Transaction db)
{
    /// <summary>A player sees the latest 48 requests; accepting or declining them brings the earlier ones.</summary>
    private const int RequestsListed = 48;

    public List<DB_Friend_List> Of(int id)
    {
        var friends = db.Query<DB_Friend_List>($"""
            SELECT profiles.*, profiles.player_id AS request_player_id, friend_type
            FROM friends JOIN profiles ON profiles.player_id = iif(request_player_id = {id}, friends.player_id, request_player_id)
            WHERE {id} IN (friends.player_id, request_player_id) AND friend_type = 'success'
            ORDER BY player_username COLLATE NOCASE
            """);
        friends.ForEach(friend => friend.MessageInboxID = db.Inbox.Conversation(id, friend.player_id));
        return friends;
    }

    /// <summary>The latest requests that a player has received, oldest first, each with its sender's profile.</summary>
    public List<TRow> RequestsTo<TRow>(int id)
        where TRow : new() => db.Query<TRow>($"""
        SELECT * FROM (
            SELECT friends.* FROM friends WHERE request_player_id = {id} AND friend_type = 'waiting'
            ORDER BY friend_id DESC LIMIT {RequestsListed})
        JOIN profiles USING (player_id) ORDER BY friend_id
        """);

    /// <summary>Asking someone who has already asked accepts their request.</summary>
    public void Ask(int id, int otherId)
    {
        Refusal.Unless(id != otherId, "You cannot add yourself as a friend.");
        db.Players.Get(otherId);
        if (!Accept(id, otherId))
        {
            Refusal.Unless(Of(id).All(friend => friend.player_id != otherId), "You are already friends.");
            var added = db.Execute($"""
                INSERT OR IGNORE INTO friends (player_id, request_player_id, friend_type) VALUES ({id}, {otherId}, 'waiting')
                """);
            Refusal.Unless(added > 0, "You have already sent this player a request.");
        }
    }

    /// <returns>Whether such a request was waiting.</returns>
    public bool Accept(int id, int senderId) => db.Execute($"""
        UPDATE friends SET friend_type = 'success'
        WHERE player_id = {senderId} AND request_player_id = {id} AND friend_type = 'waiting'
        """) > 0;

    /// <returns>Whether such a request was waiting.</returns>
    public bool Decline(int id, int senderId) => db.Execute($"""
        DELETE FROM friends WHERE player_id = {senderId} AND request_player_id = {id} AND friend_type = 'waiting'
        """) > 0;

    public void Part(int id, int otherId) => db.Execute($"""
        DELETE FROM friends WHERE (player_id, request_player_id) IN (VALUES ({id}, {otherId}), ({otherId}, {id}))
        """);
}
