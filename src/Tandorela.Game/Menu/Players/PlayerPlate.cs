using Tandorela.Engine;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Menu.Players;

/// <summary>Who a list row is about: their avatar, rank and name, with any further lines under the name.</summary>
public sealed class PlayerPlate : IHasNode
{
    public const float RowHeight = 176;

    private const float AvatarSize = 144;
    private const float BadgeSize = 60;
    private const float Gap = 14;

    private readonly PlayerFrameImgManager avatar = PortraitView.Other(AvatarSize);
    private readonly Image rank = Kit.Picture(null, BadgeSize);
    private readonly Label name;

    private static OtherPlayerPopupContainer PlayerPopup => OtherPlayerPopupContainer.Instance;

    public PlayerPlate(float width, params IEnumerable<IHasNode> lines)
    {
        var words = LineWidth(width);
        name = Kit.PlayerText(Theme.Strong.Left with { Wraps = false }, words - BadgeSize - 6, BadgeSize).Named("player-name");
        var column = Kit.Box(words, AvatarSize).With(new ColumnLayout { Across = Align.Start })
            .Holding(Kit.Row(6, rank, name)).Holding(lines);
        Node = Kit.Box(width, AvatarSize).Holding(avatar.At((AvatarSize - width) / 2, 0), column.At((width - words) / 2, 0));
    }

    /// <summary>The style of the lines under the name.</summary>
    public static TextStyle Detail => Theme.Body.Left with { Size = 30, Wraps = false };

    public Node Node { get; }

    public int PlayerId { get; private set; }

    public string Username => name.Text;

    /// <summary>The room for a line under the name, in a plate of this width.</summary>
    public static float LineWidth(float width) => width - AvatarSize - Gap;

    /// <summary>Shows a row's player. Whatever the row lacks of them, the backend's record of the player fills in.</summary>
    public void Show(PlayerRow player, string image, string authType)
    {
        ShowName(player);
        avatar.OtherPlayerRow(PlayerId, player.player_rank, player.player_country, image, authType);
    }

    /// <summary>Shows a player found by a search, whose answer is all there is to show.</summary>
    public void ShowFound(PlayerRow player, string image, string authType)
    {
        ShowName(player);
        avatar.OtherPlayer(PlayerId, player.player_rank, player.player_country, image, authType);
    }

    private void ShowName(PlayerRow player)
    {
        (PlayerId, name.Text) = (player.player_id, player.player_username);
        rank.Sprite = Avatars.Shared.CurrentRankIcon(player.player_rank);
    }

    /// <summary>The plate as a button that opens the player's profile.</summary>
    public Button OpeningProfile() => Kit.Pressable("player-profile", Node.Size.X, Node.Size.Y, Node)
        .Does(() => PlayerPopup.OpenPopupContainer(PlayerId));
}
