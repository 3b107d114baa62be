namespace Lumbravia.Popup;

/// <summary>Keeps the menu's start-up popups from opening over the story mode's announcement.</summary>
public sealed class PopupControl : Component
{
    public required Node RateUsPopup { get; init; }

    public required Node SpecialPopup { get; init; }

    public required Node StoryModeAnnouncementPopup { get; init; }

    protected override void OnCreate() => PopupsControl();

    private void PopupsControl()
    {
        if (StoryModeAnnouncementPopup.Active)
        {
            RateUsPopup.Hide();
            SpecialPopup.Hide();
        }
    }
}
