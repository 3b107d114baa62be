using Tandorela.Engine;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Startup;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>How this device signs in: the kind of account, and the player's id with that kind.</summary>
public sealed record Account(string AuthType, string AuthID)
{
    public const string Guest = "none";
    public const string Facebook = "facebook";
    public const string Google = "google";

    /// <summary>The player id with which a registration finds its account, or creates it.</summary>
    public const int UnknownPlayer = -1;

    /// <summary>What a sign-out stores.</summary>
    public static Account Nobody { get; } = new("indifferente", "0");

    /// <summary>Null when nobody is signed in.</summary>
    public static Account? Stored =>
        World.Current.Stored is var stored && stored.HasKey(nameof(AuthID))
        && stored.GetString(nameof(AuthType), Nobody.AuthType) is var type && type != Nobody.AuthType
            ? new Account(type, stored.GetString(nameof(AuthID)))
            : null;

    /// <summary>Without an id, a registration would land in an account that all such players share.</summary>
    public static bool IsId(string id) => !string.IsNullOrWhiteSpace(id) && id != Nobody.AuthID;

    public void Store()
    {
        World.Current.Stored.SetString(nameof(AuthType), AuthType);
        World.Current.Stored.SetString(nameof(AuthID), AuthID);
    }

    /// <summary>Switches to this account and starts over with it, but only if the backend accepts its registration.</summary>
    /// <param name="directlyLoadScene">Whether to leave the scene without its loading overlay.</param>
    /// <param name="tellsFailure">Whether the registration tells the player itself why it failed.</param>
    public async Task<bool> EnterOnceAccepted(Task<bool> registration, bool directlyLoadScene, bool tellsFailure = false)
    {
        if (!await registration)
        {
            if (!tellsFailure)
            {
                Toast.Failure(LocaleSelector.GetKeyValue("please_try_again"));
            }

            return false;
        }

        Store();
        if (!directlyLoadScene && PreLoading.Live is { } overlay)
        {
            overlay.Load(GameScenes.Loading);
        }
        else
        {
            World.Current.Scenes.Load(GameScenes.Loading);
        }

        return true;
    }
}
