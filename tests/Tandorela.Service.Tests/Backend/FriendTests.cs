namespace Tandorela.Service.Tests.Backend;

public class FriendTests : BackendTest
{
    private static readonly string[] Row = ["player_id", "request_player_id", "player_username", "friend_type"];

    [Fact]
    public async Task A_request_becomes_a_friendship_that_either_side_can_end()
    {
        Assert.Equal(
            "2 Bob", (await Call("SearchFriend", "player_id=1&player_username=bOB")).Show("player_id", "player_username"));
        await Call("AddNewFriend", "player_id=1&request_player_id=2");
        await Refused("AddNewFriend", "player_id=1&request_player_id=2", "already sent");
        await Refused("SetFriendStatu", "player_id=1&request_player_id=2&friend_type=success", "no longer open");
        Assert.Equal(["1 2 Ada waiting", "", ""], [await Requests(2), await Requests(1), await Friends(1)]);

        await Call("SetFriendStatu", "player_id=2&request_player_id=1&friend_type=success");

        Assert.Equal(["2 2 Bob success", "1 1 Ada success", ""], [await Friends(1), await Friends(2), await Requests(2)]);
        await Refused("AddNewFriend", "player_id=2&request_player_id=1", "already friends");
        Assert.Equal("", (await Call("DeleteFriend", "player_id=2&request_player_id=1")).Rows("friend_list", Row));
        Assert.Equal("", await Friends(1));
    }

    [Fact]
    public async Task A_declined_request_is_forgotten_and_crossing_requests_make_friends()
    {
        await Refused("AddNewFriend", "player_id=1&request_player_id=1", "yourself");
        await Call("AddNewFriend", "player_id=1&request_player_id=2");
        await Call("SetFriendStatu", "player_id=2&request_player_id=1&friend_type=fail");
        await Call("AddNewFriend", "player_id=2&request_player_id=1");
        Assert.Equal("", await Friends(1));

        await Call("AddNewFriend", "player_id=1&request_player_id=2");

        Assert.Equal("2 2 Bob success", await Friends(1));
    }

    [Fact]
    public async Task Unseen_messages_are_counted_for_their_reader_until_shown()
    {
        Service.Store.Run(db =>
        {
            db.Inbox.Send(2, 1, "Hello");
            db.Inbox.Send(1, 2, "Hi");
            db.Inbox.Send(2, 1, "A match?");
        });
        Assert.Equal("2", await Unseen());

        await Call("SetMessageShow", $"inbox_id={Service.Store.Run(db => db.Inbox.Conversation(1, 2))}");

        Assert.Equal("0", await Unseen());

        async Task<string> Unseen() =>
            (await Call("GetNotShowedMessageCount", "player_id=1&friend_id=2")).Show("NotShowedMessageCount");
    }

    [Fact]
    public async Task Nearby_players_come_nearest_first_and_only_with_a_known_place()
    {
        await Guests("Near", "Far", "Nowhere");
        await Place(2, "41,5", "29");
        await Place(3, "41,01", "29");
        await Place(4, "-33,9", "151,2");
        await Place(5, "0", "0");
        Assert.Equal("", await Nearby());

        await Place(1, "41,0", "29,0");

        Assert.Equal("Near 1.1, Bob 55.6", await Nearby());

        Task Place(int id, string north, string east) =>
            Call($"SetPlayerData/{id}", $"player_latidude={north}&player_longitude={east}&player_ipaddress=0");

        async Task<string> Nearby() =>
            (await Call("GetLocationList", "player_id=1")).Rows("location_list", "player_username", "player_distance_km");
    }

    [Fact]
    public async Task A_report_keeps_its_reasons_as_they_were_joined()
    {
        await Call("ReportPlayer", "player_id=1&reported_player_id=-1&report_content=%7CCheating%7CSpam");

        Assert.Equal("|Cheating|Spam", Service.Store.Run(db => db.Value($"SELECT report_content FROM reports")));
    }

    private async Task<string> Friends(int id) => (await Call("GetFriendList", $"player_id={id}")).Rows("friend_list", Row);

    private async Task<string> Requests(int id) =>
        (await Call("GetFriendRequestList", $"player_id={id}")).Rows("friend_list", Row);
}
