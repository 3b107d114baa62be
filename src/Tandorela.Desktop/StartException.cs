namespace Tandorela.Desktop;

/// <summary>This machine lacks something that the game needs. The message is one line for the player.</summary>
internal sealed class StartException(string message) : Exception(message);
