using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu;

/// <summary>The pieces that the menu's screens share, and how their panels open and close.</summary>
public static class MenuKit
{
    private static PopupManager Popups => PopupManager.Instance;

    /// <summary>The tag of a screen that hides everything under it.</summary>
    internal const string Opaque = "opaque";

    private const float OpenTime = 0.15f;
    private const float CloseTime = 0.2f;

    /// <summary>What a swiped page has to itself, between the header and the bottom bar.</summary>
    public static Rect PageRoom => new(new Vector2(-500, -740), new Vector2(500, 680));

    /// <summary>Where a full screen's content ends: the margin above the bottom edge.</summary>
    public const float ScreenBottom = Theme.Margin - (Screen.Height / 2);

    /// <summary>What a full screen has under its title.</summary>
    public static Rect ScreenRoom => new(new Vector2(-500, -920), new Vector2(500, 760));

    /// <summary>A screen that covers the menu, with its title and a back button named "name-back". It starts hidden.</summary>
    public static Node FullScreen(string name, string titleKey, Action back, params IEnumerable<IHasNode> content)
    {
        var screen = new Node(name) { Tag = Opaque }.Sized(Screen.Size).Blocking().Hidden();
        return screen.Holding(Kit.Backdrop("backdrops/dusk")).Holding(content)
            .Holding(Kit.PageHeader(name, titleKey, back).At(0, 855));
    }

    /// <summary>A framed window on a veil, with a close button named "name-close". It starts hidden.</summary>
    /// <param name="close">Null for a window that is no state, and simply closes.</param>
    public static Node Window(string name, string titleKey, float width, Action? close, params IEnumerable<IHasNode> content) =>
        Window(name, titleKey, width, close, WindowPop.Usual, content);

    /// <inheritdoc cref="Window(string, string, float, Action?, IEnumerable{IHasNode})"/>
    /// <param name="pop">How the window grows in each time it opens.</param>
    public static Node Window(
        string name, string titleKey, float width, Action? close, WindowPop pop, params IEnumerable<IHasNode> content)
    {
        var veil = Kit.Veil(name).Hidden();
        return veil.Holding(Kit.Panel(name, titleKey, width, close ?? (() => veil.Close()), content).Named($"{name}-window")
            .PoppingIn(pop.From, pop.Seconds, pop.Ease));
    }

    /// <summary>The red mark of something new, for the corner of a button. It starts hidden.</summary>
    public static Node Dot() => Kit.Badge(Theme.Red, "!", 56).Named("dot").Pulsing(0.1f).Hidden();

    /// <summary>A handful of stars that fly apart each time it is played.</summary>
    public static Particles StarBurst(IReadOnlyList<Color> colors)
    {
        var stars = new Emitter("effects/star") { Burst = 14, Speed = (250, 600), Size = (30, 64), Drag = 3, Colors = colors };
        return new Node("burst").Add(new Particles(stars) { PlaysOnEnable = false });
    }

    /// <summary>Asks a question in the small dialog. The actions close it; without one, "no" just does that.</summary>
    public static void Ask(
        string titleKey, string textKey, Action yes, Action? no = null, string yesKey = "yes", string noKey = "no")
    {
        var popups = Popups;
        popups.MiniTitle(LocaleSelector.GetKeyValue(titleKey))
            .MiniDescription(LocaleSelector.GetKeyValue(textKey))
            .MiniShowAllButton(LocaleSelector.GetKeyValue(yesKey), LocaleSelector.GetKeyValue(noKey))
            .MiniYesAction(yes)
            .MiniNoAction(no ?? (() => popups.MiniClosePanel()))
            .MiniShowPanel();
    }

    extension(Node panel)
    {
        /// <summary>Gives a full screen another backdrop than the dusk.</summary>
        public Node Against(Sprite backdrop)
        {
            panel.Children[0].Get<Backdrop>().Sprite = backdrop;
            return panel;
        }

        /// <summary>Fades a panel in over its siblings. One that is still closing is simply back.</summary>
        public void Open(float fadeTime = OpenTime)
        {
            panel.CancelTweens();
            panel.BringToFront();
            panel.Scaled(1).Faded(panel.Active ? 1 : 0).Interactable = true;
            panel.FadeTo(1, fadeTime);
            panel.Show();
        }

        /// <summary>Shrinks a panel away and hides it. Its buttons stop answering at once.</summary>
        public void Close() => panel.Close(CloseTime);

        /// <summary>Shrinks a panel away in the time given and hides it.</summary>
        public void Close(float seconds)
        {
            if (panel.Active)
            {
                panel.Interactable = false;
                panel.FadeTo(0, seconds);
                panel.ScaleTo(0, seconds).Ease(Ease.InCubic).Then(panel.Hide);
            }
        }
    }
}

/// <summary>How a window grows in: from which size, for how long, and in what way.</summary>
public readonly record struct WindowPop(float From, float Seconds, Ease Ease = Ease.OutBack)
{
    /// <summary>How most windows grow in.</summary>
    public static WindowPop Usual { get; } = new(0.7f, 0.3f);
}
