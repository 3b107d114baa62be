namespace Tandorela.Game.Platform;

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The English name of the user's language, such as "Turkish" or "French".</summary>
    string SystemLanguage { get; }
}
