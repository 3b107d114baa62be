/*
 * Chooses the addresses of the game server and the chat server, and starts the chat connection. A
 * local address in the run settings wins; otherwise hosts and ports come from the backend's game
 * settings, which must be in the store by then. The game server also depends on the player's
 * country.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Online.Chat;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Online;

public sealed partial class GameModManager
{
    private static CHT_ClientSetup Chat => CHT_ClientSetup.Instance;

    public GameServerStatus _GameServerStatus => settings.GameServer.Status;

    public ChatServerStatus _ChatServerStatus => settings.ChatServer.Status;

    private static DB_Game_Settings Remote => ModelContainer.Shared.GameSettings;

    /// <summary>
    /// A local address skips the selection altogether, and with it the log line that names the
    /// region.
    /// </summary>
    public ServerAddress GameServerAddress() => settings.GameServer.Local ?? SelectGameServer();

    public ServerAddress ChatServerAddress() =>
        settings.ChatServer.Local ?? new ServerAddress(Remote.game_server_connect3, Remote.game_server_port3);

    public void InitChatServer()
    {
        if (_ChatServerStatus == ChatServerStatus.ChatServerActive && !IsOffline)
        {
            // Not awaited, so the caller goes on before the chat is connected.
            Chat.ConnectToServer(ChatServerAddress()).Forget();
        }
    }

    /// <summary>The game server of the region that lists the player's country, or else Europe's.</summary>
    private ServerAddress SelectGameServer()
    {
        var regions = World.Assets.Json<ServerRegions>("data/server-regions.json");
        var country = ModelContainer.Shared.Player.player_country.Trim();
        // The first match wins: a country in both the European and the Asian list gets Europe's
        // server. The comparison is exact in case, and an unlisted country differs from a European
        // one only in the logged region.
        var (region, host, port) =
            regions.EuropeCountries.Contains(country) ? ("Europe", Remote.game_server_connect, Remote.game_server_port)
            : regions.AmericanCountries.Contains(country) ? ("American", Remote.game_server_connect1, Remote.game_server_port1)
            : regions.AsiaCountries.Contains(country) ? ("Asia", Remote.game_server_connect2, Remote.game_server_port2)
            : ("Europe - Other", Remote.game_server_connect, Remote.game_server_port);

        var line = $"[{region}] Server --> Selected";
        DeveloperLog.Write($" || ---- {line}", Color.Green, $"<color=green>{line}</color>");
        return new ServerAddress(host, port);
    }

    private sealed record ServerRegions(string[] EuropeCountries, string[] AmericanCountries, string[] AsiaCountries);
}
