/*
 * Plays the messages screen: conversations, bubble sizes, the retry of the chat server and the
 * gifts in the inbox. Friends and messages are put straight into the backend with Friend and Post,
 * or through its store, and the screen is then opened by taps or by OpenConversation. Rows gives
 * the entries on screen in order, so they can be compared with what was posted. The retry tests
 * first take the servers down and then disconnect, so that the chat can't come back by itself
 * during the countdown.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Tests.Menu;

public sealed class MessageTests : MenuTest
{
    [Fact]
    public void A_long_conversation_keeps_its_last_48_bubbles_and_scrolls_only_for_news()
    {
        using var game = AtHome();
        var friend = game.Friend("Bramble");
        game.Post(friend, game.PlayerId, Enumerable.Range(1, 60).Select(number => $"{number}"));
        game.Tap("home-messages");
        game.Tap("conversation");
        game.Wait(1);
        var (bubbles, list) = (game.Rows("bubble"), game.Find("bubbles").Get<ScrollView>());
        // Of 60 messages the last 48 remain, so the first 12 are gone and the top bubble reads
        // "13". Position 0 is where the list rests on the newest message.
        Assert.Equal((48, "13", 0), (bubbles.Count, bubbles[0].Caption.Text, list.Position));

        // Scrolls away from the newest message. With nothing new the list must stay there, however
        // long the screen is open.
        game.Do(() => list.Position = 1);
        game.Wait(5);
        Assert.Equal(1, list.Position);

        game.Post(friend, game.PlayerId, new string('W', 300));
        game.Wait(3);
        // The new bubble pushes out the oldest. The other 47 must be the same rows as before,
        // moved up by one place.
        Assert.Equal(bubbles[1..], game.Rows("bubble")[..^1]);
        Assert.Equal(0, list.Position);
        // The smaller of the two sizes equals the text's own only if the text is no wider and no
        // taller than its parent.
        Assert.All(game.Rows("message"), text => Assert.Equal(text.Size, Vector2.Min(text.Size, text.Parent!.Size)));
    }

    /// <summary>
    /// The lengths sit on both sides of each step: 14 and 15, 30 and 31, 49 and 50. From 50 on the
    /// width stays at 630, also past 90.
    /// </summary>
    [Fact]
    public void A_balloon_is_sized_by_the_length_of_its_message()
    {
        (int Length, Vector2 Balloon)[] cases =
        [
            (1, new(255, 150)), (14, new(255, 150)), (15, new(445, 150)), (30, new(445, 150)),
            (31, new(520, 200)), (49, new(520, 200)), (50, new(630, 225)), (90, new(630, 225)), (91, new(630, 225)),
        ];
        using var game = AtHome();
        var friend = game.Friend("Bramble");
        // Posted in the order of the cases, which is what lets the balloons be paired with them by
        // position below.
        game.Post(friend, game.PlayerId, cases.Select(size => new string('W', size.Length)));
        game.Tap("home-messages");
        game.Tap("conversation");
        game.Until(() => game.Rows("bubble").Count == cases.Length);

        // The widest letters break into more lines, which make a balloon taller, never wider.
        var balloons = game.Rows("balloon").Select(balloon => balloon.Size).ToList();
        Assert.Equal(cases.Select(size => size.Balloon.X), balloons.Select(balloon => balloon.X));
        Assert.All(cases.Zip(balloons), pair => Assert.True(pair.Second.Y >= pair.First.Balloon.Y, $"{pair}"));
    }

    [Fact]
    public void The_retry_counts_the_seconds_down_at_the_middle_of_each_and_offers_itself_again_after_ten()
    {
        using var game = AtHome();
        game.Realm.ServersAreUp = false;
        game.Do(game.Menu.Chat.Disconnect);
        game.Tap("home-messages");
        game.Tap("chat-server-retry");

        var seconds = new List<string>();
        // The pauses add up to 0.25, 0.75, 1.25, 8.75, 9.25 and 9.75 seconds. The number changes
        // at each half second: 09 from 0.5, 01 from 8.5 and 00 from 9.5. Before the first change
        // the text is empty.
        foreach (var pause in new[] { 0.25f, 0.5f, 0.5f, 7.5f, 0.5f, 0.5f })
        {
            game.Wait(pause);
            seconds.Add(game.TextOf("chat-server-seconds"));
        }

        Assert.Equal(["", "09", "09", "01", "01", "00"], seconds);
        Assert.DoesNotContain("chat-server-retry", game.Targets());
        // This brings the total to 10.25 seconds, just past the end of the countdown.
        game.Wait(0.5f);
        Assert.Contains("chat-server-retry", game.Targets());
        Assert.False(game.Shows("chat-server-seconds"));
    }

    [Fact]
    public void A_retry_closed_during_its_countdown_still_enters_anew_the_messages_screen_that_is_current_when_it_ends()
    {
        using var game = AtHome();
        game.Realm.ServersAreUp = false;
        game.Do(game.Menu.Chat.Disconnect);
        game.Tap("home-messages");
        game.Tap("chat-server-retry");
        game.Wait(1);
        // Closed one second into the countdown, which goes on running while the player is at home.
        game.Tap("chat-server-close");
        game.Wait(1);
        game.Tap("home-messages");
        game.Wait(1);
        Assert.Same(game.Menu.HomeState, game.Menu.PreviousState);

        // About 10.5 seconds have now passed since the retry, so the countdown has ended. The
        // messages state follows itself, which is why the previous state changes from home to
        // messages.
        game.Wait(7.5f);
        Assert.Same(game.Menu.MessagesState, game.Menu.CurrentState);
        Assert.Same(game.Menu.MessagesState, game.Menu.PreviousState);
        Assert.Contains("chat-server-retry", game.Targets());
    }

    [Fact]
    public void Giving_up_on_the_chat_server_leaves_the_messages_for_home_whatever_page_lay_under_them()
    {
        using var game = AtHome();
        game.Realm.ServersAreUp = false;
        game.Do(game.Menu.Chat.Disconnect);
        // The messages are opened over the rank page, to show that giving up leads home and not
        // back to that page.
        game.Tap("page-rank");
        game.Wait(1);
        game.OpenFromSideMenu("messages");
        game.Wait(1);
        game.Tap("chat-server-close");
        game.Wait(1);

        Assert.Equal(State.HOME, game.Menu.state);
        Assert.Same(game.Menu.HomeState, game.Menu.CurrentState);
        Assert.False(game.Shows("chat-server"));
    }

    [Fact]
    public void An_emoji_is_sent_alone_and_takes_a_half_typed_text_with_it()
    {
        using var game = AtHome();
        var friend = game.Friend("Bramble");
        game.Do(() => game.Menu.MessagesState.OpenConversation(0, friend, "Bramble"));
        // The draft must neither be sent with the emoji nor stay in the field, so the test checks
        // both the field and the stored messages.
        game.Fill("message-text", "Half a tho");
        game.Tap("emoji-1");
        game.Until(() => game.Shows("bubble"));

        Assert.Equal("", game.Find("message-text").Get<TextField>().Value);
        // Comparing the whole conversation also proves that just one message was stored.
        Assert.Equal([game.Read(() => MessageEmojiData.Shared.EmojiList[0].EmojiCode)],
            game.Realm.Service.Store.Run(db => db.Inbox.Between(game.PlayerId, friend))
                .Select(entry => entry.message_detail.inbox_message));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Neither_a_late_reply_nor_a_draft_reaches_the_next_conversation(bool isOwnMessage)
    {
        using var game = AtHome();
        var (first, second) = (game.Friend("Bramble"), game.Friend("Cinder"));
        var (writer, reader) = isOwnMessage ? (game.PlayerId, first) : (first, game.PlayerId);
        game.Post(writer, reader, "A secret");
        var inbox = game.Realm.Service.Store.Run(db => db.Inbox.Conversation(writer, reader));
        // The answer takes longer than the 0.3 seconds spent between the two conversations, so the
        // first one's messages arrive when the second is already open.
        game.Network.Delay = 1;
        game.Do(() => game.Menu.MessagesState.OpenConversation(inbox, first, "Bramble"));
        game.Fill("message-text", "A draft");
        game.Tap("messages-back");
        game.Wait(0.3f);
        game.Do(() => game.Menu.MessagesState.OpenConversation(0, second, "Cinder"));

        // Waits for either outcome. A bubble that strayed in from the first conversation ends the
        // wait too, and the comparison below then fails plainly.
        game.Until(() => game.Shows("say_hello") || game.Shows("bubble"));
        Assert.Equal((false, ""), (game.Shows("bubble"), game.Find("message-text").Get<TextField>().Value));
    }

    [Fact]
    public void The_inbox_lists_only_gifts_that_are_still_to_be_taken()
    {
        using var game = AtHome();
        var store = game.Realm.Service.Store;
        store.Run(db =>
        {
            // The order matters: all gifts present are claimed before the second is sent, so only
            // "Waiting" is still to be taken.
            db.Inbox.SendGifts(game.PlayerId, "Taken", Gift.ParseList("gold-10"));
            db.Inbox.Between(game.PlayerId, 0).ForEach(entry => db.Inbox.Claim(game.PlayerId, entry.message_detail.detail_id));
            db.Inbox.SendGifts(game.PlayerId, "Waiting", Gift.ParseList("gold-10"));
        });
        game.Tap("home-messages");
        game.Wait(1);

        Assert.Equal(["Waiting"], game.Rows("inbox-gift").Select(row => row.Caption.Text));
    }
}
