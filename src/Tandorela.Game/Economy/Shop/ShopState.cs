/*
 * Opens and closes the shop screen and matches its buy buttons to the backend's list. The buttons
 * are reached through the ShopManager's items, where ShopView has stored them, so the view is
 * built in the constructor, before any visit.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Menu;
using Tandorela.Game.Online;

namespace Tandorela.Game.Economy.Shop;

/// <summary>The shop. Each visit asks the backend which products are on sale.</summary>
public sealed class ShopState : MenuState
{
    private readonly ShopView view;

    public ShopState(UIMachine machine) : base("ShopState", machine)
    {
        view = new ShopView(ui);
        ui.ShopButton.Bind(Enter);
    }

    protected override Node Panel => view.Node;

    public override void StateEnter()
    {
        base.StateEnter();
        view.DragonShopAdsImage.Sprite = Avatars.Shared.RaceAdsFrames[Store.Player.player_dragon];
        StopMenuParticles();
        ShopItemVisibleControl().Forget();
    }

    public override void StateExit()
    {
        base.StateExit();
        // Once cleared, the list cannot be applied again by a later visit whose request brings
        // none.
        Store.shop_list = null;
    }

    /// <summary>A product of which the backend says nothing stays as it is.</summary>
    private async Task ShopItemVisibleControl()
    {
        await Store.GetShopList();
        foreach (var row in Store.shop_list?.responseData?.item_list.DistinctBy(row => row.item_id) ?? [])
        {
            if (row.item_status.Length == 0)
            {
                DeveloperLog.Notice("Shop Item Null");
            }
            else
            {
                // Any status but "active" hides the button, and an id without an item, or an item
                // without a button, is passed over.
                ui.ShopManager.Find(row.item_id)?.BuyButton?.Node.Active = row.item_status == "active";
            }
        }
    }
}
