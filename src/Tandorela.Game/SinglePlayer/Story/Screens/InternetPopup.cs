/*
 * Builds the offline window and runs its connection check. "Continue" just hides the window, while
 * "check" starts a timed routine that shows a waiting text, tests the connection and either closes
 * the window or puts the first text back. The routine is hosted by SMUIManager, so it can still
 * switch off the refresh sign after the window has hidden itself.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>Tells a player who opens the story without a connection so, and lets them try again or play on.</summary>
public sealed class InternetPopup : Component
{
    /// <summary>
    /// Used three times in Check, which therefore takes about 1.5 s, with the refresh sign up for
    /// the last second.
    /// </summary>
    private const float DelayTime = 0.5f;

    private static PopupManager Popups => PopupManager.Instance;

    private static SMUIManager StoryUI => SMUIManager.Instance;

    public required Label Content { get; init; }

    public static Node Build()
    {
        const float Width = 880;
        var content = Kit.Text("internet_connection_not_found_content", Theme.Body, 680, 220);
        // Created before the layout so that the buttons can refer to it. Its Node is read only on
        // a press, by which time With has attached it.
        var popup = new InternetPopup { Content = content };
        return Kit.Modal("internet-popup", Kit.Panel("internet", "story_offline", Width, null,
                Kit.Box(260, 240).Holding(Kit.Glow(420, Theme.Violet.Top), Kit.Picture("icons/no-connection", 220).Floating()),
                Kit.Card(Kit.PanelContentWidth(Width), 270).Holding(content.At(0, 5)),
                Kit.Button("internet-continue", "continue", Theme.Green, 620).Does(() => popup.Node.Hide()),
                Kit.Button("internet-check", "story_check_connection", Theme.Violet, 620, 120).Does(popup.CheckItButton)))
            .With(popup);
    }

    /// <summary>The check runs on the screen, because it ends by hiding this popup.</summary>
    private void CheckItButton() => StoryUI.Run(Check());

    private IEnumerator<Wait> Check()
    {
        Content.Key = "internet_check_it";
        yield return Wait.Seconds(DelayTime);
        Popups.Refresh(true);
        // Keeps the refresh sign up for a moment, since the test below gives its answer at once.
        yield return Wait.Seconds(DelayTime);
        if (Helper.InternetConnnectionStatus())
        {
            SMUIManager.Confirm("internet_connection_established");
            Node.Hide();
        }
        else
        {
            SMUIManager.Refuse("internet_connection_not_found");
            // The window stays open after a failure, so the waiting text has to give way to the
            // explanation before another try.
            Content.Key = "internet_connection_not_found_content";
        }

        yield return Wait.Seconds(DelayTime);
        // Runs after success and failure alike. Without it the sign turned on above would stay.
        Popups.Refresh(false);
    }
}
