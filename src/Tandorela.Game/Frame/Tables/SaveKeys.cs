using Tandorela.Engine;

namespace Tandorela.Game.Frame.Tables;

/// <summary>The stored markers of the kinds of account that the player has chosen, and the link-account menu's panel.</summary>
public sealed class SaveKeys : IDataAsset
{
    public const string GooglePlayKey = "ConnectToGooglePlay";
    public const string GameCenterKey = "ConnectToGameCenter";
    public const string FacebookKey = "ConnectToFacebook";
    public const string GuestKey = "ConnectToGuess";

    /// <summary>The panel that the link-account menu shows.</summary>
    public int panelID { get; set; }
}
