using Tandorela.Service.Tests.Backend;

namespace Tandorela.Service.Tests.Net;

public sealed class ServedPortsTests : BackendTest
{
    [Fact]
    public async Task TheGameSettingsNameThePortsReallyBound()
    {
        var settings = await Call("GetSettings");

        Assert.Equal($"{Service.GameServer.Port}", $"{settings["game_server_port"]}");
        Assert.Equal($"{Service.ChatServer.Port}", $"{settings["game_server_port3"]}");
        Assert.Equal($"{Service.VoiceRelay.Port}", $"{settings["voice_server_port"]}");
    }

    [Fact]
    public async Task AServerThatDroppedItsConnectionsTakesNewOnes()
    {
        using var lost = new ScriptedClient(Service.ChatServer);
        await Service.ChatServer.DropConnectionsAsync();
        using var retry = new ScriptedClient(Service.ChatServer);
        Assert.True(lost.WasDropped);
        retry.Expect(1);
    }
}
