/*
 * Signs a stored account in, registers players through Facebook, Google, Apple or as a guest, and
 * bans players. Each method puts together a backend method name and a list of items written
 * kind|field|value, hands them to PlayerCall or Call, and sends the result. The registrations
 * carry the player id after a slash in the method name, not as an item. Most report only whether
 * the call went through, but the sign-in tells a refusal from a missing answer, and
 * GetPlayerDataFB returns the answer itself.
 */
using System.Runtime.CompilerServices;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    /// <summary>
    /// Goes out with Google and Apple registrations, through SetPlayerDataByProvider; the Facebook
    /// and guest ones send the date that their caller passes. Like the two items below it is a
    /// complete item, field name included, so it goes into a list unchanged.
    /// </summary>
    private const string UnknownBirthDate = "S|player_date_of_birth|01-January-1941";
    /// <summary>
    /// Part of the Facebook, provider and guest registrations alike, whatever the player id, so
    /// also when an account that already exists is registered again.
    /// </summary>
    private const string FirstLogin = "S|player_first_login_statu|true";
    /// <summary>
    /// Sent for Facebook and Google. Where it does not apply the field is left out altogether, not
    /// sent as false.
    /// </summary>
    private const string SocialLogin = "S|player_social_login_statu|true";

    /// <summary>
    /// Splits a failed sign-in in two by asking the answer whether it is a refusal. Any failure
    /// that is not one, such as a call that got no reply, ends as NoAnswer, so a caller can keep
    /// the stored account and try again.
    /// </summary>
    public async Task<LoginResult> GetLoginPlayerInfo(string player_auth_type, string authID)
    {
        // Set from inside the failure callback, so it has its meaning only after the await below.
        var refused = false;
        var signedIn = await PlayerCall(BackendMethods.GetLoginPlayerInfo, [$"S|player_auth_type|{player_auth_type}", $"S|authID|{authID}"])
            .OnFailure(answer => refused = answer.IsRefusal)
            .Send();
        // Success is tested first; the flag decides only between the two kinds of failure.
        return signedIn ? LoginResult.SignedIn : refused ? LoginResult.Refused : LoginResult.NoAnswer;
    }

    /// <summary>The player who signs in with a Facebook id, or null.</summary>
    public Task<DB_Base_Model<DB_User_Data_Model>?> GetPlayerDataFB(string player_facebook_id) =>
        Call<DB_User_Data_Model>(BackendMethods.GetPlayerDataFB, [$"S|player_facebook_id|{player_facebook_id}"]).Fetch();

    /// <summary>Like every registration, this finds or creates the account when <paramref name="player_id"/> is -1.</summary>
    public Task<bool> SetPlayerDataFB(
        int player_id,
        string player_facebook_id,
        string player_username,
        string player_email,
        string player_date_of_birth,
        string player_gender,
        string player_image,
        string player_device_platform) =>
        PlayerCall($"{BackendMethods.SetPlayerDataFB}/{player_id}",
        [
            $"S|player_facebook_id|{player_facebook_id}",
            $"S|player_username|{player_username}",
            $"S|player_email|{player_email}",
            $"S|player_date_of_birth|{player_date_of_birth}",
            $"S|player_gender|{player_gender}",
            "S|player_auth_type|facebook",
            $"S|player_image|{player_image}",
            FirstLogin,
            SocialLogin,
            $"S|player_device_platform|{player_device_platform}",
        ]).Busy().Send();

    /// <summary>
    /// Leaves out the helper's tag, so the compiler fills in this method's name and the call is not
    /// tagged with the helper's. Sends eight items, the social-login one included.
    /// </summary>
    public Task<bool> SetPlayerDataGoogle(
        int player_id, string google_id, string player_username, string player_email, string player_device_platform) =>
        SetPlayerDataByProvider(
            $"{BackendMethods.SetPlayerDataGoogle}/{player_id}", $"S|player_google_id|{google_id}", "google", socialLogin: true,
            player_username, player_email, player_device_platform);

    /// <summary>
    /// The auth type sent is "ios", although the id's field is player_apple_id. With no
    /// social-login flag the list has seven items where Google's has eight.
    /// </summary>
    public Task<bool> SetPlayerDataApple(
        int player_id, string apple_id, string player_username, string player_email, string player_device_platform) =>
        SetPlayerDataByProvider(
            $"{BackendMethods.SetPlayerDataApple}/{player_id}", $"S|player_apple_id|{apple_id}", "ios", socialLogin: false,
            player_username, player_email, player_device_platform);

    /// <summary>A registration through a provider that tells no birth date; Apple's sends no social-login flag.</summary>
    private Task<bool> SetPlayerDataByProvider(
        string method,
        string providerId,
        string authType,
        bool socialLogin,
        string player_username,
        string player_email,
        string player_device_platform,
        [CallerMemberName] string? tag = null) =>
        PlayerCall(method,
        [
            providerId,
            $"S|player_username|{player_username}",
            $"S|player_email|{player_email}",
            $"S|player_auth_type|{authType}",
            UnknownBirthDate,
            FirstLogin,
            .. socialLogin ? [SocialLogin] : Array.Empty<string>(),
            $"S|player_device_platform|{player_device_platform}",
        ], tag).Busy().Send();

    /// <summary>
    /// A guest types the name, so a refusal's reason is shown: the name may be taken. Any other failure asks them to try
    /// again.
    /// </summary>
    public Task<bool> SetPlayerDataGuest(
        int player_id,
        string player_device_id,
        string player_username,
        string player_date_of_birth,
        string player_gender,
        string player_device_platform) =>
        PlayerCall($"{BackendMethods.SetPlayerDataGuest}/{player_id}",
        [
            $"S|player_device_id|{player_device_id}",
            $"S|player_device_platform|{player_device_platform}",
            $"S|player_username|{player_username}",
            $"S|player_date_of_birth|{player_date_of_birth}",
            $"S|player_gender|{player_gender}",
            FirstLogin,
        ]).Toasting().Send();

    /// <summary>A moderator's ban. The id 0 bans the signed-in player.</summary>
    public Task<bool> SetPlayerDataBan(string banDescription, int banPlayerID) =>
        Call<DB_User_Data_Model>(
                $"{BackendMethods.SetPlayerData}/{(banPlayerID == 0 ? Player.player_id : banPlayerID)}",
                ["S|player_statu|passive", $"S|player_ban_reason|{banDescription}"])
            .PassingIf(answer => answer.HasData)
            .Send();
}
