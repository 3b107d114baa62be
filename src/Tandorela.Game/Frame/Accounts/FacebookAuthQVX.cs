/*
 * Takes a player through the Facebook login, reads the profile and turns it into a backend
 * registration. OnCreate prepares the service beforehand, except when the game is offline. SignIn
 * stops with a failure message if the login is refused or the profile has no usable id; otherwise
 * EnterOnceAccepted awaits the registration, and on acceptance stores the account and starts the
 * game over with it.
 */
using System.Globalization;
using Tandorela.Engine;
using Tandorela.Game.Backend;
using Tandorela.Game.Online;
using Tandorela.Game.Platform;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>Signs in with Facebook, and registers the profile with the backend.</summary>
public sealed class FacebookAuthQVX : SocialAuth
{
    private const string ProfileQuery = "me?fields=id,first_name,last_name,email,birthday,gender,picture";

    private static IFacebookService Service => GameHost.Current.Facebook;

    protected override void OnCreate()
    {
        if (GameModManager.IsOffline)
        {
            return;
        }

        if (!Service.IsInitialized)
        {
            // Scaled game time stands still while Facebook hides the game, and runs again once it
            // is shown.
            Service.Initialize(gameShown => World.Clock.Scale = gameShown ? 1 : 0);
        }

        Service.ActivateApp();
    }

    protected override async Task<bool> SignIn(bool directlyLoadScene)
    {
        if (!await Service.LogIn("publish_actions"))
        {
            return Fail("facebook_login_failed");
        }

        var answer = await Service.Query(ProfileQuery);
        if (!WireJson.TryRead(answer, out Profile? profile) || !Account.IsId(profile.id))
        {
            return Fail("facebook_login_failed");
        }

        // Only a missing first name is replaced: at 09:05:07 the player becomes Player957, as the
        // format pads nothing.
        var firstName = profile.first_name ?? "Player" + World.Clock.Now.ToString("Hms", CultureInfo.InvariantCulture);
        var registration = ModelContainer.Shared.SetPlayerDataFB(
            Account.UnknownPlayer,
            profile.id,
            Helper.WithoutSpaces(firstName) + Helper.WithoutSpaces(profile.last_name),
            profile.email.Length > 0 ? profile.email : OutsideSettings.Current.PlaceholderEmail,
            profile.birthday,
            profile.gender,
            PictureIn(answer),
            Helper.GetDevicePlatform.ToString());
        var entered = await new Account(Account.Facebook, profile.id).EnterOnceAccepted(registration, directlyLoadScene);
        if (entered)
        {
            Helper.RefreshProfileImage();
        }

        return entered;
    }

    /// <summary>
    /// The same answer is read a second time, into a type that has the nested picture address. An
    /// unreadable answer or an empty address gives NoImage.
    /// </summary>
    private static string PictureIn(string answer) =>
        WireJson.TryRead(answer, out DB_Facebook_Model? read) && read.picture.data.url is { Length: > 0 } url
            ? url : BackendProtocol.NoImage;

    /// <summary>The graph's answer, with what stands in for each field that the player does not share.</summary>
    private sealed class Profile
    {
        /// <summary>
        /// Empty by default, so an answer without an id fails IsId and registers nothing.
        /// </summary>
        public string id { get; set; } = "";
        public string? first_name { get; set; }
        public string last_name { get; set; } = "";
        public string email { get; set; } = "-";
        public string birthday { get; set; } = "01-January-1940";
        public string gender { get; set; } = "none";
    }
}
