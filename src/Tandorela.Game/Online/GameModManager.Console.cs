using Tandorela.Engine;
using Tandorela.Engine.Drawing;

namespace Tandorela.Game.Online;

public sealed partial class GameModManager
{
    private readonly List<(string Text, Color Color)> messages = [];

    /// <summary>The developer console's lines, oldest first.</summary>
    public IReadOnlyList<(string Text, Color Color)> Messages => messages;

    /// <summary>Appends a line in any run mode. The game writes through <see cref="DeveloperLog"/>.</summary>
    public void AddMessageToConsole((string Text, Color Color) message) => messages.Add(message);

    /// <summary>A fault may be reported on any thread.</summary>
    private void LogFault(Fault fault) => World.Post(() => DeveloperLog.Write(fault));
}
