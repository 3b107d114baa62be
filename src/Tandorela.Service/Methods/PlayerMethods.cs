using Microsoft.AspNetCore.Http;
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>The methods that write fields of a player's record or preferences by name.</summary>
internal static class PlayerMethods
{
    private const int MaxStoryText = 64 * 1024;

    private static readonly string[] ServiceOwned =
    [
        "player_id", "player_type", "player_rank", "player_team_id", "player_image", "player_credate",
        .. SignIn.All.Select(signIn => signIn.IdField),
        .. Columns<DB_User_Data_Model>.ByName.Keys.Where(field => field.StartsWith("rank_", StringComparison.Ordinal)),
    ];

    private static readonly string[] EmoteSlots = [.. Enumerable.Range(1, 9).Select(slot => $"player_emoji_slot{slot}")];

    /// <returns>The name of the player's new picture, which <see cref="SetPlayerData"/> then gives the record.</returns>
    public static string KeepPicture(Call call, byte[] picture) =>
        new ProfilePictures(call.Db).Replace(call.Db.Players.Get(call.PathId).player_id, picture);

    public static DB_User_Data_Model SetPlayerData(Call call) => call.Db.Players.Change(call.PathId, player =>
    {
        if (call.Request.KeptPicture is { } name)
        {
            // The game takes a Facebook player's picture for a whole address.
            player.player_image = player.player_auth_type == SignIn.Facebook.AuthType
                ? new UriBuilder("http", call.Host, call.Ports.Backend, BackendProtocol.ProfileImagePath + name).ToString()
                : name;
            return;
        }

        Write(call, player, field => field switch
        {
            // The game sends 1 for each game that it leaves, not the total.
            "player_left_game" => Players.Sum(player.player_left_game, call.Count(field)),
            "player_story_mode_data" => call.Text(field, MaxStoryText),
            "player_season_reward" => call.OneOf(field, "false"),
            "player_statu" => call.OneOf(field, "active", "passive"),
            _ => null,
        });
    });

    public static DB_User_Settings_Data_Model SetPlayerSetting(Call call)
    {
        var settings = call.Db.Accounts.Settings(call.PathId);
        Write(call, settings, field => field switch
        {
            "player_language" or "player_theme" => null,
            "player_voice_chat_requests" => call.OneOf(field, "true", "false"),
            _ => call.OneOf(field, "active", "passive"),
        });
        call.Db.Accounts.Save(settings);
        return settings;
    }

    public static DB_User_Data_Model SetEmojiSlot(Call call) => call.Db.Players.Change(call.PlayerId, player =>
        Columns<DB_User_Data_Model>.ByName[call.OneOf("emoji_slot_field", EmoteSlots)].SetValue(player, call.Count("emoji_id")));

    /// <param name="special">The value of a field that has a rule of its own; null reads the field by its type.</param>
    private static void Write<T>(Call call, T record, Func<string, object?> special)
    {
        if (call.Request.Fields.Count == 0)
        {
            throw new BadHttpRequestException("The form names no field.");
        }

        foreach (var field in call.Request.Fields.Keys)
        {
            if (!Columns<T>.ByName.TryGetValue(field, out var member) || ServiceOwned.Contains(field))
            {
                throw Call.Malformed(field);
            }

            member.SetValue(record, special(field) ?? member.GetValue(record) switch
            {
                int => call.Count(field),
                float => call.Amount(field),
                _ => call.Text(field),
            });
        }
    }
}
