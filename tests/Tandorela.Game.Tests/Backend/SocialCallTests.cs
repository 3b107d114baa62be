using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Popups;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Backend;

public sealed class SocialCallTests : StoreTest
{
    [Fact]
    public void A_friend_is_found_asked_invited_and_deleted()
    {
        using var bea = Another("Bea");
        using var cem = Another("Cem");
        Accepts(() => Store.SearchFriend("Bea"), "SearchFriend player_id=1&player_username=Bea");
        Accepts(
            () => Store.AddNewFriend(Store.search_List!.responseData!.player_id),
            "AddNewFriend player_id=1&request_player_id=2");
        Accepts(() => Store.GetOtherPlayerFriendRequestList(2), "GetFriendRequestList player_id=2");

        cem.Await(() => cem.Store.AddNewFriend(1));
        Accepts(Store.GetFriendRequestList, "GetFriendRequestList player_id=1");
        Assert.Equal("Cem", Store.request_List?.responseData?.friend_list.Single().player_username);
        Accepts(() => Store.SetFriendStatu(3, "success"), "SetFriendStatu player_id=1&request_player_id=3&friend_type=success");
        Accepts(Store.GetOtherPlayerFriendList, "GetFriendList player_id=1");
        Assert.Null(Store.friend_List);
        Accepts(Store.GetFriendList, "GetFriendList player_id=1");
        Assert.Equal(3, Store.friend_List?.responseData?.friend_list.Single().player_id);

        Accepts(() => Store.CreateMatchRequest(3, "match?Ada"), "CreateMatchRequest request_player_id=3&request_link=match?Ada");
        Accepts(() => Store.SetMatchRequest(Store.request_match_data!.responseData!.request_id), "SetMatchRequest request_id=1");
        Assert.Null(Store.request_match_data);

        Accepts(() => Store.GetNotShowedMessageCount(1, 3), "GetNotShowedMessageCount player_id=1&friend_id=3");
        Assert.Single(Store.NotShowedMessage_list);
        Accepts(() => Store.DeleteFriend(3), "DeleteFriend player_id=1&request_player_id=3");
        Assert.Empty(Store.friend_List!.responseData!.friend_list);
    }

    [Fact]
    public void Only_an_accepted_report_closes_its_panel()
    {
        Realm.Service.Store.AddGuest("Bea", "other");
        var panel = Game.Read(() => PopupManager.Instance.ShowReportUserPanel().report.reportPanel);
        foreach (var fate in new[] { RequestFate.Fail, RequestFate.Serve })
        {
            Realm.Treat("ReportPlayer", fate);
            Sends(
                () => Store.ReportPlayer(2, "Name|Words"),
                "ReportPlayer player_id=1&reported_player_id=2&report_content=Name|Words");
            Game.Wait(1);
            Assert.Equal(fate == RequestFate.Fail, panel.Active);
        }
    }

    [Fact]
    public void News_neighbours_and_the_inbox_are_read()
    {
        using var bea = Another("Bea");
        bea.Await(() => bea.Store.SetPlayerData("41,02", "28,97", "127.0.0.1"));
        Game.Await(() => Store.SetPlayerData("41,01", "28,97", "127.0.0.1"));
        Accepts(Store.GetLocationList, "GetLocationList player_id=1");
        Assert.Equal(
            (true, "Bea"),
            (Store.nearbyControl, Store.location_list?.responseData?.location_list.Single().player_username));

        Accepts(Store.GetNewsList, "GetNewsList");
        Assert.NotNull(Game.Await(() => Pictures.OfNews(Store.get_News_List!.responseData!.NewsList[0].news_image_big)));

        Accepts(Store.InboxList, "GetMessage player_a_id=1&player_b_id=0");
        var welcome = Store.inbox_list!.responseData!.inbox_list.Single().message_detail;
        Accepts(() => Store.SetInboxMessageStatu(welcome.inbox_id), $"SetMessageShow inbox_id={welcome.inbox_id}");
        Accepts(() => Store.MessageReward(welcome.detail_id), $"MessageReward player_id=1&detail_id={welcome.detail_id}");
        Assert.Equal("true", Store.inbox_list.responseData.inbox_list.Single().message_detail.inbox_gifts_status);
    }
}
