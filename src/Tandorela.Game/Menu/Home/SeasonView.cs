/*
 * Builds the season window once and refills its grid whenever a reward is shown. The constructor
 * lays out the window and hands it to the shell's greetings, while Show replaces what the grid in
 * cells holds. SeasonReward calls Show before it opens seasonFinishPanel, so the window appears
 * with its cells in place. The backend has granted the claim by then, which is why the button only
 * closes the window.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Home;

/// <summary>The window of a season's end: a trophy, and what it brought.</summary>
internal sealed class SeasonView
{
    private const float Width = 960;
    private const float CellSize = 190;

    private readonly Node cells = Kit.Grid(4, 20).Named("season-rewards");

    public SeasonView(UIMachine ui)
    {
        seasonFinishPanel = MenuKit.Window("season", "season_title", Width, close: null,
            Kit.Box(340, 340)
                .Holding(Kit.Rays(480, Theme.Gold.Top), Kit.Picture("icons/trophy", 280).Floating(8), Kit.Sparkles(700, 340)),
            Kit.Paragraph("season_text", Theme.Caption, Kit.PanelContentWidth(Width)),
            cells,
            Kit.Button("season-claim", "season_collect", Theme.Green).Does(SeasonClaim));
        ui.Shell.Greetings.Add(seasonFinishPanel);
    }

    public Node seasonFinishPanel { get; }

    /// <summary>The skills' cells, then an empty place, then the gold's cell.</summary>
    public void Show(IEnumerable<(Sprite? Picture, int Amount)> skills, (Sprite? Picture, int Amount) gold)
    {
        // The cells of an earlier reward go first. ToList keeps the loop off a collection that
        // destroying may change.
        cells.Children.ToList().ForEach(cell => cell.Destroy());
        cells.Holding(skills.Where(reward => reward is (not null, > 0)).Select(reward => Cell(reward.Picture, reward.Amount)));
        if (gold is (not null, > 0))
        {
            // The gap is as large as a cell, so after two skills the grid holds skill, skill, gap,
            // gold.
            cells.Holding(new Node("season-gap").Sized(CellSize, CellSize + 30), Cell(gold.Picture, gold.Amount));
        }
    }

    private static Node Cell(Sprite? picture, int amount) => Kit.Card(CellSize, CellSize + 30)
        .Holding(Kit.Picture(picture, 130).At(0, 32), Kit.Value(Theme.Strong, CellSize - 20, 56, $"{amount}").At(0, -62))
        .PoppingIn(from: 0, seconds: 0.5f, Ease.OutBounce);

    private void SeasonClaim() => seasonFinishPanel.Close();
}
