using Tandorela.Game.Frame;

namespace Tandorela.Game.Online.Net;

/// <summary>The internet check that screens make before an action that needs the backend.</summary>
public static class GameConnection
{
    public static bool IsConnection => Helper.InternetConnnectionStatus();
}
