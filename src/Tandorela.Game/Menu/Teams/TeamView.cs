/*
 * Builds the locked, teamless and own-team layouts side by side under the page, and leaves the
 * choice to TeamState, whose ShowLayout activates one of them by rank and team. The banner's icon
 * and labels are made empty and exposed, for TeamState.DefaultTeamData to fill. The constructor
 * places the finder, chat and member button of the TeamState it is given, so those must exist
 * before the view is made.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Teams;

/// <summary>The three layouts of the team page.</summary>
internal sealed class TeamView
{
    private const float Width = Theme.ContentWidth;

    /// <summary>
    /// Placed over the banner's icon: the banner is at 570 and the icon 5 above its centre, so 580
    /// is close to the icon's 575.
    /// </summary>
    private readonly Particles burst = MenuKit.StarBurst([Color.White, Theme.Gold.Top, Theme.Blue.Top]);

    public TeamView(UIMachine ui, Node page, TeamState team)
    {
        var sparkles = Kit.Sparkles(900, 500).At(0, 300);
        // Joining this list lets TeamState start the sparkles when the page is entered and stop
        // them when it is left.
        ui.Shell.Particles.TeamStateParticles.Add(sparkles);

        TeamInfoPanel = Locked();
        // This layout and the next start hidden, so until ShowLayout first runs only the locked
        // one is active.
        joinTeamContainer = new Node("no-team").Hidden().Holding(Kit.Ribbon("teams_title", 640).At(0, 600), team.Finder);
        yourTeamContainer = new Node("own-team").Hidden().Holding(Banner(team).At(0, 570), team.Chat, burst.At(-390, 580));
        page.Holding(sparkles, TeamInfoPanel, joinTeamContainer, yourTeamContainer);
    }

    public Node TeamInfoPanel { get; }

    public Node joinTeamContainer { get; }

    public Node yourTeamContainer { get; }

    public Image TeamIcon { get; } = Kit.Picture(null, 170);

    public Label teamNameTMP { get; } =
        Kit.PlayerText(Theme.Title.Left with { Size = 60, Wraps = false }, 540, 76).Named("team-name");

    public Label teamDescriptionTMP { get; } =
        Kit.PlayerText(Theme.LightBody.Left with { Size = 32 }, 540, 88).Named("team-description");

    /// <summary>
    /// Holds the member count and the limit, such as "7/10".
    /// </summary>
    public Label memberLimitTMP { get; } = Kit.Value(Theme.Caption with { Wraps = false }, 150, 50);

    /// <summary>
    /// TeamState.Welcome calls this after the team has been loaded and only if the page is still
    /// current, so the burst plays over a filled banner.
    /// </summary>
    public void Celebrate()
    {
        burst.Play();
        TeamIcon.Bump(1.5f);
    }

    /// <summary>
    /// Needs no instance, as nothing in this layout changes once it is built; its team icon is
    /// fixed to number 1.
    /// </summary>
    private static Node Locked() => new Node("teams-locked").Holding(
        Kit.Glow(760, Theme.Blue.Top).At(0, 290),
        Kit.Rig("dragon-leaf", 420, loop: "idle").At(-310, 290),
        Kit.Rig("dragon-sun", 420, loop: "idle").At(310, 290).Mirrored(),
        Kit.Picture(TeamState.IconOf(1), 280).At(0, 300).Holding(Kit.Picture("icons/lock", 130).At(70, -100)).Floating(),
        Kit.Ribbon("teams_title", 640).At(0, 600),
        Kit.Card(Width, 190, Theme.Blue).At(0, -30).Holding(Kit.Row(24,
            Kit.Picture(Avatars.Shared.CurrentRankIcon("Silver"), 150).Pulsing(),
            Kit.Text("teams_locked", Theme.Heading.Left with { Size = 48, Outline = Theme.Blue.Outline }, 740, 150)).At(0, 5)),
        Kit.Column(20,
            Perk("icons/chat", "teams_perk_chat"),
            Perk("items/egg", "teams_perk_eggs"),
            Perk("icons/trophy", "teams_perk_rank")).At(0, -420));

    private static Node Perk(Sprite icon, string key) => Kit.Card(Width, 160, Theme.Night)
        .Holding(Kit.Row(40, Kit.Picture(icon, 110), Kit.Text(key, Theme.Caption.Left, 740, 120)).At(0, 5));

    /// <summary>
    /// Three columns share the card: the icon ends at -305, the texts run from -285 to 255 and the
    /// button starts at 285. Widening the texts beyond 540 eats into those gaps of 20 and 30.
    /// </summary>
    private Node Banner(TeamState team) => Kit.Card(Width, 220, Theme.Night).Holding(
        Kit.Glow(260, Theme.Gold.Top).At(-390, 5),
        TeamIcon.At(-390, 5),
        teamNameTMP.At(-15, 55),
        teamDescriptionTMP.At(-15, -32),
        Kit.Pressable("team-info", 190, 170,
            Kit.Slab(Theme.Blue, 190, 170), Kit.Picture("icons/friends", 84).At(0, 32), memberLimitTMP.At(0, -36))
            .At(380, 5).Does(team.Members.TeamInfo));
}
