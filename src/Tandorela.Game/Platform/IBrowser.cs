namespace Tandorela.Game.Platform;

/// <summary>The device's web browser. Game code goes through <see cref="WebPages"/>, which checks the address.</summary>
public interface IBrowser
{
    /// <returns>Whether the page was handed over.</returns>
    bool Open(Uri page);
}
