using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Backend;
using Tandorela.Game.Economy.Prizes;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Menu;
using Tandorela.Game.Versus;

namespace Tandorela.Game.Economy.Gold;

/// <summary>Flies the winnings of the last match into the header, counts them up and credits them, once.</summary>
public sealed class GoldManager : Component, ISingleton
{
    private const float Radius = 170;
    private const float ScatterTime = 0.25f;
    private const float WaitDelay = 0.7f;
    private const float GoldTime = 0.08f;
    private const float GoldMoveEndTime = 0.5f;
    private const float GoldIncreaseTime = 0.9f;
    private const float Multiply = 1.3f;
    private const float PulseTime = 0.25f;
    private const float GoldPlusMultiply = 120;
    private const float GoldPlusTime = 2.2f;

    /// <summary>The gold icon's size at rest, to which it shrinks back after each pulse.</summary>
    private const float normalScale = 1;

    private const string GoldSound = "effects/coin-land";

    /// <summary>The winnings that the backend has not been asked to add yet.</summary>
    private int Amount;

    /// <summary>What names the winnings, which the match may have credited already.</summary>
    private string gain = "";

    /// <summary>The balance that the count-up ends at, once the winnings are in; 0 while no coins fly.</summary>
    private int GoldValue;

    public required Node GoldIcon { get; init; }

    public required Label GoldPlusText { get; init; }

    public required IReadOnlyList<Node> GoldList { get; init; }

    /// <summary>
    /// The balance that the header shows while the coins fly and count up, or null. A reload of the player meanwhile
    /// would otherwise show the new balance before the coins have landed, and then count up to it again.
    /// </summary>
    public int? Shown { get; private set; }

    private static Color IncreaseGoldTextColor => Theme.Gold.Top;

    private static Color DecreaseGoldTextColor => Theme.Red.Top;

    private static ModelContainer Store => ModelContainer.Shared;

    private static AudioManager Audio => AudioManager.Instance;

    private static UIMachine Menu => UIMachine.Instance;

    /// <summary>
    /// Takes over what the last match left, and grants gold still owed from before. A loss is only shown: it was paid when
    /// the match began.
    /// </summary>
    public void GoldAmount()
    {
        OwedGold.Pay().Forget();
        var stakes = EventData.Shared;
        var (change, credited) = (stakes.feeAmount, stakes.feeIsCredited);
        gain = stakes.Gain;

        // A credit whose answer was lost may have shown in a read since.
        credited = credited || (change > 0 && Store.WasGranted(change, gain));
        (stakes.feeAmount, stakes.feeIsCredited) = (0, false);
        ShowGoldPlus(change);
        if (change > 0)
        {
            // Gold that the match has credited is in the player's record already, so the count-up ends there.
            Amount = credited ? 0 : change;
            var start = UserInfo.Shared.gold() - (change - Amount);
            GoldValue = start + change;
            Show(start);
            SetGoldValue(start);
        }
    }

    // A hidden flight stops counting, and the header goes back to the balance.
    protected override void OnDisable() => Shown = null;

    // A game that is started or closed while the coins still fly must not cost the player their winnings.
    protected override void OnDestroy() => Credit().Forget();

    protected override void OnQuit() => Credit().Forget();

    private void ShowGoldPlus(int amount)
    {
        if (amount != 0)
        {
            GoldPlusText.Text = $"{(amount > 0 ? '+' : '-')} {Math.Abs(amount)}";
            GoldPlusText.Tint = amount > 0 ? IncreaseGoldTextColor : DecreaseGoldTextColor;
            GoldPlusText.Node.Show();
            GoldPlusText.MoveYTo(GoldPlusMultiply, GoldPlusTime).Ease(Ease.OutCubic).Then(() =>
            {
                GoldPlusText.Node.Hide();
                GoldPlusText.Text = "";
                GoldPlusText.MoveYTo(0, GoldPlusTime);
            });
        }
    }

    /// <summary>Flies the coins if there is anything to count up to.</summary>
    private void SetGoldValue(int balance)
    {
        if (GoldValue > balance)
        {
            Run(GoldControl(balance));
        }
    }

    private IEnumerator<Wait> GoldControl(int startValue)
    {
        foreach (var coin in GoldList)
        {
            coin.Show();
            coin.MoveTo(World.Decoration.InsideUnitCircle() * Radius, ScatterTime);
        }

        yield return Wait.Seconds(WaitDelay);
        foreach (var coin in GoldList)
        {
            coin.MoveToScreen(GoldIcon.ScreenPosition, GoldMoveEndTime).Ease(Ease.InBack).Then(() => Land(coin));
            yield return Wait.Seconds(GoldTime);
        }

        yield return Wait.For(IncreaseGold(startValue, GoldValue));
        Shown = null;
        SaveGold().Forget();
    }

    private void Land(Node coin)
    {
        coin.Hide();
        GoldIcon.ScaleTo(Multiply, PulseTime).Then(() => GoldIcon.ScaleTo(normalScale, PulseTime));
        if (Store.PlayerSettings.player_effect_sound == "active")
        {
            Audio.PlayEffect(GoldSound);
        }
    }

    private IEnumerator<Wait> IncreaseGold(int startValue, int targetValue)
    {
        for (var time = 0f; time < GoldIncreaseTime;)
        {
            yield return Wait.NextFrame;
            time += DeltaTime;
            Show((int)double.Lerp(startValue, targetValue, Math.Min(time / GoldIncreaseTime, 1)));
        }
    }

    private void Show(int gold)
    {
        Shown = gold;
        Menu.ShowGold(gold);
    }

    private async Task SaveGold()
    {
        await Credit();
        await Store.GetPlayerData(true);
        GoldValue = 0;
    }

    /// <summary>
    /// A gain that is not credited now is owed, and credited when the menu next starts. The match may have credited it already
    /// with an answer that was lost, and then it is not credited twice.
    /// </summary>
    private async Task Credit()
    {
        var owed = Amount;
        Amount = 0;
        if (owed > 0)
        {
            await OwedGold.Owe(owed, gain);
        }
    }
}
