using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Shell;

/// <summary>The windows that tell why a game or a purchase cannot go ahead, and lead to the remedy.</summary>
internal static class NoticeViews
{
    private const float Width = 880;

    public static Node NotEnoughGold(UIMachine ui) => Shortage(ui, "no-gold", "no_gold_title", "shop/gold-4", "no_gold_text",
        Kit.Button("no-gold-shop", "menu_shop", Theme.Green, icon: "icons/shop"), ui.ShopButton);

    public static Node NotEnoughEggs(UIMachine ui) => Shortage(ui, "no-eggs", "no_eggs_title", "icons/nest", "no_eggs_text",
        Kit.Button("no-eggs-nest", "menu_nest", Theme.Green, icon: "items/egg"), ui.DragonNestStateButton);

    public static Node OutOfDate(UIMachine ui) => MenuKit.Window("out-of-date", "out_of_date_title", Width, close: null,
        Kit.Emblem("brand/icon", Theme.Gold, 260),
        Kit.Note("out_of_date_text", Kit.PanelContentWidth(Width), 280),
        Kit.Row(30,
            Kit.Button("out-of-date-continue", "continue", Theme.Violet, width: 365).Does(ui.VersionCheckerContinueButton),
            Kit.Button("out-of-date-update", "out_of_date_update", Theme.Green, width: 365).Does(ui.VersionCheckerUpdateButton)));

    /// <summary>The remedy is a screen, which lies under the windows: so all of them make way for it.</summary>
    private static Node Shortage(
        UIMachine ui, string name, string titleKey, Sprite picture, string textKey, Button button, Signal remedy)
    {
        button.Does(() => ui.Shell.Popups.Children.ToList().ForEach(window => window.Close())).Does(remedy.Raise);
        return MenuKit.Window(name, titleKey, Width, close: null,
            Kit.Emblem(picture, Theme.Gold, 280),
            Kit.Note(textKey, Kit.PanelContentWidth(Width), 220),
            button);
    }
}
