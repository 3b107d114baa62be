/*
 * Serves a player's friend list and open requests, answers or ends friendships, finds players by
 * name and stores reports. The caller is call.PlayerId throughout, and the other player comes from
 * a form field. Friendships themselves are kept by call.Db.Friends, while the search and the
 * reports use SQL of their own.
 */
using Tandorela.Service.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Finding, befriending and reporting other players.</summary>
internal static class FriendMethods
{
    public static DB_Friend_Model GetFriendList(Call call) => new() { friend_list = call.Db.Friends.Of(call.PlayerId) };

    public static DB_RequestFriend_Model GetFriendRequestList(Call call) =>
        new() { friend_list = call.Db.Friends.RequestsTo<DB_RequestFriend_List>(call.PlayerId) };

    public static void SetFriendStatu(Call call)
    {
        var (id, senderId) = (call.PlayerId, call.Integer("request_player_id"));
        var accepts = call.OneOf("friend_type", "success", "fail") == "success";
        // The caller is the one who was asked, and senderId the one who asked. Both calls answer
        // whether there was a request to close, so a second answer to the same request is refused.
        var answered = accepts ? call.Db.Friends.Accept(id, senderId) : call.Db.Friends.Decline(id, senderId);
        Refusal.Unless(answered, "That friend request is no longer open.");
    }

    public static DB_Friend_Model DeleteFriend(Call call)
    {
        // The result of Part is not looked at: the answer is the caller's list as it stands
        // afterwards.
        call.Db.Friends.Part(call.PlayerId, call.Integer("request_player_id"));
        return GetFriendList(call);
    }

    /// <summary>
    /// The name must match in full, apart from outer spaces and the case of ASCII letters. The
    /// caller and players who are not active are passed over.
    /// </summary>
    public static DB_SearchFriend_Model SearchFriend(Call call) => call.Db.First<DB_SearchFriend_Model>($"""
        SELECT * FROM players WHERE player_username = {call.Text("player_username").Trim()} COLLATE NOCASE
            AND player_id <> {call.PlayerId} AND player_statu = 'active'
        """) ?? throw new Refusal("No other player has that name.");

    /// <summary>The reported id is not checked: a report may name a computer opponent.</summary>
    public static void ReportPlayer(Call call) => call.Db.Execute($"""
        INSERT INTO reports
        VALUES ({call.PlayerId}, {call.Integer("reported_player_id")}, {call.Text("report_content")}, {call.Db.NowText})
        """);
}
