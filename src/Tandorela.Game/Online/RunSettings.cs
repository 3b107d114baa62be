using System.Net;
using Tandorela.Wire.Files;

namespace Tandorela.Game.Online;

public enum GameServerStatus
{
    GameServerActive,
    GameServerPassive,
}

public enum ChatServerStatus
{
    ChatServerActive,
    ChatServerPassive,
}

/// <summary>Where a server's address comes from: the local settings, or the backend.</summary>
public enum GameServerConnectType
{
    LocalConnect,
    RemoteConnect,
}

public readonly record struct ServerAddress(string IpAddress, int Port);

/// <summary>Whether and where one of the two socket clients connects.</summary>
public sealed record ServerSettings<TStatus>(TStatus Status, GameServerConnectType ConnectType, string LocalIP, int LocalPort)
    where TStatus : struct, Enum
{
    /// <summary>The local address, if that is the one to use.</summary>
    public ServerAddress? Local => ConnectType == GameServerConnectType.LocalConnect ? new(LocalIP, LocalPort) : null;
}

/// <summary>How this copy of the game runs: the "game" section of the settings.</summary>
public sealed record RunSettings(
    GameModType RunMode,
    string SiteLink,
    string DeeplinkBrowserUrl,
    string DeepLinkCallbackUrl,
    ServerSettings<GameServerStatus> GameServer,
    ServerSettings<ChatServerStatus> ChatServer,
    float FpsRefresh)
{
    /// <exception cref="DataFileException">A value has the wrong form.</exception>
    public static RunSettings From(SettingsFile file)
    {
        var settings = file.Section<RunSettings>("game");
        (string, int)[] ports = [("gameServer", settings.GameServer.LocalPort), ("chatServer", settings.ChatServer.LocalPort)];
        foreach (var (server, port) in ports)
        {
            if (port is < 1 or > IPEndPoint.MaxPort)
            {
                throw file.Invalid($"game.{server}.localPort", $"a port is a number from 1 to {IPEndPoint.MaxPort}");
            }
        }

        return settings;
    }
}
