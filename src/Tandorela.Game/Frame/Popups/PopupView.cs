/*
 * Assembles the report panel, two dialogs, the busy veil and the toast area under one root, and
 * attaches a PopupManager that holds the parts it changes at run time. BuildDialog makes both
 * dialogs from one template, so they differ only in name and size. Later children lie above
 * earlier ones, which keeps toasts visible over an open dialog.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Popups;

/// <summary>Builds the popup layer, which is the last and so the topmost node of every scene that has one.</summary>
public static class PopupView
{
    private const float ToastHeight = -480;

    /// <param name="reportForm">What the report panel shows, in the scenes where a player can be reported.</param>
    public static Node Build(Node? reportForm = null)
    {
        // Starts transparent and inert, because ReportPanel raises the alpha from its present
        // value and allows input only once it reaches 1.
        var report = Kit.Modal("report", reportForm ?? new Node()).Faded(0);
        report.Interactable = false;
        var big = BuildDialog("dialog", width: 960, textHeight: 420);
        var mini = BuildDialog("mini-dialog", width: 880, textHeight: 280);
        var busy = Kit.Veil("busy").Holding(Kit.Glow(620, Theme.Violet.Top), Kit.Rig("busy", 380).As(out var egg)).Hidden();
        var toastArea = Kit.Column(20).Named("toast-area");
        // A toast slides to height 0 of this node before it joins the column, so this offset moves
        // both.
        var toasts = new Node("toasts").At(0, ToastHeight).Holding(toastArea);

        return new Node("popups").Holding(report, big.Node, mini.Node, busy, toasts).With(new PopupManager
        {
            OtherPanel = big,
            MiniPanel = mini,
            refresher = new Refresher(busy, egg),
            report = new Report(report),
            canvas = toasts,
            popupArea = toastArea,
        });
    }

    private static Dialog BuildDialog(string name, float width, float textHeight)
    {
        // The two buttons and the gap of 30 fill this width: at 900, each button takes 435.
        var inner = Kit.PanelContentWidth(width);
        var panel = Kit.Panel($"{name}-window", Kit.Ribbon(null, width - 200).As(out var ribbon), width, close: null,
            Kit.Card(inner, textHeight)
                .Holding(Kit.PlayerText(Theme.Body with { Size = 44 }, inner - 60, textHeight - 50).As(out var text)),
            Kit.Row(30,
                Kit.Button($"{name}-no", null, Theme.Violet, width: (inner - 30) / 2, clicks: false).As(out var no),
                Kit.Button($"{name}-yes", null, Theme.Green, width: (inner - 30) / 2, clicks: false).As(out var yes)));
        return new Dialog(Kit.Modal(name, panel), ribbon.Caption, text, new DialogButton(yes), new DialogButton(no));
    }
}
