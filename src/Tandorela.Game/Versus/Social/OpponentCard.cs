/*
 * Runs two stacked popups about the other player in an online match: the card itself and, opened
 * from it, a report form. The card fills in its name and portrait when it is first opened, not
 * when it is built. Each checkbox on the form keeps reportTypes in step with its tick, and
 * ReportPlayer turns that list into one text, sends it, then resets the form and closes both
 * popups.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Social;

/// <summary>A real opponent's card, from which the player can befriend or report them. The computer has none.</summary>
public sealed class OpponentCard : IHasNode
{
    private const float Width = 900;
    private const string PictureReason = "report_profile_picture";

    private static readonly string[] Reasons =
        ["report_name", PictureReason, "report_verbal_harassment", "report_abusive_com", "report_cheat"];

    private readonly PlayerFrameImgManager OtherPlayerProfileRicture = PortraitView.Other(260);
    private readonly Label name = Kit.PlayerText(Theme.Heading with { Wraps = false }, Kit.PanelContentWidth(Width), 80);
    private readonly Button ReportButton = Kit.Button("report-send", "report", Theme.Red);
    private readonly Node otherPlayerPopup;
    private readonly Node ReportPanel;

    /// <summary>The keys of the ticked reasons, in the order in which they were ticked.</summary>
    private readonly List<string> reportTypes = [];

    private static GameManager Match => GameManager.Instance;

    public OpponentCard()
    {
        var addFriend = Kit.Button("opponent-befriend", "add_friend", Theme.Green, 640, icon: "icons/add-friend");
        otherPlayerPopup = Kit.Modal("opponent-card", Kit.Panel("opponent", "opponent_card", Width, ControlOpponentPopUp,
            OtherPlayerProfileRicture,
            name,
            addFriend.Does(() => InGameUIManager.AddFriend(addFriend)),
            Kit.Button("opponent-report", "report", Theme.Violet, 640, 120, "icons/flag").Does(OpenReportPanel)));
        ReportPanel = Kit.Modal("report-panel", Kit.Panel("report", "report", Width, CloseReportPanel,
            Kit.Column(10, Reasons.Select(Reason)),
            ReportButton.Does(ReportPlayer)));
        Node = new Node("opponent-overlays").Holding(otherPlayerPopup, ReportPanel);
    }

    public Node Node { get; }

    public void ControlOpponentPopUp()
    {
        // Serves both to open and to close. Offline the result is false whatever the state was, so
        // the card cannot open against the computer.
        otherPlayerPopup.Active = !otherPlayerPopup.Active && GameManager.IsOnline;
        // The empty name marks a card not yet filled, so later openings skip the portrait request.
        // The request is not awaited, and the card shows without waiting for the picture.
        if (otherPlayerPopup.Active && name.Text.Length == 0)
        {
            name.Text = GameData.Shared._opponentPlayerName;
            OtherPlayerProfileRicture.OtherPlayer(Match.OtherPlayerID).Forget();
        }
    }

    private Toggle Reason(string key)
    {
        var box = Kit.Checkbox($"{key}-box", key, Kit.PanelContentWidth(Width));
        box.Changed.Bind(isChecked =>
        {
            // Removing first keeps a key from being listed twice, and a reason ticked again moves
            // to the end: tick A, tick B, untick A, tick A gives B, A.
            reportTypes.Remove(key);
            reportTypes.AddRange(isChecked ? [key] : []);
        });
        return box;
    }

    private void OpenReportPanel() => ReportPanel.Show();

    private void CloseReportPanel() => ReportPanel.Hide();

    private async Task ReportPlayer()
    {
        if (reportTypes.Count == 0)
        {
            return;
        }

        // Both values are taken before the await, because the boxes can still be changed while the
        // report is being sent.
        var concernsPicture = reportTypes.Contains(PictureReason);
        var reportText = string.Join('|', reportTypes.Select(key => LocaleSelector.GetKeyValue(key)));
        // Keeps a second press from sending the same report again while this one is under way.
        ReportButton.Interactable = false;
        await ModelContainer.Shared.ReportPlayer(Match.OtherPlayerID, reportText);
        ReportButton.Interactable = true;
        if (concernsPicture)
        {
            OtherPlayerProfileRicture.ShowPicture(null);
        }

        // The list is not cleared directly: unticking a box runs the handler bound in Reason,
        // which takes its key out.
        ReportPanel.ForEach<Toggle>(box => box.Value = false);
        CloseReportPanel();
        otherPlayerPopup.Hide();
    }
}
