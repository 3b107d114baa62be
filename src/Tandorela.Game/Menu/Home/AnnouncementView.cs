/*
 * Builds the empty announcement window and the component that fills it. Build puts the panel among
 * the shell's greetings and an AnnouncementManager on its root. When that starts, it picks the
 * first unseen entry of All, writes it into the picture and labels made here, and opens the panel.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Home;

public static class AnnouncementView
{
    private const float Width = 920;

    /// <summary>In the order in which they are shown.</summary>
    public static IReadOnlyList<Announcements> All { get; } =
    [
        new("StoryModeAnnouncement", "icons/map", "announcement_story_title", "announcement_story_text"),
    ];

    public static void Build(UIMachine ui)
    {
        var button = Kit.Button("announcement-ok", "ok", Theme.Green);
        // Picture, title and note start without content, which the manager supplies.
        var panel = MenuKit.Window("announcement", "announcement_title", Width, close: null,
            Kit.Box(320, 320).Holding(Kit.Glow(640, Theme.Gold.Top), Kit.Picture(null, 320).Floating(8).As(out var picture)),
            Kit.Text(null, Theme.Title, Kit.PanelContentWidth(Width), 100).As(out var title),
            Kit.Note(null, Kit.PanelContentWidth(Width), 280).As(out var note),
            button);
        // Bound only now, since the panel has to be built around the button first.
        button.Does(() => panel.Close());

        ui.Shell.Greetings.Add(panel);
        ui.Shell.Root.Add(new AnnouncementManager
        {
            announcements = All,
            announcementPanel = panel,
            announcementImage = picture,
            titleText = title,
            contentText = note.Caption,
        });
    }
}
