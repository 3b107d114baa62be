namespace Tandorela.Game.Platform;

/// <summary>The names of the permissions that the game asks for.</summary>
public static class Permission
{
    public const string Microphone = "android.permission.RECORD_AUDIO";
    public const string Notifications = "android.permission.POST_NOTIFICATIONS";
    public const string CoarseLocation = "android.permission.ACCESS_COARSE_LOCATION";
}

/// <summary>What the player allows the game to do.</summary>
public interface IPermissions
{
    bool IsGranted(string permission);

    /// <summary>Asks without waiting: the answer shows in <see cref="IsGranted"/>.</summary>
    void Request(string permission);
}
