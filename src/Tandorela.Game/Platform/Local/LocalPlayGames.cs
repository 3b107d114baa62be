namespace Tandorela.Game.Platform.Local;

/// <summary>Stands in for Google Play Games: an account is whatever name the player types into a sheet.</summary>
public sealed class LocalPlayGames : IPlayGamesService
{
    public PlayGamesUser? User { get; private set; }

    public void Initialize(bool requestsEmail)
    {
    }

    public async Task<PlayGamesUser?> Authenticate() => User = await Sheets.AskForAccount("account_google_play") is { } name
        ? new PlayGamesUser($"local-{name.ToLowerInvariant()}", name, Email: "")
        : null;
}
