using System.Text.Json.Nodes;
using Tandorela.Service.Tests.Net;
using Tandorela.Wire.Net;

namespace Tandorela.Service.Tests.Chat;

/// <summary>Replies are read as plain JSON, so that their keys are pinned by these tests and not by the shared records.</summary>
public abstract class ChatTest() : ServerTest(service => service.ChatServer)
{
    private protected (ScriptedClient Client, int Id) SignIn(string name)
    {
        var (client, id) = (Greeted(), Service.Store.AddGuest(name, deviceId: name).player_id);
        client.Send(1, name, id);
        return (client, id);
    }

    /// <summary>Sends a request and reads the reply of the same id up to its texts.</summary>
    private protected static Packet Ask(ScriptedClient client, int id, params object[] fields)
    {
        client.Send(id, fields);
        var reply = client.TakeOnly(id);
        if (id is 3 or 4 or 6 or 15)
        {
            reply.ReadInt();
        }

        return reply;
    }

    /// <summary>Reads the next text as a record with a list: for each row, the values of the keys joined by spaces.</summary>
    protected static string[] Rows(Packet reply, string list, params string[] keys) =>
    [
        .. JsonNode.Parse(reply.ReadStringUTF())![list]!.AsArray()
            .Select(row => string.Join(' ', keys.Select(key => key.Split('.').Aggregate(row, (node, name) => node![name])))),
    ];
}
