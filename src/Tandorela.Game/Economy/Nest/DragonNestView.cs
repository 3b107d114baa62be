/*
 * Builds the nest's screen in its constructor and keeps the parts that change afterwards: the
 * name, the figures on the buttons, the dragon and the flight of eggs. The nest's state binds the
 * buttons, writes the labels and calls Cheer when an action has succeeded. The egg slots belong to
 * the menu machine and are only placed here, so the state and this view work on the same slots.
 * The dragon's look is read once, during construction.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Eggs;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;
using Tandorela.Game.Menu;

namespace Tandorela.Game.Economy.Nest;

/// <summary>A cave with a framed panel of the player's dragon in its nest over its slots, above the three actions.</summary>
internal sealed class DragonNestView
{
    private const float PortraitY = 300;
    private const float PortraitSize = 600;
    /// <summary>
    /// Shared by the slots and the flight, so that eggs set off from where the slots stand; change
    /// both together.
    /// </summary>
    private const float TrayY = -340;
    private const float PanelTop = 650;
    private const float PanelBottom = -700;
    private const float ActionsY = -810;
    private const float SideWidth = 290;
    private const float ActionHeight = 180;
    private const int FireflyStops = 60;

    private readonly Rig DragonPicture;
    private readonly Particles cheerStars;

    private static AudioManager Audio => AudioManager.Instance;

    public DragonNestView(UIMachine ui)
    {
        var avatars = Avatars.Shared;
        var dragon = ModelContainer.Shared.Player.player_dragon;
        // The dragon's number picks the rig and colours here and the advertisement's icon below,
        // so both tables need an entry for it.
        var look = DragonLook.ByNumber[dragon];
        DragonPicture = Kit.Rig(look.Rig, 440, loop: "idle");
        cheerStars = MenuKit.StarBurst(avatars.DragonNestEffectColor());
        // The name label and the figures come from property initialisers, which run before this
        // body, so they can already be placed here.
        DragonNameBarBackground = Kit.Picture(avatars.DragonNameBar(), 520, 104).Node.Holding(DragonNameTMP.At(0, 5));
        DragonBoostStateButton = SideAction("nest-refill", "nest_refill", Theme.Violet, "items/gold", DragonBoostStateTMP);
        DragonWatchAds = SideAction("nest-watch", "nest_free_egg", Theme.Blue, avatars.RaceAdsFrames[dragon], WatchAdsButtonText);
        var gold = PlayerViews.GoldCounter(ui, "nest-gold");
        var eggs = PlayerViews.EggCounter(ui, "nest-eggs");

        // The portrait's frame is taller than the portrait by its lip and is lowered by half of
        // that, which keeps its top edge at 300 + 300 = 600 whatever the lip measures.
        DragonNestPanel = MenuKit.FullScreen("nest", "nest_title", ui.ReturnToPage,
            Kit.Glow(1100, look.Palette.Top).At(0, PortraitY),
            Kit.Picture(avatars.DragonEggBackground(), Theme.ContentWidth, PanelTop - PanelBottom)
                .At(0, (PanelTop + PanelBottom) / 2),
            Kit.Frame(PortraitSize, PortraitSize + FrameSprite.Lip, look.Shade).At(0, PortraitY - (FrameSprite.Lip / 2)),
            Kit.Picture(avatars.DragoNestBackground(), PortraitSize - (2 * FrameSprite.Border)).At(0, PortraitY),
            DragonPicture.At(0, PortraitY + 20),
            cheerStars.At(0, PortraitY + 60),
            Kit.Sparkles(PortraitSize, PortraitSize - 40).At(0, PortraitY),
            Fireflies(look.Palette.Top).At(0, PortraitY),
            DragonEggView.Slots(ui).At(0, TrayY),
            DragonNameBarBackground.At(0, 0),
            gold.At(-190, 712),
            eggs.At(190, 712),
            Kit.Row(20, DragonBoostStateButton, collectAllEggButton, DragonWatchAds).At(0, ActionsY))
            .Against("backdrops/cave").With(new NestMusic());

        // The back button is made inside the full screen and is found again by its name, so this
        // must follow the panel's construction; First throws if no node has that name.
        var back = DragonNestPanel.Descendants().First(node => node.Name == "nest-back").Get<Button>();
        Flight = DragonEggView.Flight(eggs.Node, back, gold).At(0, TrayY);
        // The slots start at scale zero; the state grows them one after another on arrival and
        // shrinks them again on leaving.
        ui.DragonEggs.ForEach(slot => slot.Scaled(0));
        ui.Shell.Screens.Holding(DragonNestPanel.Holding(Flight));
    }

    public Node DragonNestPanel { get; }

    public Node DragonNameBarBackground { get; }

    public Label DragonNameTMP { get; } = Kit.PlayerText(Avatars.Shared.DragonFont() with { Size = 52 }, 460, 80);

    public Button DragonBoostStateButton { get; }

    public Label DragonBoostStateTMP { get; } = Figure();

    public Button DragonWatchAds { get; }

    public Label WatchAdsButtonText { get; } = Figure();

    public Button collectAllEggButton { get; } = Kit.Button("nest-gather", "nest_collect", Theme.Green, 380, ActionHeight);

    public FakeEggControl Flight { get; }

    /// <summary>
    /// The rig returns to its idle loop by itself after the cheer, so the caller has nothing to
    /// reset.
    /// </summary>
    public void Cheer()
    {
        DragonPicture.Play("cheer", thenLoop: "idle");
        cheerStars.Play();
        Audio.PlayEffect("effects/reward-claim");
    }

    private static Label Figure() => Kit.Value(Theme.Caption with { Size = 46, Wraps = false }, 140, 64);

    /// <summary>
    /// The icon spans -127 to -37 and the figure -34 to 106, so a wider icon or figure would make
    /// them overlap. The figure's label is passed in because the state keeps rewriting it.
    /// </summary>
    private static Button SideAction(string name, string key, Palette palette, Sprite icon, Label figure) => Kit.Pressable(
        name, SideWidth, ActionHeight,
        Kit.Slab(palette, SideWidth, ActionHeight, radius: 52),
        Kit.Text(key, Theme.Caption with { Size = 38, Outline = palette.Outline, Wraps = false }, SideWidth - 36, 60).At(0, 48),
        Kit.Well(210, 68).At(14, -24),
        Kit.Picture(icon, 90).At(-82, -24),
        figure.At(36, -24));

    /// <summary>A light on either side of the portrait, each darting round a figure of eight.</summary>
    private static Node Fireflies(Color color)
    {
        PathHelper[] flies = [Firefly(-400), Firefly(400)];
        return new Node("fireflies").Holding(flies.Select(fly => fly.item)).With(new PathRect { pathHelpers = flies });

        // Sideways the angle is doubled, which crosses the path over itself into an eight. The
        // height is scaled by x, so its sign flips between the sides: at stop 15, a quarter turn,
        // the right light is at 220 and the left at -220. Stops are 6 degrees apart and end at
        // 354, so the first is not repeated.
        PathHelper Firefly(float x) => new(
            Kit.Glow(130, color).Node.At(x, 0).Holding(Kit.Picture("effects/spark", 44)),
            [
                .. Enumerable.Range(0, FireflyStops).Select(stop => MathF.Tau * stop / FireflyStops)
                    .Select(angle => new Vector2(x + (60 * MathF.Sin(2 * angle)), x * 0.55f * MathF.Sin(angle))),
            ]);
    }
}
