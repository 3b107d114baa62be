using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Backend;

public sealed partial class ModelContainer
{
    private string OwnRecord => $"{BackendMethods.SetPlayerData}/{Player.player_id}";

    /// <param name="refresher">Whether the busy overlay shows meanwhile.</param>
    /// <remarks>It settles the balance steps whose answers were lost, and redraws the menu's labels.</remarks>
    public Task GetPlayerData(bool refresher) => OwnRecordRead().Busy(when: refresher).Toasting().Send();

    public Task<DB_Base_Model<DB_User_Data_Model>?> GetOtherPlayerData(int player_id, bool showWarning) =>
        Call<DB_User_Data_Model>(BackendMethods.GetPlayerData, [$"I|player_id|{player_id}"]).Toasting(showWarning).Fetch();

    /// <summary>
    /// Changes the name for a fee, which is paid back if the name is not accepted. A fee that is refused says why, and no name is
    /// asked for.
    /// </summary>
    public Task SetPlayerData(string player_username, int remove_gold)
    {
        var fee = GoldItems(Player.player_id, remove_gold);
        return Call<DB_User_Data_Model>(BackendMethods.RemoveGold, fee).Busy().Toasting().LeadingTo(Rename).Send();

        async Task Rename()
        {
            if (!await PlayerCall(OwnRecord, [$"S|player_username|{player_username}"]).Toasting().OnSuccess(AnnounceName).Send())
            {
                await Call<DB_User_Data_Model>(BackendMethods.AddGold, fee, tag: null).Send();
            }

            Redraw(menu => menu.GoldTMP());
        }
    }

    /// <summary>Writes the profile that a new player fills in.</summary>
    public Task SetPlayerData(
        string player_username, string player_date_of_birth, string player_gender, string player_first_login_statu) =>
        PlayerCall(OwnRecord,
        [
            $"S|player_username|{player_username}",
            $"S|player_date_of_birth|{player_date_of_birth}",
            $"S|player_gender|{player_gender}",
            $"S|player_first_login_statu|{player_first_login_statu}",
        ]).Busy().Toasting().OnSuccess(AnnounceName).Send();

    /// <summary>Writes where the player is.</summary>
    public Task SetPlayerData(string player_latidude, string player_longitude, string player_ipaddress)
    {
        string[] items =
        [
            $"S|player_latidude|{player_latidude}",
            $"S|player_longitude|{player_longitude}",
            $"S|player_ipaddress|{player_ipaddress}",
        ];
        return PlayerCall(OwnRecord, items, CallLog.LocationTag).Toasting().Send();
    }

    /// <summary>Writes how the player signs in.</summary>
    public Task SetPlayerData(string player_auth_type) =>
        PlayerCall(OwnRecord, [$"S|player_auth_type|{player_auth_type}"]).Busy().Toasting().Send();

    /// <summary>Reports matches left before their end.</summary>
    public Task SetPlayerData(int gameLeftAmount) =>
        Call<DB_User_Data_Model>(OwnRecord, [$"I|player_left_game|{gameLeftAmount}"]).PassingIf(answer => answer.HasData).Send();

    /// <summary>Writes one field of the player's record.</summary>
    /// <param name="getData">Whether the answer replaces <see cref="user_Data"/>.</param>
    public Task<bool> SetPlayerData(string updateName, string data, bool getData)
    {
        var call = Call<DB_User_Data_Model>(OwnRecord, [$"S|{updateName}|{data}"]).PassingIf(answer => answer.HasData);
        return (getData ? StoringPlayer(call) : call).Send();
    }

    public Task SetPlayerDataRewardSeason(string player_season_reward) =>
        PlayerCall(OwnRecord, [$"S|player_season_reward|{player_season_reward}"], nameof(SetPlayerData)).Busy().Toasting().Send();

    /// <param name="data">A form with the picture as its file "player_image".</param>
    public Task<bool> UserProfileImage(Form data) =>
        StoringPlayer(new(nameof(UserProfileImage), OwnRecord, data) { Uploads = true }).Busy().Toasting().Send();

    /// <param name="emoji_slot_field">One of "player_emoji_slot1" to "player_emoji_slot9".</param>
    public Task SetEmojiSlot(string emoji_slot_field, int emoji_id) =>
        PlayerCall(BackendMethods.SetEmojiSlot, [OwnId, $"S|emoji_slot_field|{emoji_slot_field}", $"I|emoji_id|{emoji_id}"]).Send();

    public Task SetDragonInformation(int player_dragon, string player_dragon_name) => Call<DB_User_Data_Model>(
        OwnRecord,
        [$"I|player_dragon|{player_dragon}", $"S|player_dragon_name|{Helper.WithoutSpaces(player_dragon_name)}"]).Send();

    private void AnnounceName(DB_Base_Model<DB_User_Data_Model> answer)
    {
        Toast.Success(LocaleSelector.GetKeyValue("name_changed"));
        Redraw(menu => menu.UpdateAllTMP());
    }
}
