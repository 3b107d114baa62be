/*
 * Opens, takes and closes inbox messages as a player would, and checks the window, the reveal and
 * the backend record against each other. A gift passes from the inbox window through the chat
 * server to the backend, so journeys read the record before taking and wait for the reveal before
 * comparing. Two helpers at the end turn the raw frames sent on the chat line into readable
 * changes, which shows what the server was told and in which order.
 */
using Tandorela.Engine.Text;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;
using Tandorela.Wire.Net;

namespace Tandorela.Journeys.Rewards;

public sealed class InboxJourneys
{
    [Fact]
    public void Each_gift_grants_what_it_shows_with_nothing_left_over_from_the_last()
    {
        using var game = Pilot.NewPlayer();
        // The amounts run from 1 to 5, one for each key, so a cell that shows another gift's
        // amount cannot pass unnoticed.
        var many = ItemKeys.Rewards.Take(5).Select((key, index) => new Gift(key, index + 1));
        game.Realm.Service.Store.Run(db => db.Inbox.SendGifts(game.Store.Player.player_id, "Five", many));
        game.Realm.Service.Store.Run(db => db.Inbox.SendGifts(game.Store.Player.player_id, "One", new Gift("gold", 70)));
        game.GoHome();
        game.Tap("home-messages");

        // Three messages are taken although two were sent, because a new player's inbox already
        // holds one with gifts.
        for (var message = 0; message < 3; message++)
        {
            var before = game.OnBackend;
            game.Tap("inbox-gift");
            game.Wait(0.5f);
            var (preview, hasMore) = (game.RewardCells, game.Shows("more-gifts"));
            game.Tap("inbox-take");
            game.Wait(4);

            var gains = game.GainsSince(before);
            // Sets are compared because the record lists gains in the order of the reward keys,
            // while the cells follow the message.
            Assert.Equal(gains.ToHashSet(), [.. game.RewardCells]);
            // The message window previews at most four cells. The message with five gifts
            // therefore shows its first four and the sign for more, and the reveal shows all five.
            Assert.Equal(game.RewardCells.Take(4), preview);
            Assert.Equal(gains.Count == 5, hasMore);
            game.Tap("reveal-claim");
            game.Wait(0.5f);
        }

        Assert.False(game.Shows("inbox-gift"));
        game.GoHome();
        Assert.Equal("1321", game.TextOf("header-gold"));
    }

    [Fact]
    public void Claimed_gifts_come_up_together_at_once()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap("home-messages");
        game.Tap("inbox-gift");
        game.Wait(0.5f);
        var preview = game.RewardCells;

        // They come once the chat server has granted them.
        game.Tap("inbox-take");
        game.Until(() => game.Shows("reveal"));
        // The short wait is the point: cells that came in one by one would not all be there 0.2
        // seconds after the reveal opens.
        game.Wait(0.2f);

        Assert.Equal(3, preview.Count);
        Assert.Equal(preview, game.RewardCells);
    }

    [Fact]
    public void A_message_with_gifts_is_taller_than_the_update_news_alone()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap("home-messages");
        game.Tap("inbox-gift");
        game.Wait(0.5f);
        Assert.Equal(500, game.Find("inbox-content").Size.Y);

        game.Tap("inbox-message-close");
        game.Wait(0.5f);
        game.Tap("inbox-update");
        game.Wait(0.5f);
        Assert.Equal(415, game.Find("inbox-content").Size.Y);
    }

    [Theory]
    [InlineData("inbox-message-close")]
    [InlineData("inbox-take")]
    public void A_message_that_closes_leaves_its_window_empty_and_as_low_as_one_without_gifts(string closing)
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap("home-messages");
        game.Tap("inbox-gift");
        game.Wait(0.5f);
        // Both nodes are held from before the close, so the later check reads this same window and
        // not whichever one a new search would find.
        var content = game.Find("inbox-content");
        var text = content.Descendants().Select(node => node.Find<Label>()).OfType<Label>().First();
        Assert.NotEqual("", text.Text);

        game.Tap(closing);
        game.Wait(0.5f);
        Assert.Equal((200, ""), game.Read(() => (content.Size.Y, text.Text)));
    }

    [Fact]
    public void Without_the_chat_server_a_gift_keeps_waiting()
    {
        using var game = Pilot.NewPlayer();
        var before = game.OnBackend;
        game.GoHome();
        game.Tap("home-messages");
        game.Tap("inbox-gift");
        // The servers go down before the line is cut, so that no server is up for the client to
        // reconnect to.
        game.Realm.ServersAreUp = false;
        game.Do(game.Menu.Chat.Disconnect);
        game.Tap("inbox-take");
        game.Wait(0.5f);

        Assert.Equal((true, false), (game.Shows("inbox-gift"), game.Shows("reveal")));
        Assert.Empty(game.GainsSince(before));
    }

    /// <summary>The server learns that a message was seen once its window has opened, and then that its gifts are taken.</summary>
    [Fact]
    public void The_chat_server_hears_of_a_message_seen_and_its_gifts_taken_and_nothing_of_the_update_news()
    {
        using var game = Pilot.NewPlayer();
        game.GoHome();
        game.Tap("home-messages");
        game.Settle();
        // Going home and opening the inbox may put messages of their own on the line. They are let
        // through and cleared, so that what follows comes from the gift and the news.
        game.Network.ChatLine.Sent.Clear();

        game.Tap("inbox-gift");
        game.Wait(0.1f);
        // A tenth of a second after the tap the window is still opening, so nothing may have been
        // told yet; 0.4 seconds later the message counts as seen.
        Assert.Empty(Told(game));
        game.Wait(0.4f);
        game.Tap("inbox-take");
        game.Until(() => game.Shows("reveal"));
        game.Tap("reveal-claim");
        game.Tap("inbox-update");
        game.Wait(0.5f);
        game.Tap("inbox-take");
        game.Wait(0.5f);

        var told = Told(game);
        // Two changes in this order are the whole list, although the update news was opened and
        // taken as well.
        Assert.Equal(["show", "gift"], told.Select(message => message.Field).ToArray());
        Assert.Single(told.Select(message => (message.Inbox, message.Player)).Distinct());
        Assert.Equal((true, game.PlayerId), (told[0].Inbox > 0, told[0].Player));
    }

    /// <summary>
    /// Change gives null for frames of other kinds, and OfType drops those nulls, so the result
    /// keeps the order of sending with just the inbox changes in it.
    /// </summary>
    private static List<(int Inbox, int Player, string Field)> Told(Pilot game) =>
        [.. game.Network.ChatLine.Sent.Select(Change).OfType<(int, int, string)>()];

    /// <summary>A frame's message id, the connection's id and then its own fields; null for any other message.</summary>
    private static (int Inbox, int Player, string Field)? Change(byte[] frame)
    {
        // The first four bytes are cut off before reading. From there each read moves the packet
        // on, so the fields must be read in the order they were written.
        var packet = new Packet(frame[sizeof(int)..]);
        if (packet.ReadInt() != (int)ToChatServer.SystemMessageShowed)
        {
            return null;
        }

        // The connection's id is read and thrown away; without this read it would be taken for the
        // inbox id and the later fields would shift by one.
        packet.ReadInt();
        return (packet.ReadInt(), packet.ReadInt(), packet.ReadStringUTF());
    }
}
