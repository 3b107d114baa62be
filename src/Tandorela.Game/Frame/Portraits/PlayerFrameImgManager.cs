using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Frame.Portraits;

/// <summary>A player's avatar: their picture in the frame of their rank, with their flag. The latest filling wins.</summary>
public sealed partial class PlayerFrameImgManager : Component
{
    private const int ComputerID = -1;

    /// <summary>Counts the fillings, so that a record that arrives after its row was reused is dropped.</summary>
    private int filling;

    /// <summary>Where the avatar finds its player when it starts.</summary>
    public enum GetAvatarType
    {
        loginPlayer,

        /// <summary>In the values that its row wrote, or else in the backend's record of <see cref="otherPlayerID"/>.</summary>
        otherPlayer,
        aiPlayer,
    }

    public required Image FrameImage { get; init; }

    public required Image FlagImage { get; init; }

    /// <summary>The badge of a player who left a match.</summary>
    public required Node LeftGamePanel { get; init; }

    public GetAvatarType AvatarType { get; set; }

    /// <summary>Off for an avatar that its owner fills with <c>OtherPlayer</c> and the like.</summary>
    public bool AutoStart { get; set; } = true;

    public int otherPlayerID { get; set; }

    // The rank, country, stored picture and sign-in kind that a row knows of its player.
    public string otherPlayerFrameSprite { get; set; } = "";
    public string otherPlayerFlagSprite { get; set; } = "";
    public string otherPlayerImage { get; set; } = "";
    public string otherPlayerAuthType { get; set; } = "";

    private bool RowKnowsPlayer =>
        otherPlayerFrameSprite != "" && otherPlayerFlagSprite != "" && otherPlayerImage != "" && otherPlayerAuthType != "";

    /// <summary>Fills the avatar as its <see cref="AvatarType"/> says.</summary>
    public void ProfileImageLoad()
    {
        if (!AutoStart || AvatarType == GetAvatarType.aiPlayer)
        {
            return;
        }

        ShowPicture(null, busy: true);
        if (AvatarType == GetAvatarType.loginPlayer)
        {
            Fill(ModelContainer.Shared.Player);
        }
        else if (AvatarType == GetAvatarType.otherPlayer && otherPlayerID > 0)
        {
            LoadRowValues();
        }
    }

    /// <summary>
    /// Shows what a list row knows of its player. A row that lacks any of it (a player without a country, say) has the
    /// backend's record of the player fill the avatar instead.
    /// </summary>
    public void OtherPlayerRow(
        int player_id, string player_rank, string player_country, string player_image, string player_auth_type)
    {
        (otherPlayerID, otherPlayerFrameSprite, otherPlayerFlagSprite) = (player_id, player_rank, player_country);
        (otherPlayerImage, otherPlayerAuthType) = (player_image, player_auth_type);
        ShowPicture(null, busy: true);
        LoadRowValues();
    }

    public void OtherPlayer(
        int player_id, string player_rank, string player_country, string player_image, string player_auth_type)
    {
        otherPlayerID = player_id;
        MessageProfileData(player_rank, player_country, player_image, player_auth_type);
    }

    public void OtherPlayer(DB_User_Data_Model player)
    {
        otherPlayerID = player.player_id;
        Fill(player);
    }

    /// <summary>Asks the backend for the player. Without an answer, it shows a newcomer with no picture.</summary>
    public async Task OtherPlayer(int id)
    {
        ShowPicture(null, busy: true);
        if (!await LookUp(id))
        {
            ShowStanding(RankLadder.Names[0], Avatars.DefaultCountry);
            ShowPicture(null);
        }
    }

    public void OtherPlayerAI(string player_rank, string player_country, Sprite? player_image)
    {
        otherPlayerID = ComputerID;
        ShowStanding(player_rank, player_country);
        ShowPicture(player_image);
    }

    public void MessageProfileData(string rank, string country, string image, string auth)
    {
        ShowStanding(rank, country);
        UrlToImage(image, auth);
    }

    /// <summary>Follows a change of the signed-in player's rank.</summary>
    public void UpdateProfileFrame() => FrameImage.Sprite = Avatars.Shared.CurrentRankFrame(UserInfo.Shared.rank());

    protected override void OnStart() => ProfileImageLoad();

    private void LoadRowValues()
    {
        if (RowKnowsPlayer)
        {
            MessageProfileData(otherPlayerFrameSprite, otherPlayerFlagSprite, otherPlayerImage, otherPlayerAuthType);
        }
        else
        {
            // Without an answer the row's own rank and flag stay, over the default picture.
            ShowStanding(otherPlayerFrameSprite, otherPlayerFlagSprite);
            LookUp(otherPlayerID).Forget();
        }
    }

    /// <summary>Fills the avatar from the backend's record of the player, and tells whether that came, or was overtaken.</summary>
    private async Task<bool> LookUp(int id)
    {
        var asked = filling;
        var answer = await ModelContainer.Shared.GetOtherPlayerData(id, showWarning: true);
        if (asked != filling || IsDestroyed)
        {
            return true;
        }

        if (answer is { HasData: true })
        {
            Fill(answer.responseData);
        }

        return answer is { HasData: true };
    }

    private void Fill(DB_User_Data_Model player) =>
        MessageProfileData(player.player_rank, player.player_country, player.player_image, player.player_auth_type);

    private void ShowStanding(string rank, string country)
    {
        FrameImage.Sprite = Avatars.Shared.CurrentRankFrame(rank);
        FlagImage.Sprite = Avatars.Shared.GetCountryFlag(country);
    }
}
