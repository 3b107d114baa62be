using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Tests.Menu;

public sealed class ChatClientTests : MenuTest
{
    [Fact]
    public void Bad_Json_is_an_empty_list_and_only_a_truncated_frame_ends_the_connection()
    {
        using var game = AtHome();
        Receive(new Packet(FromChatServer.GetSystemMessage).Write(1).WriteUTF("{ no json"));
        Receive(new Packet(FromChatServer.MatchRequest).Write(1).Write(1).WriteUTF(""));
        Assert.Empty(game.Store.systemMessages_MODALLIST!.inbox_list);
        Assert.True(game.IsHome && game.Menu.Chat.isConnected);

        Receive(new Packet(FromChatServer.GetTeamChat).Write(1).Write(9999));
        Assert.False(game.Menu.Chat.isConnected);

        void Receive(Packet frame)
        {
            game.Network.Lines.Single().Inject(frame.WriteLength().ToArray());
            game.Step(3);
        }
    }

    /// <summary>The greeting of the new connection takes longer than a round of polls, which wait for its id.</summary>
    [Fact]
    public void After_the_server_drops_it_the_chat_client_connects_again_by_itself_and_asks_under_its_new_id()
    {
        using var game = AtHome();
        var dropped = game.Network.ChatLine;
        game.Network.Delay = 5;

        // Dropped without stepping the game: on a busy machine the drop can take longer than the client's pause before it
        // connects again, which would already have set the player online again.
        var dropping = game.Realm.Service.ChatServer.DropConnectionsAsync();
        Assert.True(SpinWait.SpinUntil(() => dropping.IsCompletedSuccessfully, TimeSpan.FromSeconds(30)));
        Assert.Equal("offline", Status());

        game.Until(() => Status() == "online", 20);
        Assert.True(game.Menu.Chat.isConnected);
        var (line, id) = (game.Network.ChatLine, game.Menu.Chat.client_id);
        Assert.NotSame(dropped, line);
        Assert.Contains(line.Sent, frame => BitConverter.ToInt32(frame, 4) != (int)ToChatServer.UserConnectPacket);
        Assert.All(line.Sent, frame => Assert.Equal(id, BitConverter.ToInt32(frame, 8)));

        string Status() => game.Realm.Service.Store.Player(game.PlayerId).player_online_statu;
    }

    [Fact]
    public void A_player_is_online_until_the_loading_overlay_covers_the_menu()
    {
        using var game = AtHome();
        Assert.Equal("online", Status());
        game.Tap("home-story");
        game.Until(() => Status() == "offline");
        Assert.Equal(GameScenes.MainMenu, game.Scene);

        string Status() => game.Realm.Service.Store.Player(game.PlayerId).player_online_statu;
    }
}
