using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Menu.Home;

/// <summary>Something that every player is told once.</summary>
/// <param name="StoredName">The stored setting that marks it as seen.</param>
/// <param name="TitleKey">The key of its title.</param>
/// <param name="TextKey">The key of its text.</param>
public sealed record Announcements(string StoredName, string AnnouncementSprite, string TitleKey, string TextKey);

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
        if (announcements.FirstOrDefault(entry => !World.Stored.HasKey(entry.StoredName)) is { } unseen)
        {
            announcementImage.Sprite = unseen.AnnouncementSprite;
            (titleText.Key, contentText.Key) = (unseen.TitleKey, unseen.TextKey);
            announcementPanel.Open();
            World.Stored.SetString(unseen.StoredName, unseen.StoredName);
        }
    }
}
