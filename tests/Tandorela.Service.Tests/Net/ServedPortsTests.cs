/*
 * Checks that the backend tells clients the ports its servers listen on, and that the chat server
 * goes on accepting after it has dropped its connections.
 */
using Tandorela.Service.Tests.Backend;

namespace Tandorela.Service.Tests.Net;

public sealed class ServedPortsTests : BackendTest
{
    [Fact]
    public async Task The_game_settings_name_the_ports_really_bound()
    {
        var settings = await Call("GetSettings");

        Assert.Equal($"{Service.GameServer.Port}", $"{settings["game_server_port"]}");
        Assert.Equal($"{Service.ChatServer.Port}", $"{settings["game_server_port3"]}");
        Assert.Equal($"{Service.VoiceRelay.Port}", $"{settings["voice_server_port"]}");
    }

    [Fact]
    public async Task A_server_that_dropped_its_connections_takes_new_ones()
    {
        using var lost = new ScriptedClient(Service.ChatServer);
        await Service.ChatServer.DropConnectionsAsync();
        // Connects only after the drop has been awaited, so its greeting, message 1, shows that
        // the server still accepts.
        using var retry = new ScriptedClient(Service.ChatServer);
        Assert.True(lost.WasDropped);
        retry.Expect(1);
    }
}
