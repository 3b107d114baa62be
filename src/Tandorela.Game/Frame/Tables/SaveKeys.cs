namespace Tandorela.Game.Frame.Tables;

/// <summary>Which kinds of account this device has not been linked to, as of the last <see cref="KeysController"/>.</summary>
public sealed class SaveKeys : IDataAsset
{
    public const string GooglePlayKey = "ConnectToGooglePlay";
    public const string GameCenterKey = "ConnectToGameCenter";
    public const string FacebookKey = "ConnectToFacebook";
    public const string GuestKey = "ConnectToGuess";

    public bool notConnectToGooglePlay { get; private set; }

    public bool notConnectToGameCenter { get; private set; }

    public bool notConnectToFacebook { get; private set; }

    public bool notConnectToGuest { get; private set; }

    /// <summary>The panel that the link-account menu shows.</summary>
    public int panelID { get; set; }

    /// <summary>Reads the stored settings. A key counts by being there, whatever its value.</summary>
    public void KeysController()
    {
        var stored = World.Current.Stored;
        notConnectToGooglePlay = !stored.HasKey(GooglePlayKey);
        notConnectToGameCenter = !stored.HasKey(GameCenterKey);
        notConnectToFacebook = !stored.HasKey(FacebookKey);
        notConnectToGuest = !stored.HasKey(GuestKey);
    }
}
