/*
 * Finds, creates and links player accounts by the id that a sign-in provider gives. Signing in
 * looks the holder up and stamps the login time; registering uses the same lookup to choose
 * between changing a known player and creating a new one. A SignIn supplies the field name that
 * serves as both request field and database column, so the two must keep the same spelling.
 * Refusals are thrown before anything is written.
 */
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Registering and signing in.</summary>
internal static class AccountMethods
{
    private const int NoPlayerYet = -1;
    /// <summary>
    /// Leaves six places for the number that FreeName appends, enough up to 999999.
    /// </summary>
    private const int MaxStem = PlayerText.MaxName - 6;
    private const string NoAccount = "That account could not be found.";

    /// <summary>
    /// Each name is both a request field and a column, so it has to match the two to the letter.
    /// </summary>
    private static readonly string[] ProfileFields =
    [
        "player_email", "player_date_of_birth", "player_gender", "player_device_platform", "player_social_login_statu",
    ];

    /// <summary>A banned player signs in too: the game shows them the reason.</summary>
    public static DB_User_Data_Model GetLoginPlayerInfo(Call call)
    {
        var (authType, authId) = (call.Text("player_auth_type"), call.Text("authID"));
        var signIn = SignIn.All.FirstOrDefault(signIn => signIn.AuthType == authType) ?? throw new Refusal(NoAccount);
        var id = Find(call, signIn, authId).player_id;
        return call.Db.Players.Change(id, player => player.player_last_login_time = call.Db.NowText);
    }

    public static DB_User_Data_Model Find(Call call, SignIn signIn, string authId) =>
        Holder(call, signIn, authId) ?? throw new Refusal(NoAccount);

    /// <summary>With the id −1, finds the account or creates it; with a player's id, adds the sign-in to that player.</summary>
    public static DB_User_Data_Model Register(Call call, SignIn signIn)
    {
        var authId = call.Text(signIn.IdField);
        Refusal.Unless(!string.IsNullOrWhiteSpace(authId) && authId != "0", "That account has no id.");
        var holder = Holder(call, signIn, authId);
        // With −1 in the path, a holder 7 gives 7 and no holder gives null, which leads to Create.
        // With 5 in the path the result is 5, and the next check refuses it if the holder is 7.
        var playerId = call.PathId == NoPlayerYet ? holder?.player_id : call.PathId;
        Refusal.Unless(holder is null || holder.player_id == playerId, "That account belongs to another player.");
        return playerId is { } known ? call.Db.Players.Change(known, Attach) : call.Db.Accounts.Create(Introduce);

        // Runs for a new player only, so signing in again through Register never renames anyone.
        void Introduce(DB_User_Data_Model player)
        {
            var name = call.Text("player_username");
            player.player_username = signIn == SignIn.Guest ? name : FreeName(call, name);
            // These fields are optional. Skipping the absent ones here keeps call.Text from ending
            // the request with status 400.
            foreach (var field in ProfileFields.Where(field => call.Request.Fields.GetValueOrDefault(field)?.Length > 0))
            {
                Columns<DB_User_Data_Model>.ByName[field].SetValue(player, call.Text(field));
            }

            Attach(player);
        }

        // Runs for new and known players alike. The latest sign-in becomes player_auth_type, while
        // ids in other sign-ins' columns stay.
        void Attach(DB_User_Data_Model player)
        {
            Columns<DB_User_Data_Model>.ByName[signIn.IdField].SetValue(player, authId);
            player.player_auth_type = signIn.AuthType;
            player.player_first_login_statu = "true";
            // A picture that the player already has is kept; an unusable address leaves NoImage.
            if (signIn == SignIn.Facebook && player.player_image == BackendProtocol.NoImage)
            {
                player.player_image = WebAddress(call.Text("player_image")) ?? BackendProtocol.NoImage;
            }
        }
    }

    /// <summary>
    /// An empty id matches nobody, and no query is made for it.
    /// </summary>
    private static DB_User_Data_Model? Holder(Call call, SignIn signIn, string authId) => authId.Length == 0
        ? null
        : call.Db.First<DB_User_Data_Model>($"SELECT * FROM players WHERE {new Sql(signIn.IdField)} = {authId}");

    /// <summary>A social profile brings a name that its owner cannot retype, so one that is taken gets a number.</summary>
    private static string FreeName(Call call, string wish)
    {
        var stem = string.IsNullOrWhiteSpace(wish) ? "Player" : string.Concat(wish.Trim().Take(MaxStem));
        var name = stem;
        // If "Anna" and "Anna2" are taken, the result is "Anna3".
        for (var number = 2; call.Db.Players.Named(name) is not null; number++)
        {
            name = $"{stem}{number}";
        }

        return name;
    }

    /// <summary>
    /// Relative addresses and other schemes give null; otherwise the text is returned as it came.
    /// </summary>
    private static string? WebAddress(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" ? text : null;
}
