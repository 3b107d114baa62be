/*
 * Tests private messages, inbox gifts and the limits on senders over the chat server. Scripted
 * clients sign in and exchange numbered packets: 5 sends a message, 2 opens a conversation, 3
 * lists conversations, 6 counts unread messages, 7 and 8 serve the inbox, and 10 carries a
 * refusal. Larger histories are seeded straight into the store, which also avoids the writing
 * limit. Players get ids in the order of signing in, so the first is 1.
 */
using Tandorela.Wire.Economy;
using Tandorela.Wire.Net;
using static Tandorela.Service.Tests.Net.ScriptedClient;

namespace Tandorela.Service.Tests.Chat;

public sealed class MessageTests : ChatTest
{
    [Fact]
    public void A_message_stays_unread_until_its_reader_opens_the_conversation()
    {
        var ((ada, _), (bo, _), (cy, _)) = (SignIn("Ada"), SignIn("Bo"), SignIn("Cy"));
        // Markup, an emoji, a quote with SQL characters and blanks at both ends must all come back
        // unchanged.
        ada.Send(5, 1, 2, " <b>hé</b> 🐉'); -- ");
        cy.Send(5, 3, 2, "psst");
        bo.Send(5, 2, 1, "yes?");
        ada.Send(5, 1, 2, "#EMJ-1");

        // Ada wrote last, so her conversation comes before Cy's, although Cy's single message is
        // newer than her first.
        Assert.Equal(["1 2", "3 1"], Rows(Ask(bo, 6, 2), "NotShowedMessages", "friend_id", "NotShowedMessageCount"));
        Assert.Equal(
            ["1 Ada Stone 2 Bo false", "3 Cy Stone 2 Bo false"],
            Rows(
                Ask(bo, 3, 2), "MessageList",
                "player_id_1", "player_1_username", "player_1_rank", "player_id_2", "player_2_username", "message_show"));

        // Opens by the two player ids, with 0 in place of an inbox id.
        var opened = Ask(bo, 2, 0, 1, 2);

        // Opening marks what Bo received, already in this same reply. Bo's own line stays false,
        // because Ada has not opened the conversation.
        Assert.Equal(
            ["1 Ada  <b>hé</b> 🐉'); --  true", "2 Bo yes? false", "1 Ada #EMJ-1 true"],
            Rows(opened, "DetailList", "player_id", "player_username", "inbox_message", "message_show"));
        // Reads the second text of the same packet, so it has to come after the rows above.
        Assert.Equal(["3"], Rows(opened, "NotShowedMessages", "friend_id"));
        Assert.Equal(["true", "false"], Rows(Ask(bo, 3, 2), "MessageList", "message_show"));
    }

    [Fact]
    public void An_inbox_id_opens_nobody_elses_conversation()
    {
        var ((ada, _), _, (cy, _)) = (SignIn("Ada"), SignIn("Bo"), SignIn("Cy"));
        ada.Send(5, 1, 2, "secret");
        var inboxId = Service.Store.Run(db => db.Inbox.Conversation(1, 2));

        // Sends the inbox id of Ada and Bo together with a pair that includes Cy. The id must not
        // win over the question of who is asking.
        cy.Send(2, inboxId, 1, 3);

        cy.Expect(2, """{"DetailList":[]}""", """{"NotShowedMessages":[]}""");
    }

    [Fact]
    public void A_refused_message_is_answered_with_the_reason()
    {
        var (ada, id) = SignIn("Ada");

        ada.Send(5, id, 99, "anyone?");

        ada.Expect(10, "That player could not be found.");
    }

    [Fact]
    public void A_gift_is_granted_once_and_only_to_its_reader()
    {
        var ((ada, id), (bo, boId)) = (SignIn("Ada"), SignIn("Bo"));
        Service.Store.Run(db => db.Inbox.SendGifts(id, "For you", Gift.ParseList("gold-100|player_hint_property-2")));
        var (before, boBefore) = (Service.Store.Player(id), Service.Store.Player(boId));
        string[] keys = ["inbox_id", "message_show", "message_detail.inbox_gifts", "message_detail.inbox_gifts_status"];
        // The new gift is the last row and has inbox id 3, which the requests below use. A dot in
        // a key steps into a nested object.
        Assert.Equal("3 false gold-100|player_hint_property-2 false", Rows(Ask(ada, 7, id), "inbox_list", keys)[^1]);

        // Bo tries to take Ada's gift. The next lines show that its status stays false, and the
        // end that Bo's gold is unchanged.
        Ask(bo, 8, 3, boId, "gift");
        // Showing the message marks it as read but does not grant the gift.
        Assert.Equal("3 true gold-100|player_hint_property-2 false", Rows(Ask(ada, 8, 3, id, "show"), "inbox_list", keys)[^1]);
        Ask(ada, 8, 3, id, "gift");
        // The second try is answered like the first, yet the sums below rise by one gift: 100
        // gold, not 200.
        Assert.Equal("3 true gold-100|player_hint_property-2 true", Rows(Ask(ada, 8, 3, id, "gift"), "inbox_list", keys)[^1]);

        var after = Service.Store.Player(id);
        Assert.Equal(before.player_gold + 100, after.player_gold);
        Assert.Equal(before.player_hint_property + 2, after.player_hint_property);
        Assert.Equal(boBefore.player_gold, Service.Store.Player(boId).player_gold);
        // A single recorded call proves that neither Bo's try nor Ada's repeat was applied.
        Assert.Equal(
            [$"SystemMessageShowed {id} inbox_id=3&player_id={id}&field_to_change=gift&inbox_gifts=gold-100|player_hint_property-2"],
            Service.Applied.Select(call => $"{call.Method} {call.Player} {string.Join('&', call.Fields.Select(Field))}"));

        static string Field(KeyValuePair<string, string> field) => $"{field.Key}={field.Value}";
    }

