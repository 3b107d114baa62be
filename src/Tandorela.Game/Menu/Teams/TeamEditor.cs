/*
 * Lets the owner change the team's description and icon, and keeps the icon choice that the
 * founding form uses too. The choice lives in clanAvatarIndex, and TeamAvatar sets it and
 * refreshes the previews and the marks together. Both windows save through Save, which sends the
 * icon and the description in one call. Without a team Save does nothing, so approving an icon
 * then just closes the book and leaves the choice for TeamFinder.CreateTeam to read.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Teams;

/// <summary>The owner's edit panel, and the book of icons that it shares with the founding form.</summary>
internal sealed class TeamEditor
{
    public const int LongestDescription = 60;

    /// <summary>What is sent for a team without a description.</summary>
    public const string teamDescription = " ";

    private const float Width = 900;
    private const float CellSize = 180;
    private const float BookOpenTime = 0.5f;
    private const float BookCloseTime = 0.1f;

    private readonly TeamState team;
    /// <summary>
    /// Holds a preview for each IconBookButton made, including the one in the founding form, so
    /// that one choice updates them all.
    /// </summary>
    private readonly List<Image> TeamIconsBook = [];
    /// <summary>
    /// Ordered by icon number starting at 1: marks[0] belongs to icon 1. The cells must therefore
    /// be created in ascending order.
    /// </summary>
    private readonly List<Node> marks = [];
    private readonly Node editTeamContainer;
    private readonly Node iconBookPanel;
    private readonly TextField teamEditDescriptionIF =
        Kit.Field("team-edit-description", "team_description_hint", Kit.PanelContentWidth(Width), LongestDescription);

    public TeamEditor(UIMachine ui, TeamState team)
    {
        this.team = team;
        editTeamContainer = MenuKit.Window("team-edit", "team_edit", Width, close: null,
            IconBookButton("team-edit-icon"),
            teamEditDescriptionIF,
            Kit.Button("team-edit-save", "team_save", Theme.Green).Does(() => SaveEditTeam().Forget()));
        // Icon numbers start at 1 and entry 0 is left out: a table of 21 avatars gives cells 1 to
        // 20. The spread creates the cells at once, which fills marks in the same order.
        iconBookPanel = MenuKit.Window("team-icons", "choose_team_avatar", Width, CloseTeamIconBook,
            new WindowPop(0, BookOpenTime, Ease.OutBounce),
            Kit.Grid(4, 16, [.. Enumerable.Range(1, Avatars.Shared.teamAvatars.Count - 1).Select(Cell)]),
            Kit.Button("team-icons-approve", "ok", Theme.Green).Does(() => ApproveAvatarButton().Forget()));
        ui.Shell.Popups.Holding(editTeamContainer, iconBookPanel);
    }

    public int clanAvatarIndex { get; private set; } = 1;

    /// <summary>A button that shows the chosen icon and opens the book.</summary>
    public Button IconBookButton(string name)
    {
        TeamIconsBook.Add(Kit.Picture(TeamState.IconOf(clanAvatarIndex), 240));
        return Kit.Pressable(name, 300, 270,
            Kit.Glow(420, Theme.Gold.Top),
            TeamIconsBook[^1].Floating(6),
            Kit.Slab(Theme.Violet, 90, 90, radius: 28).At(110, -85).Holding(Kit.Picture("icons/edit", 58).At(0, 5)))
            .Does(OpenIconBook);
    }

    public void Open()
    {
        if (TeamState.Team is { } current)
        {
            // Trimming turns the single space stored for a missing description back into an empty
            // field, so the hint can be seen.
            teamEditDescriptionIF.Value = current.team_description.Trim();
            // The book has no cell below 1, so a team whose number is 0 is shown with icon 1.
            TeamAvatar(Math.Max(current.team_avatar_no, 1));
            editTeamContainer.Open();
        }
    }

    public void Close()
    {
        editTeamContainer.Close();
        iconBookPanel.Close();
    }

    private Button Cell(int number)
    {
        marks.Add(Kit.Slab(Theme.Gold, CellSize, CellSize).Node.Hidden().PoppingIn());
        return Kit.Pressable($"team-icon-{number}", CellSize, CellSize,
            Kit.Well(CellSize, CellSize), marks[^1], Kit.Picture(TeamState.IconOf(number), 144).At(0, 4))
            .Does(() => TeamAvatar(number));
    }

    private void OpenIconBook()
    {
        // Applies the current choice again, because the marks start hidden and the initial icon 1
        // would otherwise open without one.
        TeamAvatar(clanAvatarIndex);
        iconBookPanel.Open();
    }

    private void TeamAvatar(int index)
    {
        clanAvatarIndex = index;
        TeamIconBookChanged(index);
    }

    /// <summary>Every preview shows the icon, and the book marks it.</summary>
    private void TeamIconBookChanged(int teamIconIndex)
    {
        TeamIconsBook.ForEach(preview => preview.Sprite = TeamState.IconOf(teamIconIndex));
        foreach (var (place, mark) in marks.Index())
        {
            // Positions count from 0 and icons from 1, so icon 5 is marked at place 4.
            mark.Active = place + 1 == teamIconIndex;
        }
    }

    private async Task SaveEditTeam()
    {
        await Save(teamEditDescriptionIF.Value);
        editTeamContainer.Close();
    }

    private async Task ApproveAvatarButton()
    {
        // Approving an icon also sends whatever is in the edit panel's description field, since
        // the backend call takes both. An empty field is sent as the single space.
        await Save(teamEditDescriptionIF.Value is { Length: > 0 } description ? description : teamDescription);
        CloseTeamIconBook();
    }

    private void CloseTeamIconBook() => iconBookPanel.Close(BookCloseTime);

    /// <summary>A team that is yet to be founded has nothing to save.</summary>
    private async Task Save(string description)
    {
        if (TeamState.Team is null)
        {
            return;
        }

        // Success reloads the team's data through TeamState; failure reports it. The callers close
        // their window either way.
        if (await ModelContainer.Shared.EditTeamDescription(clanAvatarIndex, description))
        {
            team.DefaultTeamData();
        }
        else
        {
            TeamState.TryAgain();
        }
    }
}
