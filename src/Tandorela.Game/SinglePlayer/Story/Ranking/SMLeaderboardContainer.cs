/*
 * Shows one player in the leaderboard, on a row that is taken from a pool and used again. The
 * pool's factory calls Build once for a row, and InitContainer then fills it anew for each player
 * it stands for. The press handler ties the two together through PlayerId.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.SinglePlayer.Story.Ranking;

/// <summary>One player's row of the story leaderboard.</summary>
public sealed class SMLeaderboardContainer : Component
{
    private static readonly string[] MedalSprites = ["icons/medal-gold", "icons/medal-silver", "icons/medal-bronze"];

    private readonly Image medalImage = Kit.Picture(null, 96);
    private readonly PlayerFrameImgManager profileImage = PortraitView.Other(124);
    private readonly Label usernameText = Kit.PlayerText(Theme.Strong.Left with { Wraps = false }, 520, 56);
    private readonly Label levelText = Figure(90);
    private readonly Label starText = Figure(90);
    private readonly Label scoreText = Figure(150);

    private static OtherPlayerPopupContainer PlayerPopup => OtherPlayerPopupContainer.Instance;

    public int PlayerId { get; private set; }

    [PoolList]
    public static IEnumerable<UIObjectPool> Pools() =>
        [new(UIPoolType.SMLeaderboardContainer, 10, () => new SMLeaderboardContainer().Build())];

    /// <summary>
    /// Sets the id, medal, texts and portrait together, since a row from the pool may still carry
    /// another player's.
    /// </summary>
    public void InitContainer(int index, SMLeaderboardModel player)
    {
        PlayerId = player.player_id;
        // The index counts from 0, so 2 is bronze and 3 gives null, which clears a medal left from
        // earlier use. The cast makes that null a Sprite and not a string to be converted.
        medalImage.Sprite = index < MedalSprites.Length ? (Sprite)MedalSprites[index] : null;
        usernameText.Text = player.player_username;
        (levelText.Text, starText.Text, scoreText.Text) =
            ($"{player.LastLevelIndex}", $"{player.TotalStar}", $"{player.TotalScore}");
        profileImage.OtherPlayer(
            PlayerId, player.player_rank, player.player_country, player.player_image, player.player_auth_type);
    }

    private static Label Figure(float width) => Kit.Value(Theme.Strong.Left with { Size = 36, Wraps = false }, width, 50);

    /// <summary>
    /// PlayerId is read at the press, not here, where it is still 0. With(this) ties the component
    /// to the node, so that the list can get it from a pooled row.
    /// </summary>
    private Node Build() => Kit.ListButton("story-player", 824, 156, null,
        medalImage,
        profileImage,
        Kit.Column(4, usernameText, Kit.Row(8,
            Kit.Picture("icons/flag", 50), levelText, Kit.Picture("icons/star", 50), starText,
                Kit.Picture("icons/trophy", 50), scoreText)))
        .Does(() => PlayerPopup.OpenPopupContainer(PlayerId))
        .Node.With(this);
}
