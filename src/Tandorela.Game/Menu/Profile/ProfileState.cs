/*
 * Fills the profile tab from the local store each time the state is entered, so changes made
 * elsewhere show on the next visit. The view owns the controls, and the small methods here write
 * their texts. Changing the picture is a separate path, started from the camera button.
 */
using Tandorela.Engine;
using Tandorela.Game.Frame.Accounts;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The player's own profile: their record, their skills, their team and their picture.</summary>
public sealed class ProfileState : ProfileTabState
{
    private readonly ProfileView view;

    public ProfileState(UIMachine machine) : base("ProfileState", machine, ProfileTab.Profile)
    {
        view = new ProfileView(ui, Page, this);
        ui.RightMenuProfileButton.Bind(Enter);
    }

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();
        Statistics();
        Inventory();
        ProfileTeamIcons();
        FriendCount();
        ui.UserAllSliderExperience();
    }

    /// <summary>Shows the team as the chat server last described it.</summary>
    public void ProfileTeamIcons()
    {
        // Without a team the name is empty and picture 0 is used, and the empty name then hides
        // the whole node. A team whose name is empty is hidden too.
        var team = Store.teams_Data_MODAL;
        view.teamNameTMP.Text = team?.team_name ?? "";
        view.TeamIcon.Sprite = Avatars.Shared.teamAvatars[team?.team_avatar_no ?? 0];
        view.Team.Active = view.teamNameTMP.Text.Length > 0;
    }

    /// <summary>The new picture is shown only once the backend has it.</summary>
    internal async Task ChangeUserProfilePicture()
    {
        // A null pick ends the condition before anything is uploaded, and a failed upload leaves
        // the pictures as they were.
        if (await ProfilePicture.Pick() is { } picture && await picture.Upload())
        {
            ui.AllProfileImages.ForEach(avatar => avatar.ShowPicture(picture.Sprite));
        }
    }

    private void Statistics() => view.Statistics.Show(Store.Player);

    private void Inventory() => view.Inventory.ForEach(cell => cell.Label.Text = $"{Store.Player.CountOf(cell.Skill)}");

    private void FriendCount()
    {
        // Until a friend list has been answered, the label keeps its earlier text, which starts as
        // "0".
        if (Store.friend_List?.responseData is { } friends)
        {
            view.FriendCountTMP.Text = $"{friends.friend_list.Count}";
        }
    }
}
