/*
 * Builds the full-screen skill shop and passes its taps on to PlayButtonState. While the
 * constructor lays out the three shelves, Card makes a button per skill name and records its
 * changeable parts in Cards. Buying is not decided here: a tap hands the whole SkillCard to the
 * state. Celebrate plays the effect for a card that its caller picks, using the one burst that the
 * cards share.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Skills;

/// <summary>One skill on its shelf: how many the player has, and what one more costs.</summary>
internal sealed record SkillCard(string Skill, Node Icon, Label Amount, Label Price, Node Discount);

/// <summary>Three shelves of skills over the button that starts the match.</summary>
internal sealed class SkillShopView
{
    private const float CardWidth = 170;
    private const float CardHeight = 270;
    private const float DipTime = 0.15f;

    private readonly PlayButtonState state;
    private readonly Particles burst = MenuKit.StarBurst([Color.White, Theme.Gold.Top]);

    public SkillShopView(UIMachine ui, PlayButtonState state)
    {
        this.state = state;
        Shelves = Kit.Sheet(Theme.ContentWidth, 30,
            Shelf("skills_powers", PlayButtonState.skillNames),
            Shelf("skills_specials", PlayButtonState.specialNames),
            Shelf("skills_tools", PlayButtonState.propertyNames));

        var play = Kit.Button("skills-play", "play", Theme.Green, width: 620, height: 200, icon: "icons/swords").Shining();
        // The two tweens are chained, so state.Play runs after the button has shrunk and grown
        // back, 0.15 + 0.15 = 0.3 seconds after the tap.
        play.Does(() => play.ScaleTo(0.9f, DipTime).Then(() => play.ScaleTo(1, DipTime).Then(state.Play)));

        Node = MenuKit.FullScreen("skills", "skills_title", state.CloseSkillPanelButton,
            Kit.Row(60, PlayerViews.GoldCounter(ui, "skills-gold"), PlayerViews.EggCounter(ui, "skills-eggs")).At(0, 700),
            Shelves.At(0, -10),
            play.At(0, -790),
            burst);
        ui.Shell.Screens.Holding(Node);
    }

    public Node Node { get; }

    public Node Shelves { get; }

    /// <summary>
    /// Filled by Card as a side effect of building the shelves. The initialiser runs before the
    /// constructor body, so the list exists when the first card is added.
    /// </summary>
    public List<SkillCard> Cards { get; } = [];

    public void Celebrate(SkillCard card)
    {
        card.Icon.Bump(1.4f);
        // The burst is one shared node, so it has to be moved onto the tapped icon before it
        // plays; otherwise the stars would appear where it last was.
        burst.Node.ScreenPosition = card.Icon.ScreenPosition;
        burst.Play();
    }

    private Node Shelf(string titleKey, IEnumerable<string> skills) => Kit.Column(10,
        Kit.Text(titleKey, Theme.Title with { Size = 48 }, Kit.SheetContentWidth(Theme.ContentWidth), 70),
        Kit.Row(12, skills.Select(Card)));

    private Button Card(string skill)
    {
        var button = Kit.Pressable($"buy-{skill}", CardWidth, CardHeight,
            Kit.Card(CardWidth, CardHeight),
            Kit.Picture(RewardIcons.Of(skill), 146).At(0, 42).As(out var icon),
            Kit.Badge(Theme.Blue).Named("amount").At(54, 112).As(out var amount),
            Kit.Badge(Theme.Red, "%", 56).At(-56, 112).As(out var discount),
            Kit.Slab(Theme.Violet, CardWidth - 16, 84, radius: 28).At(0, -78),
            Kit.Picture("items/gold", 50).At(-46, -72),
            Kit.Value(Theme.Small with { Size = 36, MinSize = 26, Wraps = false }, 96, 56).At(24, -72).As(out var price));

        // Amount and Price have no text yet. The record keeps references to the live widgets, so
        // whoever holds the card can change what the button shows.
        var card = new SkillCard(skill, icon.Node, amount.Caption, price, discount);
        Cards.Add(card);
        return button.Does(() => state.AddSkillPower(card));
    }
}
