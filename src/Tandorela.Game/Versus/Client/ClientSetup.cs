using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Online;
using Tandorela.Game.Online.Net;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Search;
using Tandorela.Wire.Net;

namespace Tandorela.Game.Versus.Client;

/// <summary>The client of the game server: one connection for one match. There is no reconnecting.</summary>
public sealed class ClientSetup : Component, ISingleton
{
    private readonly ServerLink tcp;
    private readonly ClientHandle packetHandlers = new();

    private static GameManager Match => GameManager.Instance;

    private static MatchFindUser Search => MatchFindUser.Instance;

    public ClientSetup() => tcp = new ServerLink(packetHandlers.Handle, Ended);

    /// <summary>The id that the server gave this connection. Every message starts with it.</summary>
    public int client_id { get; set; }

    public bool isConnected => tcp.isConnected;

    /// <summary>Where the match's server is. The run mode sets it before the client connects.</summary>
    public ServerAddress Server { get; set; }

    public async Task ConnectToServer()
    {
        var address = Server;
        if (await tcp.Connect(address) == false)
        {
            DeveloperLog.Log($"<color=red>>GAME SERVER ERROR -> </color> {address.IpAddress}:{address.Port} cannot be reached");
            Search.ServerUnreachable();
        }
    }

    public void SendData(Packet packet) => tcp.SendData(packet);

    public void Disconnect() => tcp.Disconnect();

    protected override void OnUpdate()
    {
        if (isConnected && packetHandlers.HasMoveToPlay)
        {
            tcp.Trusting(packetHandlers.PlayNextMove);
        }
    }

    protected override void OnDestroy() => Disconnect();

    /// <summary>A random search that is still counting ends as it would have; a match with a result needs no server.</summary>
    private static void Ended()
    {
        if (Match.GameEnd)
        {
            return;
        }

        if (!Search.Matched && GameData.Shared.VSType == VSType.RandomOpponent)
        {
            Search.LimitRandomSearch();
        }
        else
        {
            Match.ServerConnectionLost();
        }
    }
}
