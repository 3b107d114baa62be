/*
 * Presents the outcome of a run: the score, a mark for a new best, and the gifts reached. The
 * constructor makes one slot for each offered gift, with its picture fixed; Show later fills in
 * the amounts and decides which slots appear. Both lists are matched by index, so the gifts
 * reached must be the first ones offered, in the same order. The two buttons are only exposed here
 * and get their handlers elsewhere.
 */
using Tandorela.Engine;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>The window with a run's score and gifts.</summary>
public sealed class EndPanel : IHasNode
{
    private const float Width = 880;
    private const float ButtonWidth = 620;
    private const float SlotDelay = 0.3f;

    private readonly Rig dragon = Kit.Rig(DragonLook.ByNumber[ModelContainer.Shared.Player.player_dragon].Rig, 400);
    private readonly Label endPanelScoreText =
        Kit.Value(Theme.Banner with { Size = 150, Wraps = false }, 380, 170).Named("final-score");
    private readonly Label newBest = Kit.Text("against_time_new_best", Theme.Heading with { Color = Theme.Green.Top }, 380, 70);
    private readonly Node confetti = Kit.Confetti();
    private readonly List<Node> giftObjects;

    private static AudioManager Audio => AudioManager.Instance;

    public EndPanel(IReadOnlyList<ATGift> offered)
    {
        // The slots are kept in a list because Show has to find them again by index.
        giftObjects = [.. offered.Select(Slot)];
        var title = Kit.Ribbon("against_time_result", 680, Theme.Blue);
        Node = Kit.Modal("end-panel", Kit.Panel("end-window", title, Width, close: null,
            Kit.Box(760, 400).Holding(
                Kit.Glow(560, Theme.Gold.Top).At(-190, 0),
                dragon.At(-190, 0),
                Kit.Text("against_time_score", Theme.Heading, 380, 70).At(190, 115),
                endPanelScoreText.At(190, 0),
                newBest.At(190, -120).Pulsing()),
            Kit.Text("against_time_gifts", Theme.Caption with { Color = Theme.Lilac }, 760, 50),
            Kit.Well(760, 270).Holding(Kit.Row(24, giftObjects)),
            PlayAgainButton,
            MainMenuButton)).Holding(confetti);
    }

    public Node Node { get; }

    public Button PlayAgainButton { get; } =
        Kit.Button("play-again", "against_time_play_again", Theme.Green, ButtonWidth, icon: "items/egg");

    public Button MainMenuButton { get; } =
        Kit.Button("main-menu", "against_time_main_menu", Theme.Violet, ButtonWidth, 120, "icons/home");

    /// <param name="gifts">The gifts reached. If there are none, every slot shows, greyed and with a zero.</param>
    public void Show(int score, bool isBest, IReadOnlyList<ATGift> gifts)
    {
        endPanelScoreText.Text = $"{score}";
        newBest.Node.Active = confetti.Active = isBest;
        foreach (var (index, slot) in giftObjects.Index())
        {
            // Past the end of the reached gifts this gives null. With three offered and one
            // reached, the first slot shows and the others are hidden; with none reached, all
            // three show, greyed.
            var gift = gifts.ElementAtOrDefault(index);
            (slot.Active, slot.Greyed) = (gift is not null || gifts.Count == 0, gift is null);
            slot.Caption.Text = $"{gift?.GiftAmountValue ?? 0}";
            if (gift is not null)
            {
                // Each pop lasts 0.3 seconds and waits 0.3 times its place, counted from one: the
                // first starts at 0.3, the second at 0.6, just as the first ends. The sound is
                // tied to the start, so it keeps step with the pops.
                slot.Scaled(0).ScaleTo(1, SlotDelay).Ease(Ease.OutBack).Delay(SlotDelay * (index + 1))
                    .OnStart(() => Audio.PlayEffect("effects/reward-pop"));
            }
        }

        // One gift is enough for the cheer, even without a new best.
        var didWell = isBest || gifts.Count > 0;
        dragon.Play(didWell ? "cheer" : "idle", loop: true);
        Audio.PlayEffect(didWell ? "effects/level-passed" : "effects/item-land");
        Node.Show();
    }

    /// <summary>
    /// The amount is left blank here; Show writes it through the slot's Caption.
    /// </summary>
    private static Node Slot(ATGift gift) => Kit.Card(216, 226).Named("gift-slot").Holding(
        Kit.Picture(gift.GiftSprite(), 130).At(0, 34),
        Kit.Value(Theme.Strong with { Size = 52 }, 190, 62).At(0, -62));
}
