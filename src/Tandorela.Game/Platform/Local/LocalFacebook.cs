using Tandorela.Wire.Backend;

namespace Tandorela.Game.Platform.Local;

/// <summary>Stands in for Facebook: an account is whatever name the player types into a sheet.</summary>
public sealed class LocalFacebook : IFacebookService
{
    private string accountName = "";

    public bool IsInitialized { get; private set; }

    /// <summary>The sheet is drawn by the game itself, which is therefore never covered.</summary>
    public void Initialize(Action<bool> gameShown) => IsInitialized = true;

    public void ActivateApp()
    {
    }

    public async Task<bool> LogIn(string permission)
    {
        accountName = await Sheets.AskForAccount("account_facebook") ?? "";
        return accountName.Length > 0;
    }

    public Task<string> Query(string graphPath) =>
        Task.FromResult(WireJson.Write(new { id = $"local-{accountName.ToLowerInvariant()}", first_name = accountName }));
}
