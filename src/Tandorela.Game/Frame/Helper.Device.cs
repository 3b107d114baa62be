/*
 * Reads the running platform, checks the network by resolving a name, and fills the system
 * clipboard. GetDevice feeds the detected platform to GetDevice_ID, so the guest id depends on the
 * platform as well as on the machine's name.
 */
using Tandorela.Engine;
using Tandorela.Game.Backend;

namespace Tandorela.Game.Frame;

public enum DevicePlatforms
{
    android,
    ios,
    other,
}

public static partial class Helper
{
    public static DevicePlatforms GetDevicePlatform =>
        OperatingSystem.IsAndroid() ? DevicePlatforms.android
        : OperatingSystem.IsIOS() ? DevicePlatforms.ios
        : DevicePlatforms.other;

    /// <summary>Whether the probe host's name resolves. The look-up blocks.</summary>
    public static bool InternetConnnectionStatus() => GameHost.Current.Names.Resolves(Api_Manager.InternetConnectURL);

    /// <summary>The id of this device's guest account.</summary>
    public static string GetDevice() => GetDevice_ID(GetDevicePlatform);

    /// <summary>
    /// On ios the id is the empty string. Elsewhere a machine named " Living Room 7 " gives
    /// "LivingRoom7".
    /// </summary>
    public static string GetDevice_ID(DevicePlatforms Device) =>
        Device is DevicePlatforms.android or DevicePlatforms.other ? WithoutSpaces(GameHost.Current.Device.MachineName) : "";

    public static void CopyToClipBoard(string textToCopy) => World.Current.Input.Clipboard.Text = textToCopy;
}
