namespace Tandorela.Game.Platform;

public enum Vibration
{
    Pop,
    Nope,
}

/// <summary>The machine that the game runs on.</summary>
public interface IDevice
{
    /// <summary>The English name of the user's language, such as "Turkish" or "French".</summary>
    string SystemLanguage { get; }

    /// <summary>What a guest account is bound to. No two profiles share it.</summary>
    string MachineName { get; }

    /// <summary>The link that the game was opened with; empty when there was none.</summary>
    string LaunchLink { get; }

    /// <summary>The link that the game was opened with again while it ran; null if none has come since the last call.</summary>
    string? TakeArrivedLink();

    void Vibrate(Vibration pattern);

    /// <summary>Keeps the screen from going dark for the rest of the run, as a game in play must.</summary>
    void KeepScreenOn();
}
