/*
 * Runs the renaming of the player as a menu state that keeps the profile tab behind its window.
 * Entering opens the window with an empty, focused field, and leaving closes it. In between,
 * EditUsername sends the name to the backend and, if it is accepted, refreshes the names on
 * display and returns to the profile state.
 */
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The window over the profile in which the player takes a new name.</summary>
public sealed class EditUsernameState : ProfileTabState
{
    private const int ShortestName = 4;
    private const float ToastTime = 1.5f;

    private readonly EditUsernameView view;
    private bool isSending;

    public EditUsernameState(UIMachine machine) : base("EditUsername", machine, ProfileTab.Profile)
    {
        view = new EditUsernameView(ui, this);
        ui.EditUsernameButton.Bind(Enter);
    }

    public override bool IsReturnedTo => true;

    public override void StateEnter()
    {
        base.StateEnter();
        view.editUsernamePanel.Open();
        view.newUsernameTMPI.Value = "";
        view.newUsernameTMPI.Focus();
    }

    public override void StateUpdate() =>
        Helper.ButtonInteractable(ShortestName, view.newUsernameTMPI.Value, view.newUsernameConfirmButton);

    public override void StateExit()
    {
        base.StateExit();
        view.newUsernameTMPI.Blur();
        view.editUsernamePanel.Close();
    }

    internal void CloseEditUsernameButton() => ui.ProfileState.Enter();

    internal async Task EditUsername()
    {
        // The field's submit event arrives here without passing through the confirm button, so the
        // length is checked again. The flag drops a second submit while the first is still
        // awaited.
        if (isSending || view.newUsernameTMPI.Value.Length < ShortestName)
        {
            return;
        }

        isSending = true;
        var isAccepted = await Store.SetPlayerData("player_username", view.newUsernameTMPI.Value, getData: true);
        isSending = false;
        if (!isAccepted)
        {
            view.newUsernameTMPI.Value = "";
            Toast.Failure(LocaleSelector.GetKeyValue("username_already_use"), ToastTime);
            return;
        }

        ui.AllUsernameTMP();
        Toast.Success(LocaleSelector.GetKeyValue("username_changed"), ToastTime);
        // The player may have left the window during the await, and entering the profile state
        // then would pull them off another screen.
        if (IsCurrent)
        {
            CloseEditUsernameButton();
        }
    }
}
