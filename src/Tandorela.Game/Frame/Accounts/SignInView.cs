/*
 * Builds two panels and the machine that runs them: a choice of three accounts, and a guest form
 * with picture, name, birthday and gender. Build makes the choice panel first, then the machine
 * that receives both panels, and only then binds the buttons to the machine's methods. The
 * returned node carries the machine with its two auth components and holds both panels.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>Builds the first-login panel of the loading scene. It starts hidden.</summary>
public static class SignInView
{
    private const float Width = 960;
    private const float PortraitSize = 208;
    private const int LongestName = 16;

    /// <summary>Low enough for the form's ribbon to clear the logo.</summary>
    private const float FormY = -200;

    /// <summary>
    /// Both panels are built with Width, so this one content width fits the controls of either.
    /// </summary>
    private static float Inner => Kit.PanelContentWidth(Width);

    public static Node Build()
    {
        var choice = Kit.Panel("account-choice", "sign_in_title", Width, close: null,
            Kit.Paragraph("sign_in_description", Theme.LightBody, Inner),
            Kit.Button("sign-in-facebook", "account_facebook", Theme.Blue, Inner, icon: "icons/friends").As(out var facebook),
            Kit.Button("sign-in-google", "account_google_play", Theme.Violet, Inner, icon: "icons/trophy").As(out var google),
            Kit.Button("sign-in-guest", "play_as_guest", Theme.Green, Inner, icon: "icons/profile").As(out var guest));

        // Declared ahead of its initializer because the form's close callback captures the
        // variable. The lambda reads it only when called, by which time it is assigned.
        ChooseUsernameAvatarMachine machine = null!;
        machine = new ChooseUsernameAvatarMachine
        {
            AllAuthRegisterPanel = choice.At(0, -560).PoppingIn(),
            GuestRegisterPanel = BuildGuestForm(() => machine.GuestPanelClose(), out var portrait),
            AccountButtons = [facebook, google, guest],
            facebookAuth = new FacebookAuthQVX(),
            googleAuth = new GoogleAuthQVX(),
        };
        // Unlike the lambda above, these method groups read machine at once, so they must come
        // after the assignment.
        facebook.Does(machine.FacebookAuthProcess);
        google.Does(machine.GoogleAuthProcess);
        guest.Does(machine.GuestAuthProcess);
        portrait.Does(machine.ChangeUserProfilePicture);
        machine.GuestRegisterPanel.selectUsernameButton.Does(machine.ChangeNameButton);

        return new Node("sign-in").Hidden().With(machine.facebookAuth).With(machine.googleAuth).With(machine)
            .Holding(choice, machine.GuestRegisterPanel.Node);
    }

    /// <summary>
    /// Hands the portrait button out separately, since its click is bound in Build once the machine
    /// exists.
    /// </summary>
    private static GuestForm BuildGuestForm(Action close, out Button portrait)
    {
        // The corner radius is half of PortraitSize, 104, which rounds the square picture into a
        // circle. The birthday row takes 210 + 360 + 240 and two gaps of 15, 840 in all, which has
        // to fit in Inner.
        var window = Kit.Panel("guest-form", "guest_form_title", Width, close,
            Kit.Pressable("guest-picture", 280, 280,
                Kit.Picture(new CroppedSprite("avatars/default", CornerRadius: PortraitSize / 2), PortraitSize)
                    .As(out var picture),
                Kit.Picture("ranks/frame-gold", 280),
                Kit.Slab(Theme.Blue, 90, 90, radius: 45).At(105, -90)
                    .Holding(Kit.Picture("icons/camera", 56).At(0, 5))).As(out portrait),
            Titled("guest_name", Kit.Field("guest-name", "guest_name_rule", Inner, LongestName).As(out var name)),
            Kit.Value(Theme.Small.Left with { Markup = false }, Inner - 20, 44).Named("guest-name-hint").As(out var hint),
            Titled("guest_birthday", Kit.Row(15,
                Kit.Dropdown("guest-day", 210).As(out var day),
                Kit.Dropdown("guest-month", 360).As(out var month),
                Kit.Dropdown("guest-year", 240).As(out var year))),
            Titled("guest_gender", Kit.Dropdown("guest-gender", Inner).As(out var gender)),
            Kit.Box(Inner, 0),
            Kit.Button("guest-confirm", "guest_confirm", Theme.Green, 620).As(out var confirm));
        // Day, month, year and gender are all dropdowns, so the compiler would not catch a swapped
        // order here.
        return new GuestForm(Kit.Modal("guest", window.At(0, FormY)), picture, name, hint, day, month, year, gender, confirm);
    }

    private static Node Titled(string key, IHasNode control) =>
        Kit.Column(8, Kit.Text(key, Theme.Caption.Left, Inner - 20, 56), control);
}