    [Fact]
    public void A_conversation_carries_the_latest_messages_that_the_game_shows()
    {
        var ((_, id), (bo, boId)) = (SignIn("Ada"), SignIn("Bo"));
        Service.Store.Run(db => Enumerable.Range(1, 60).ToList().ForEach(line => db.Inbox.Send(id, boId, $"{line}")));

        var shown = Rows(Ask(bo, 2, 0, id, boId), "DetailList", "inbox_message");

        // Of 60 lines the latest 48 are sent, oldest first: 13 to 60.
        Assert.Equal([.. Enumerable.Range(13, 48).Select(line => $"{line}")], shown);
    }

    /// <summary>Every fan writes once, one early fan twice, and Ada has opened the conversation of the last.</summary>
    [Fact]
    public void A_crowd_of_writers_leaves_the_latest_conversations_and_unread_counts_newest_first()
    {
        var (ada, id) = SignIn("Ada");
        var fans = Enumerable.Range(0, 60).Select(fan => Service.Store.AddGuest($"Fan{fan}", $"fan-{fan}").player_id).ToList();
        Service.Store.Run(db => fans.ForEach(fan => db.Inbox.Send(fan, id, "hi")));
        Service.Store.Run(db => db.Inbox.Send(fans[0], id, "again"));
        Ask(ada, 2, 0, fans[^1], id);

        var conversations = Rows(Ask(ada, 3, id), "MessageList", "player_id_1", "message_show");
        var unread = Rows(Ask(ada, 6, id), "NotShowedMessages", "friend_id", "NotShowedMessageCount");

        // 48 rows: the fan who wrote again, the opened conversation, then fans 58 down to 13. Fans
        // 1 to 12 have fallen off.
        Assert.Equal([$"{fans[0]} false", $"{fans[59]} true", .. fans[13..59].Select(fan => $"{fan} false").Reverse()], conversations);
        // The opened conversation no longer counts as unread, which makes room for fan 12; again
        // there are 48 rows.
        Assert.Equal([$"{fans[0]} 2", .. fans[12..59].Select(fan => $"{fan} 1").Reverse()], unread);
    }

    /// <summary>Its polls beyond its share are told to wait, which costs the server nothing, and the others go on.</summary>
    [Fact]
    public void A_client_that_asks_in_a_loop_is_answered_its_share_and_holds_up_nobody()
    {
        var ((greedy, id), (bo, boId)) = (SignIn("Ada"), SignIn("Bo"));
        byte[] polls = [.. Enumerable.Range(0, 40).SelectMany(_ => new Packet(Encode(6, 0, id)).WriteLength().ToArray())];

        greedy.SendRaw(polls);
        Assert.Empty(Rows(Ask(bo, 6, boId), "NotShowedMessages", "friend_id"));

        // A connection may send 30 packets at once and the introduction was the first, so 29 polls
        // are answered and 11 told to wait.
        Assert.Equal([.. Enumerable.Repeat(6, 29), .. Enumerable.Repeat(10, 11)], greedy.TakeIds());
        Wait(1);
        greedy.SendRaw(polls);
        // One second restores ten packets: 10 answers and 30 refusals.
        Assert.Equal([.. Enumerable.Repeat(6, 10), .. Enumerable.Repeat(10, 30)], greedy.TakeIds());
    }

    [Fact]
    public void A_line_is_short_and_printable_and_a_writer_is_slowed_down()
    {
        var ((ada, id), (_, boId), (cy, cyId)) = (SignIn("Ada"), SignIn("Bo"), SignIn("Cy"));
        var team = Service.Store.Run(db => db.Teams.Create(cyId, "Wyrms", "", 1)).team_id;

        // One character over the limit. Both refused lines below still count towards the five at
        // once, so only three more pass before the sixth is too fast.
        ada.Send(5, id, boId, new string('x', 301));
        ada.Expect(10, "A message has up to 300 printable characters.");
        ada.Send(5, id, boId, "\u0007\u0007");
        ada.Expect(10, "A message has up to 300 printable characters.");
        for (var line = 0; line < 3; line++)
        {
            ada.Send(5, id, boId, new string('x', 300));
        }

        ada.Send(5, id, boId, "too fast");
        ada.Expect(10, "You are writing too fast. Wait a moment.");
        Wait(1);
        ada.Send(5, id, boId, "in time");
        // An accepted message brings its sender no reply. Three lines from the loop and this one
        // make the four stored.
        Assert.Empty(ada.Take());
        Assert.Equal(4, Service.Store.Run(db => db.Inbox.Between(id, boId)).Count);

        // Team lines are limited alike: five pass, the sixth is refused.
        Array.ForEach(Enumerable.Range(0, 5).ToArray(), _ => Ask(cy, 14, cyId, team, "hi", "message"));
        cy.Send(14, cyId, team, "hi", "message");
        cy.Expect(10, "You are writing too fast. Wait a moment.");
    }
}
