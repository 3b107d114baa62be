using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Players;

/// <summary>Reports a player for one or more reasons. It is the form on the popup layer's report panel.</summary>
public sealed class ReportForm : IHasNode
{
    private const float Width = 900;

    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>What the backend is told. All but the first carry their separator, also at the start of a report.</summary>
    private static readonly (string Key, string Piece)[] Reasons =
    [
        ("report_name", "InappropriatePlayerName"),
        ("report_profile_picture", "|InappropriatePlayerProfilePicture"),
        ("report_verbal_harassment", "|VerbalHarassment"),
        ("report_abusive_com", "|AbusiveCommunication"),
        ("report_cheat", "|Cheat"),
    ];

    private readonly List<Toggle> toggles =
        [.. Reasons.Select(reason => Kit.Checkbox($"{reason.Key}-box", reason.Key, Kit.PanelContentWidth(Width)))];

    private readonly Button ReportPlayerBTNRed = Kit.Button("report-send", "report", Theme.Red, icon: "icons/flag");
    private int playerId;

    public ReportForm() => Node = Kit.Panel("report", "report", Width, ReportPlayerClosePanel,
        Kit.Column(10, toggles),
        ReportPlayerBTNRed.Does(ReportPlayer));

    public Node Node { get; }

    public void Open(int player_id)
    {
        playerId = player_id;
        toggles.ForEach(toggle => toggle.Value = false);
        ReportPlayerBTNRed.Interactable = true;

        // An earlier report may have been accepted after its panel was closed.
        Popups.CloseReportPanel(false);
        Popups.ShowReportUserPanel();
    }

    private static void ReportPlayerClosePanel() => Popups.CloseReportPanel(true);

    /// <summary>The backend call closes the panel if it accepts the report.</summary>
    private async Task ReportPlayer()
    {
        var reasons = string.Concat(Reasons.Where((_, index) => toggles[index].Value).Select(reason => reason.Piece));
        if (reasons.Length == 0)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("you_must_choose"));
            return;
        }

        ReportPlayerBTNRed.Interactable = false;
        var popups = Popups.Refresh(true);
        if (await ModelContainer.Shared.ReportPlayer(playerId, reasons))
        {
            Toast.Success(LocaleSelector.GetKeyValue("player_reported"));
        }
        else
        {
            Toast.Failure(LocaleSelector.GetKeyValue("try_again"));
            ReportPlayerBTNRed.Interactable = true;
        }

        popups.Refresh(false);
    }
}
