/*
 * Initialises the push service when the component starts, then asks for permission to notify.
 * Storing the subscription id is a separate static step that OnStart does not run, because it
 * needs a player in the shared model.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Outreach;

/// <summary>Starts the push service, and keeps the device's subscription id on the player's record.</summary>
public sealed class OneSignalNotification : Component, IPersistentSingleton
{
    public static async Task UpdateOneSignalNotificationKey()
    {
        var (player, id) = (ModelContainer.Shared.Player, GameHost.Current.Push.SubscriptionId);
        // Nothing is written while player_id is 0, nor when the record already holds the same
        // non-empty id.
        if (player.player_id != 0 && (id.Length == 0 || player.player_notification_key != id))
        {
            await ModelContainer.Shared.SetPlayerData("player_notification_key", id, getData: true);
        }
    }

    protected override void OnStart() => InitNotifications();

    private static void InitNotifications()
    {
        DeveloperLog.Write(nameof(InitNotifications), Color.Hex(0x00ffff));
        GameHost.Current.Push.Initialize(OutsideSettings.Current.PushApplicationId);
        GameHost.Current.Permissions.Request(Permission.Notifications);
    }
}
