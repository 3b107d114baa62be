using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Popups;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Versus;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Menu.Skills;

/// <summary>The last stop before a match against a stranger, where skills are bought one at a time.</summary>
public sealed class PlayButtonState : MenuState
{
    private const float SpringTime = 0.2f;

    private readonly SkillShopView view;

    private static AudioManager Audio => AudioManager.Instance;

    private static PopupManager Popups => PopupManager.Instance;

    public PlayButtonState(UIMachine machine) : base("PlayButtonState", machine) => view = new SkillShopView(ui, this);

    /// <summary>The element powers, in the order of their shelf.</summary>
    public static IReadOnlyList<string> skillNames { get; } =
        ["player_fire_power", "player_ice_power", "player_lealf_power", "player_sun_power", "player_air_power"];

    /// <summary>The specials, in the order of their shelf, which is not that of the powers.</summary>
    public static IReadOnlyList<string> specialNames { get; } =
        ["player_sun_special", "player_fire_special", "player_ice_special", "player_lealf_special", "player_air_special"];

    /// <summary>The tools, which are the same price for every dragon.</summary>
    public static IReadOnlyList<string> propertyNames { get; } =
        ["player_hammer_property", "player_hint_property", "player_shuffle_property"];

    /// <summary>The shop that is opened from here for gold leads back to the shelves.</summary>
    public override bool IsReturnedTo => true;

    protected override Node Panel => view.Node;

    /// <summary>
    /// Whether a skill is the power or the special of the player's own dragon, which makes it cheaper. A number that is no
    /// dragon's has no element, and so no discount.
    /// </summary>
    public static bool GetSkillIndex(string skillName)
    {
        var dragon = Store.Player.player_dragon;
        var element = DragonLook.ByNumber[dragon].Element.Replace("leaf", "lealf", StringComparison.Ordinal);
        var isDragon = dragon >= 1 && dragon <= DragonLook.All.Count;
        return isDragon && skillName.StartsWith($"player_{element}_", StringComparison.Ordinal);
    }

    public override void StateEnter()
    {
        base.StateEnter();
        StopMenuParticles();
        SkillAmounts();
        SkillPriceTMP();
    }

    /// <summary>The counts follow the record, which a purchase settled later changes too.</summary>
    public override void StateUpdate()
    {
        base.StateUpdate();
        SkillAmounts();
    }

    /// <summary>Leaves for the home screen, from which the play button led here.</summary>
    internal void CloseSkillPanelButton() => ui.ChangeState(ui.HomeState);

    /// <summary>Keeps the shelves out of sight while the play button dips, so that they spring up after it.</summary>
    internal void HoldShelves() => view.Node.Scaled(0);

    internal void SpringUp()
    {
        if (IsCurrent)
        {
            view.Node.ScaleTo(1, SpringTime).Ease(Ease.OutQuad);
        }
    }

    /// <summary>Follows the button's dip, during which the player may have left.</summary>
    internal void Play()
    {
        if (IsCurrent)
        {
            ui.PlayButton();
        }
    }

    /// <summary>The skill is granted first and paid for only once it has been. One that is not paid for is taken back.</summary>
    internal async Task AddSkillPower(SkillCard card)
    {
        var (price, popups) = (PriceOf(card.Skill), Popups);
        if (!ui.RequireGold(price))
        {
            return;
        }

        popups.Refresh(true);
        SkillButtonsDisabled();
        if (await BalanceSteps.Shared.Telling(() => Bought(card.Skill, price), "please_try_again"))
        {
            Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.SkillBuySound, AudioManager.EffectVolume);
            view.Celebrate(card);
        }

        SkillAmounts();
        SkillButtonsEnabled();
        popups.Refresh(false);
    }

    /// <summary>
    /// A grant whose answer was lost is charged once a read shows it granted; a charge whose answer was lost takes the skill back
    /// only once a read shows the gold untouched.
    /// </summary>
    private static async Task<bool> Bought(string skill, int price) =>
        await Store.AddSkill(skill, 1, paying: Store.SkillCharge(skill, price))
        && await Store.RemoveGold(Store.Player.player_id, price, madeUpBy: Store.SkillTakenBack(skill));

    private static int PriceOf(string skill)
    {
        var prices = GameGoldValueDatabase.Shared;
        prices.SkillDiscount = GetSkillIndex(skill);
        return skill.Contains("special", StringComparison.Ordinal) ? prices.SpecialSkillPrice
            : skill.Contains("property", StringComparison.Ordinal) ? prices.PassiveSkillPrice
            : prices.SkillPrice;
    }

    private void SkillPriceTMP()
    {
        foreach (var card in view.Cards)
        {
            card.Price.Text = $"{PriceOf(card.Skill)}";
            card.Discount.Active = GetSkillIndex(card.Skill);
        }
    }

    private void SkillButtonsDisabled() => view.Shelves.Interactable = false;

    private void SkillButtonsEnabled() => view.Shelves.Interactable = true;

    private void SkillAmounts() => view.Cards.ForEach(card => card.Amount.Text = $"{Store.Player.CountOf(card.Skill)}");
}
