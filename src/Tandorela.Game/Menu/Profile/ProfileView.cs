/*
 * Builds the profile tab as three blocks in a column: the identity card, the statistics grid and
 * the skills with a shop button. Parts that show the player's name, rank and picture come from
 * PlayerViews, while ProfileState fills the rest through the properties. The edit and shop buttons
 * raise buttons of the menu machine, so they take the same path as those.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu.Players;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The profile tab: who the player is, how they have played, and the skills they hold.</summary>
internal sealed class ProfileView
{
    private const float Width = Theme.ContentWidth;

    public ProfileView(UIMachine ui, Node page, ProfileState state)
    {
        // Assigned before the card that holds it. Icon and name share this node, so ProfileState
        // can hide both at once.
        Team = new Node("team").Holding(TeamIcon, teamNameTMP.At(200, 0));
        var identity = Kit.Card(Width, 390, Theme.Night).Holding(
            PlayerViews.Avatar(ui, 310).At(-325, 10),
            Kit.IconButton("change-picture", "icons/camera", Theme.Blue, 96).At(-430, -120).Does(state.ChangeUserProfilePicture),
            PlayerViews.Username(ui, Theme.Title.Left with { Size = 62 }, 490).At(105, 125),
            Kit.IconButton("edit-name", "icons/edit", size: 96).At(420, 125).Does(ui.EditUsernameButton.Raise),
            PlayerViews.RankName(ui, Theme.Caption.Left, 400).At(190, 48),
            PlayerViews.ExperienceBar(ui, 490, 52).At(225, -10),
            PlayerViews.RankBadge(ui, 140).At(-85, 14),
            Kit.Picture("icons/friends", 84).At(-95, -115),
            FriendCountTMP.At(5, -115),
            Team.At(110, -115));

        // The width spans two skill cells and the gap between them: 2 × 174 + 16 = 364. Beside
        // three skills it makes the last row as wide as a row of five, 934.
        var shop = Kit.Button("profile-shop", "menu_shop", Theme.Green, width: 364, height: 124, icon: "icons/shop")
            .Does(ui.ShopButton.Raise);
        // The first two rows take five skills each, and the last takes all that remain, so more
        // than thirteen skills would make it wider than the others.
        var skills = Kit.Card(Width, 540, Theme.Night).Holding(
            Kit.Text("profile_inventory", Theme.Title with { Size = 48 }, 900, 70).At(0, 222),
            Kit.Column(16,
                Kit.Row(16, ItemKeys.Skills.Take(5).Select(Cell)),
                Kit.Row(16, ItemKeys.Skills.Skip(5).Take(5).Select(Cell)),
                Kit.Row(16, [.. ItemKeys.Skills.Skip(10).Select(Cell), shop])).At(0, -32));

        ui.NeedsServer(shop);
        page.Holding(Kit.Column(20, identity, Statistics, skills).At(ProfilePanel.Room.Centre));
    }

    /// <summary>
    /// Scores are rounded to whole numbers, so 1234.4 is written 1234, and the win rate keeps two
    /// decimals.
    /// </summary>
    public StatisticsGrid Statistics { get; } = new(Width, score => $"{score:F0}", rate => $"{rate:F2}");

    /// <summary>
    /// Cell adds a pair as it builds a skill's cell. ProfileState uses the key to look up the count
    /// and writes it to the label.
    /// </summary>
    public List<(Label Label, string Skill)> Inventory { get; } = [];

    public Node Team { get; }

    public Image TeamIcon { get; } = Kit.Picture(null, 90);

    public Label teamNameTMP { get; } = Kit.PlayerText(Theme.Caption.Left with { Wraps = false }, 300, 60);

    public Label FriendCountTMP { get; } = Kit.Value(Theme.Caption.Left, 100, 60, "0").Named("friend-count");

    private Node Cell(string skill)
    {
        var count = Kit.Badge(Theme.Blue).At(56, -30);
        Inventory.Add((count.Caption, skill));
        return Kit.Well(174, 128).Named($"own-{skill}").Holding(Kit.Picture(RewardIcons.Of(skill), 112).At(-14, 0), count);
    }
}
