namespace Tandorela.Game.Menu.Home;

/// <summary>Something that every player is told once.</summary>
/// <param name="Key">The stored setting that marks it as seen.</param>
/// <param name="Title">The key of its title.</param>
/// <param name="Content">The key of its text.</param>
public sealed record Announcements(string Key, string AnnouncementSprite, string Title, string Content);

/// <summary>Shows the first announcement that this device has not seen, and at most one each time the menu opens.</summary>
internal sealed class AnnouncementManager : Component
{
    public required IReadOnlyList<Announcements> announcements { get; init; }

    public required Node announcementPanel { get; init; }

    public required Image announcementImage { get; init; }

    public required Label titleText { get; init; }

    public required Label contentText { get; init; }

    protected override void OnStart() => ShowAnnouncement();

    private void ShowAnnouncement()
    {
        if (announcements.FirstOrDefault(entry => !World.Stored.HasKey(entry.Key)) is { } unseen)
        {
            announcementImage.Sprite = unseen.AnnouncementSprite;
            (titleText.Key, contentText.Key) = (unseen.Title, unseen.Content);
            announcementPanel.Open();
            World.Stored.SetString(unseen.Key, unseen.Key);
        }
    }
}
