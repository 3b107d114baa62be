namespace Tandorela.Game.Platform;

/// <summary>Facebook's login and graph.</summary>
public interface IFacebookService
{
    bool IsInitialized { get; }

    /// <param name="gameShown">Told false when the service covers the game with a screen of its own, and true afterwards.</param>
    void Initialize(Action<bool> gameShown);

    /// <summary>Reports that the game was started.</summary>
    void ActivateApp();

    /// <returns>False when the login was cancelled or failed.</returns>
    Task<bool> LogIn(string permission);

    /// <returns>The graph's answer, as JSON.</returns>
    Task<string> Query(string graphPath);
}
