/*
 * Builds the weekly gift calendar and connects it to the code that runs it. Each day gets a card
 * and a DayControl that share the same widgets; the cards go into the window, and the controls go
 * to a DailyReward under the shell's root. From then on DailyReward loads gifts and handles
 * claims, and each DayControl redraws its own card through those widgets.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Calendar;

/// <summary>The calendar's window: six days in two rows, and a wide Sunday under them.</summary>
internal static class CalendarView
{
    private const float Width = 1000;
    /// <summary>
    /// Three cells and two gaps take 3 × 280 + 2 × 20 = 880 of the window's width of 1000.
    /// </summary>
    private const float CellWidth = 280;
    private const float CellHeight = 410;
    private const float Gap = 20;

    public static void Build(UIMachine ui)
    {
        // Monday is 1, so this runs from 1 to 6, Monday to Saturday; Sunday is 0 and is built
        // apart. The list is read twice, so without ToList the window would show other cards than
        // those that DailyReward controls.
        var weekdays = Enumerable.Range((int)DayOfWeek.Monday, 6)
            .Select(day => Cell((DayOfWeek)day, CellWidth, Theme.Blue)).ToList();
        var sunday = Cell(DayOfWeek.Sunday, Kit.PanelContentWidth(Width), Theme.Red);

        // Only the day's own gift may look like something to win: a chest or a pot beside it would promise more.
        sunday.Card.Holding(Star(-1), Star(1));

        var panel = MenuKit.Window("calendar", "menu_calendar", Width, close: null,
            Kit.Text("calendar_text", Theme.Caption, Kit.PanelContentWidth(Width), 60),
            Kit.Column(Gap, Kit.Grid(3, Gap, weekdays.Select(cell => cell.Card)), sunday.Card));
        // Sunday comes last because DailyReward pairs this list by position with day1_gift to
        // day7_gift.
        var calendar = ui.Shell.Root.Add(new DailyReward
        {
            Panel = panel,
            RewardDays = [.. weekdays.Append(sunday).Select(cell => cell.Day)],
        });
        foreach (var day in calendar.RewardDays)
        {
            day.ClaimButton.Does(() => calendar.ClaimedButton(day));
        }

        ui.Shell.Greetings.Add(panel);
        ui.CalendarButton.Bind(calendar.Open);
    }

    /// <summary>
    /// The side, -1 or 1, mirrors both place and tilt: -1 gives x = -290 and a turn of 12, 1 gives
    /// 290 and -12.
    /// </summary>
    private static Node Star(int side) =>
        Kit.Picture("icons/star", 150).At(side * 290, 10).Turned(side * -12).Floating(6).Node;

    private static (Node Card, DayControl Day) Cell(DayOfWeek weekday, float width, Palette palette)
    {
        const float PictureY = 50;
        var name = weekday.ToString().ToLowerInvariant();
        var claim = Kit.Button($"claim-{name}", "collect_the_price", Theme.Green, CellWidth - 30, 92).At(0, -134);
        // Stays off until DayControl redraws with a loaded gift that can be claimed today.
        claim.Interactable = false;
        var day = new DayControl(weekday)
        {
            ParticleSystem = new Node("today").Hidden().Holding(
                Kit.Card(width + 16, CellHeight + 16, Theme.Gold),
                Kit.Rays(CellWidth, Color.White).At(0, PictureY),
                Kit.Sparkles(width, CellHeight)),
            RewardImage = Kit.Picture(null, 150).Named("gift").At(0, PictureY),
            AmountText = Kit.Value(Theme.Heading with { Wraps = false }, 220, 70).Named("amount").At(0, -46),
            ClaimedContainerCG = Kit.Picture(new RoundedBox(Theme.Ink.WithAlpha(0.45f), 32), width, CellHeight).Node.Faded(0)
                .Holding(Kit.Picture(new TintedSprite("icons/check", Theme.Green.Top), 130).At(60, PictureY - 10)),
            ClaimButton = claim,
            ClaimButtonDescriptionText = claim.Caption,
        };

        var card = Kit.Card(width, CellHeight).Named($"day-{name}").Holding(
            day.ParticleSystem,
            Kit.Picture(new SlabSprite(palette, Radius: 30, Lip: 6), width, 76).At(0, 167),
            Kit.Text($"weekday_{name}", Theme.Caption with { Size = 36, Outline = palette.Outline }, width - 24, 56).At(0, 170),
            day.RewardImage,
            day.AmountText,
            day.ClaimedContainerCG,
            day.ClaimButton);
        return (card, day);
    }
}
