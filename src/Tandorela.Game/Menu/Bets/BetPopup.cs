using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Bets;

/// <summary>Where the player settles on a bet: one of the offered amounts, or any other in steps of the entry fee.</summary>
public sealed class BetPopup
{
    public const int AmountCount = 7;

    private readonly UIMachine ui;
    private readonly BetView view;

    public BetPopup(UIMachine ui)
    {
        this.ui = ui;
        view = new BetView(ui, this);
        SetBet(Minimum);
    }

    public int betValue { get; private set; }

    private static int Minimum => ModelContainer.Shared.GameSettings.game_betting_minimum_bet_amount;

    private static int Step => ModelContainer.Shared.GameSettings.game_match_entry_fee;

    private static string[] BetGameAmounts => ModelContainer.Shared.GameSettings.game_bet_amounts.Split('|');

    /// <summary>Writes the offered amounts on a set of buttons, and hides those for which there is none.</summary>
    public static void BetAmountsTMP(IReadOnlyList<Button> buttons)
    {
        foreach (var (index, button) in buttons.Index())
        {
            button.Node.Active = index < BetGameAmounts.Length;
            button.Caption.Text = $"{BetGameAmounts.ElementAtOrDefault(index)}X";
        }
    }

    /// <summary>Opens for a player who has an egg.</summary>
    /// <param name="amount">The place of an offered amount to begin with.</param>
    public void Open(int? amount = null)
    {
        if (!ui.RequireEgg())
        {
            return;
        }

        BetAmountsTMP(view.Amounts);
        view.increaseButton.Interactable = true;
        view.Node.Open();
        if (amount is { } index)
        {
            Choose(index);
        }
    }

    public void Choose(int index)
    {
        if (AmountAt(index) is { } amount && ui.RequireGold(amount))
        {
            SetBet(amount);
        }
    }

    public void ReduceBet() => SetBet(betValue - Step);

    /// <summary>Close to the end of the player's gold, the next step stakes all of it.</summary>
    public void IncreaseBet()
    {
        var gold = UserInfo.Shared.gold();
        view.increaseButton.Interactable = Minimum + betValue < gold;
        SetBet(view.increaseButton.Interactable ? betValue + Step : gold);
    }

    public void Confirm() => ui.ConfirmBetButton(betValue);

    private static int? AmountAt(int index) =>
        int.TryParse(BetGameAmounts.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out var amount) ? amount : null;

    private void SetBet(int amount)
    {
        betValue = Math.Max(amount, Minimum);
        view.reduceButton.Interactable = betValue > Minimum;
        view.Show(betValue, isChosen: index => AmountAt(index) == betValue);
    }
}
