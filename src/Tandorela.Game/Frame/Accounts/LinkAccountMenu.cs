using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.Frame.Accounts;

/// <summary>
/// Asks once which kind of account the player prefers, among those that this platform signs in to. It records the choice
/// and contacts no service.
/// </summary>
public sealed class LinkAccountMenu : StateMachine
{
    public const string PanelKey = "PanelID";

    private static readonly string[] Markers =
        [SaveKeys.GooglePlayKey, SaveKeys.GameCenterKey, SaveKeys.FacebookKey, SaveKeys.GuestKey];

    public required Node linkYourAccountContainer { get; init; }

    /// <summary>The faces of the buttons for Google Play, Game Center, Facebook and a guest, in that order.</summary>
    public required IReadOnlyList<Image> platformButtons { get; init; }

    /// <summary>The face of a button that was not chosen, and of the one that was.</summary>
    public required IReadOnlyList<Sprite> buttonBackground { get; init; }

    public void GooglePlay() => Choose(0);

    public void GameCenter() => Choose(1);

    public void Facebook() => Choose(2);

    public void ContinueGuess() => Choose(3);

    protected override void MachineStart() => MenuControl();

    /// <summary>
    /// Whether the choice at that index signs in to anything on the platform: Google Play is not on iPhones, and the game
    /// has no Game Center sign-in anywhere.
    /// </summary>
    public static bool IsOffered(int index, DevicePlatforms platform) => index switch
    {
        0 => platform != DevicePlatforms.ios,
        1 => false,
        _ => true,
    };

    private void MenuControl()
    {
        SaveKeys.Shared.panelID = World.Stored.GetInt(PanelKey);
        linkYourAccountContainer.Active = SaveKeys.Shared.panelID == 0;
        for (var index = 0; index < platformButtons.Count; index++)
        {
            platformButtons[index].Node.FindAbove<Button>()!.Node.Active = IsOffered(index, Helper.GetDevicePlatform);
        }
    }

    private void Choose(int index)
    {
        World.Stored.SetString(Markers[index], Markers[index]);
        World.Stored.SetInt(PanelKey, 1);
        Helper.ChangeButtonImage(linkYourAccountContainer, platformButtons, buttonBackground, index);
    }
}
