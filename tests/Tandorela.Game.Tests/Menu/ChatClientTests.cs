using Tandorela.Playtest.Moves;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Tests.Menu;

public sealed class ChatClientTests : MenuTest
{
    [Fact]
    public void BadJsonIsAnEmptyListAndOnlyATruncatedFrameEndsTheConnection()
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

    [Fact]
    public void AfterTheServerDropsItTheChatClientConnectsAgainByItself()
    {
        using var game = AtHome();

        game.Await(game.Realm.Service.ChatServer.DropConnectionsAsync);
        Assert.Equal("offline", Status());

        game.Until(() => Status() == "online");
        Assert.True(game.Menu.Chat.isConnected);

        string Status() => game.Realm.Service.Store.Player(game.PlayerId).player_online_statu;
    }

    [Fact]
    public void APlayerIsOnlineUntilTheLoadingOverlayCoversTheMenu()
    {
        using var game = AtHome();
        Assert.Equal("online", Status());
        game.Tap("home-story");
        game.Until(() => Status() == "offline");
        Assert.Equal(GameScenes.MainMenu, game.Scene);

        string Status() => game.Realm.Service.Store.Player(game.PlayerId).player_online_statu;
    }
}
