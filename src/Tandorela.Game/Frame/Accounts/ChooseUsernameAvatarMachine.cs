/*
 * Leads a new player from the choice of an account into the game. Facebook and Google sign-ins are
 * handed to their own components, while a guest first agrees to a notice and then fills in a form
 * that ChooseUsernameAvatarState prepares and checks. Confirming the form registers the guest with
 * the backend, and only an accepted registration stores the account and loads the next scene. A
 * picture picked meanwhile is held in a field until then.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;
using Tandorela.Game.Online;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>What a new guest fills in.</summary>
public sealed record GuestForm(
    Node Node,
    Image userProfilePicture,
    TextField selectUsernameIF,
    Label nameHint,
    Dropdown daysDropdown,
    Dropdown mounthsDropdown,
    Dropdown yearsDropdown,
    Dropdown genderDropdown,
    Button selectUsernameButton);

/// <summary>The first-login panel: the choice of an account, and the guest form.</summary>
public sealed class ChooseUsernameAvatarMachine : StateMachine
{
    /// <summary>
    /// Null until a picture is picked. Closing the form does not clear it, so it still goes with a
    /// later registration.
    /// </summary>
    private ProfilePicture? picture;

    private static PopupManager Popups => PopupManager.Instance;

    public required Node AllAuthRegisterPanel { get; init; }

    public required GuestForm GuestRegisterPanel { get; init; }

    /// <summary>The buttons of the three kinds of account.</summary>
    public required IReadOnlyList<Button> AccountButtons { get; init; }

    public required FacebookAuthQVX facebookAuth { get; init; }

    public required GoogleAuthQVX googleAuth { get; init; }

    public Task FacebookAuthProcess() => facebookAuth.AuthProcess(AccountButtons, directlyLoadScene: true);

    public Task GoogleAuthProcess() => googleAuth.AuthProcess(AccountButtons, directlyLoadScene: true);

    public void GuestAuthProcess()
    {
        if (GameModManager.IsOffline)
        {
            return;
        }

        var popups = Popups;
        popups.MiniTitle(LocaleSelector.GetKeyValue("guest_notice_title"))
            .MiniDescription(LocaleSelector.GetKeyValue("guest_notice_description"))
            .MiniShowAllButton(LocaleSelector.GetKeyValue("yes"), LocaleSelector.GetKeyValue("no"))
            .MiniYesAction(OpenGuestForm)
            .MiniNoAction(() => popups.MiniClosePanel())
            .MiniShowPanel();
    }

    public void GuestPanelClose()
    {
        AllAuthRegisterPanel.Show();
        GuestRegisterPanel.Node.Hide();
    }

    /// <summary>There is no account to upload it to yet, so the picture waits for the registration.</summary>
    public async Task ChangeUserProfilePicture()
    {
        if (await ProfilePicture.Pick() is { } picked)
        {
            picture = picked;
            var portrait = GuestRegisterPanel.userProfilePicture;
            // Half the width as corner radius makes a square portrait round: a width of 200 gives
            // a radius of 100.
            portrait.Sprite = new CroppedSprite(picked.Sprite, CornerRadius: portrait.Node.Size.X / 2);
            portrait.Bump(1.1f);
        }
    }

    /// <summary>Confirms the guest form.</summary>
    public async Task ChangeNameButton()
    {
        // One Account value is both registered and, once accepted, stored, so the device keeps the
        // same id that the backend was given.
        var account = new Account(Account.Guest, Helper.GetDevice());
        // The form is shut while the answer is awaited, so a second press cannot register twice.
        // The negation below opens it again after a refusal, and leaves it shut after a success,
        // when the scene is already being left.
        GuestRegisterPanel.Node.Interactable = false;
        GuestRegisterPanel.Node.Interactable =
            !await account.EnterOnceAccepted(Register(account, GuestRegisterPanel), directlyLoadScene: true, tellsFailure: true);
    }

    protected override BaseState GetInitializeState() => new ChooseUsernameAvatarState(this);

    private void OpenGuestForm()
    {
        Popups.MiniClosePanel();
        AllAuthRegisterPanel.Hide();
        GuestRegisterPanel.Node.Show();
        GuestRegisterPanel.selectUsernameIF.Value = "";
        GuestRegisterPanel.selectUsernameIF.Focus();
    }

    /// <summary>The birthday is sent as it is shown, with the month's name in the player's language.</summary>
    private async Task<bool> Register(Account account, GuestForm form)
    {
        var registered = await ModelContainer.Shared.SetPlayerDataGuest(
            Account.UnknownPlayer,
            account.AuthID,
            Helper.InputCleaner(form.selectUsernameIF.Value),
            $"{form.daysDropdown.Chosen}-{form.mounthsDropdown.Chosen}-{form.yearsDropdown.Chosen}",
            ProfileOptions.GenderOf(form.genderDropdown.Value),
            Helper.GetDevicePlatform.ToString());
        // RememberGender files the choice under the player id in the shared store, so it has to
        // wait until the registration has succeeded.
        if (registered)
        {
            ProfileOptions.RememberGender(form.genderDropdown.Value);
        }

        // The upload is awaited before returning, since a true result makes the caller load
        // another scene.
        if (registered && picture is not null)
        {
            await picture.Upload();
        }

        return registered;
    }
}
