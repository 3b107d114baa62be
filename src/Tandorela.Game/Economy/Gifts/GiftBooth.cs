using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Economy.Gifts;

/// <summary>The match's gift button and its panel. A gift is shown and sent at once, and a charge that fails is owed.</summary>
public sealed class GiftBooth : Component
{
    private const float CellSize = 200;

    /// <summary>Until when a gift of the opponent's that comes is not shown: one that the gift button cannot have sent.</summary>
    private double theirsRestUntil = double.MinValue;

    private static InGameUIManager UI => InGameUIManager.Instance;

    public required Button SendGiftButton { get; init; }

    /// <summary>Holds the panel, and closes it on a tap anywhere else.</summary>
    public required Node GiftPanel { get; init; }

    public GiftPlace Mine { get; } = new GiftPlace().At(-235, MatchLayout.Dragons - 100);

    public GiftPlace Theirs { get; } = new GiftPlace().At(235, MatchLayout.Dragons - 100);

    public static GiftBooth Build()
    {
        var booth = new GiftBooth
        {
            SendGiftButton = Kit.IconButton("send-gift", "icons/gift", size: 96).At(0, MatchLayout.Boosts),
            GiftPanel = Kit.Box(Screen.Width, Screen.Height).Named("gift-mask").Hidden(),
        };
        var cells = GiftSystem.Table.Gifts.Select((gift, index) => Kit.Pressable($"gift-{gift.Name}", CellSize, CellSize + 40,
            Kit.Card(CellSize, CellSize + 40),
            Kit.Picture(gift.GiftSprite, 140).At(0, 38),
            Kit.Row(6, Kit.Picture("items/gold", 50), Kit.Value(Theme.Strong, 96, 54, $"{gift.GoldAmount}")).At(0, -68))
            .Does(() => booth.GiftSend(index)));
        var panel = Kit.Frame(730, 610).Named("gifts").At(0, MatchLayout.Boosts + 370).Holding(Kit.Grid(3, 14, cells).At(0, 7));

        booth.SendGiftButton.Does(booth.GiftPanel.Show);
        booth.GiftPanel.With(new Button().Does(booth.GiftPanel.Hide)).Holding(panel.With(new Button()).PoppingIn(0.3f, 0.35f));
        return new Node("gift-booth").Holding(booth.SendGiftButton, booth.Mine, booth.Theirs, booth.GiftPanel).Add(booth);
    }

    /// <summary>
    /// An index outside the table is ignored, and so is a gift that comes in less than half the button's rest after the last
    /// one shown: the network may bring two honest gifts closer, but not that close.
    /// </summary>
    public void GiftReceive(int index)
    {
        if (GiftSystem.Table.Gifts.ElementAtOrDefault(index) is { } gift && World.Clock.Time >= theirsRestUntil)
        {
            theirsRestUntil = World.Clock.Time + (GiftSystem.Table.ButtonTime / 2);
            Mine.Show(gift);
        }
    }

    private void GiftSend(int index)
    {
        var gift = GiftSystem.Table.Gifts[index];
        if (ModelContainer.Shared.Player.player_gold < gift.GoldAmount)
        {
            Toast.Failure(LocaleSelector.GetKeyValue("insufficient_gold"), closeTime: 2, openTime: 2);
            return;
        }

        GiftPanel.Hide();
        Theirs.Show(gift);
        ClientSend.SendGift(index);
        UI.Pay(gift.GoldAmount).Forget();
        Run(ControlButton());
    }

    private IEnumerator<Wait> ControlButton()
    {
        SendGiftButton.Interactable = false;
        yield return Wait.Seconds(GiftSystem.Table.ButtonTime);
        SendGiftButton.Interactable = true;
    }
}
