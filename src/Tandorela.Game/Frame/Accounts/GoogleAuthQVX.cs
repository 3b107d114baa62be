/*
 * Signs a player in through Google Play Games, which is initialised on creation, and registers
 * that user with the backend. A user whom the service already has skips the authentication, and
 * anyone else must pass it first. Both paths end in Register, where the account is stored only if
 * the backend accepts it.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Platform;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>Signs in with Google Play Games, and registers the player with the backend.</summary>
public sealed class GoogleAuthQVX : SocialAuth
{
    /// <summary>How long the player may read that they are already signed in, before the game starts over.</summary>
    private const float NoticeTime = 1.5f;

    private static IPlayGamesService Service => GameHost.Current.PlayGames;

    protected override void OnCreate() => InitGoogleAuth();

    protected override async Task<bool> SignIn(bool directlyLoadScene)
    {
        if (Service.User is { } known && Account.IsId(known.Id))
        {
            Toast.Failure(LocaleSelector.GetKeyValue("google_session_active"));
            // The wait comes before the registration, because an accepted one loads another scene
            // and would cut the notice short.
            await World.After(Wait.Seconds(NoticeTime));
            return await Register(known, directlyLoadScene: true);
        }

        // No user, or one whose id is blank or "0", is refused here, before a registration is
        // sent.
        if (await Service.Authenticate() is not { } user || !Account.IsId(user.Id))
        {
            return Fail("google_signing_failed");
        }

        Toast.Success(LocaleSelector.GetKeyValue("google_signing"));
        return await Register(user, directlyLoadScene);
    }

    private static void InitGoogleAuth() => Service.Initialize(requestsEmail: true);

    private static Task<bool> Register(PlayGamesUser user, bool directlyLoadScene)
    {
        var registration = ModelContainer.Shared.SetPlayerDataGoogle(
            Account.UnknownPlayer, user.Id, Helper.WithoutSpaces(user.Name), user.Email, Helper.GetDevicePlatform.ToString());
        return new Account(Account.Google, user.Id).EnterOnceAccepted(registration, directlyLoadScene);
    }
}
