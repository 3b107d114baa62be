namespace Tandorela.Game.Platform;

/// <summary>A Play Games player.</summary>
public sealed record PlayGamesUser(string Id, string Name, string Email);

/// <summary>Google Play Games' sign-in. Its session outlasts scenes.</summary>
public interface IPlayGamesService
{
    /// <summary>The authenticated player, if there is one.</summary>
    PlayGamesUser? User { get; }

    void Initialize(bool requestsEmail);

    /// <returns>Null when the sign-in was cancelled or failed.</returns>
    Task<PlayGamesUser?> Authenticate();
}
