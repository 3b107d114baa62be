/*
 * Builds the coming-soon window, adds it to the shell's screens and fills two lists that the
 * caller owns, through which ComingSoonState animates the pieces.
 */
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.ComingSoon;

internal static class ComingSoonView
{
    private const float Width = 940;

    public static Node Build(UIMachine ui, List<Node> entrance, List<Dissolve> dissolving)
    {
        // Each egg is its Dissolve component, which serves both as a piece of the row and as the
        // handle for its effect.
        Dissolve[] eggs = [Egg("leaf", 230), Egg("sun", 310), Egg("air", 230)];
        var note = Kit.Note("coming_soon_text", Kit.PanelContentWidth(Width), 240).Scaled(0);
        var button = Kit.Button("coming-soon-ok", "ok", Theme.Green).Does(ui.CloseButton).Scaled(0);
        var window = MenuKit.Window("coming-soon", "coming_soon_title", Width, ui.CloseButton,
            Kit.Box(800, 340).Holding(Kit.Glow(620, Theme.Gold.Top), Kit.Row(0, eggs), Kit.Sparkles(800, 340)),
            note,
            button);

        dissolving.AddRange(eggs);
        // Both were built at scale zero, so they stay unseen until the entrance scales them up.
        entrance.AddRange([note, button.Node]);
        ui.Shell.Screens.Holding(window);
        return window;
    }

    private static Dissolve Egg(string element, float size) =>
        Kit.Picture($"dragons/egg-locked-{element}", size).Node.Add(new Dissolve());
}
