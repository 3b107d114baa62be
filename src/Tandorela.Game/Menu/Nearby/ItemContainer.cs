/*
 * Shows one nearby player in a pooled row and opens the shared player panel on a tap.
 * CloseCircleState works out both distance texts and passes them to Show, which puts one in the
 * row and keeps the other for the panel. The panel itself belongs to CloseCircleState and is
 * reached through the menu's machine.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Nearby;

/// <summary>One nearby player. A tap opens their panel.</summary>
internal sealed class ItemContainer : Component
{
    private const float Width = 960;
    private const float Words = 440;

    private readonly PlayerFrameImgManager avatar = PortraitView.Other(144);
    private readonly Label usernameTMP = Kit.PlayerText(Theme.Strong.Left with { Wraps = false }, Words, 56);
    private readonly Label rankTMP = Kit.PlayerText(PlayerPlate.Detail, Words, 42);
    private readonly Label distanceTMP = Figure().Named("distance");
    private readonly Label scoreTMP = Figure();
    private readonly Presence onlineStatus = new(Words);
    private DB_Location_List_Model player = new();
    /// <summary>
    /// Kept apart from the label, because the panel's text can hold a distance where the row says
    /// uncertain.
    /// </summary>
    private string panelDistance = "";

    private static UIMachine Menu => UIMachine.Instance;

    /// <summary>
    /// Sets every text and the portrait anew, since a reused row still carries its previous player.
    /// </summary>
    public void Show(DB_Location_List_Model shown, (string Row, string Panel) distance)
    {
        (player, distanceTMP.Text, panelDistance) = (shown, distance.Row, distance.Panel);
        Avatars.Shared.ShowRankName(rankTMP, shown.player_rank);
        usernameTMP.Text = Helper.PlayerNameControl(shown.player_username);
        // Rounded to a whole number, so 1234.6 shows as 1235.
        scoreTMP.Text = $"{shown.player_total_score:F0}";
        onlineStatus.Show(shown.player_online_statu);
        avatar.OtherPlayer(shown.player_id, shown.player_rank, shown.player_country, shown.player_image, "");
    }

    public Node Build() => Kit.Pressable("nearby-player", Width, PlayerPlate.RowHeight,
        Kit.ListRow("card", Width, PlayerPlate.RowHeight, null,
            avatar,
            Kit.Column(0, usernameTMP, rankTMP, onlineStatus),
            Kit.Column(8,
                Kit.Row(10, Kit.Picture("icons/location", 56), distanceTMP),
                Kit.Row(10, Kit.Picture("icons/trophy", 56), scoreTMP))))
        .Does(OpenOtherPanel).With(this).Node;

    /// <summary>
    /// Gives distance and score the same width and style, so the two lines match under each other.
    /// </summary>
    private static Label Figure() => Kit.Value(Theme.Strong.Left with { Size = 38, Wraps = false }, 220, 52);

    /// <summary>
    /// Reads the fields at the moment of the tap, so it opens the player the row shows now.
    /// </summary>
    private Task OpenOtherPanel() =>
        Menu.CloseCircleState.PlayerInformationPanel.OpenPopupContainer(player.player_id, panelDistance);
}
