/*
 * Runs one visit to the pot. Spawn clears the last pile and starts a routine that waits for the
 * settings, writes the amount, sets the countdown's end and then drops coins one by one. The list
 * of coins is both the record of what must go back to the pools and the count of places already
 * filled. The countdown runs apart from this in OnUpdate and shows zeros until an end date has
 * been read.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Online;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Economy.MoneyBox;

/// <summary>Shows what the season's pot holds, as a number and as a pile of coins, and counts down to the season's end.</summary>
public sealed class MoneyboxMachine : Component
{
    private const float SpawnSpeed = 0.04f;

    private static AudioManager Audio => AudioManager.Instance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    /// <summary>
    /// Ordered by rising threshold, because the last row not above the amount wins: 4,999 gives 3
    /// coins, 5,000 and 7,500 give 15. The first row catches every smaller amount, negative ones
    /// too, so a match is always found.
    /// </summary>
    private static readonly (int From, int Coins)[] Piles =
    [
        (int.MinValue, 3), (5_000, 15), (10_000, 30), (50_000, 50), (100_000, 70),
        (200_000, 85), (300_000, 95), (400_000, 115), (500_000, 150),
    ];

    private readonly List<(UIPoolType Kind, Node Coin)> coins = [];
    private DateTime SeasonFinishTime;

    /// <summary>Whether the season's end could be read; if not, the countdown shows zeros.</summary>
    private bool SeasonCounterStatu;
    /// <summary>
    /// Null until the first update, so that even a countdown of zero is written once.
    /// </summary>
    private long? shownSeconds;

    public required Label MoneyBoxAmountText { get; init; }

    public required Node GoldSpawnAreaRect { get; init; }

    public required Label DaysText { get; init; }

    public required Label HoursText { get; init; }

    public required Label MinutesText { get; init; }

    public required Label SecondsText { get; init; }

    public static int GoldPieceControl(int amount) => Piles.Last(pile => pile.From <= amount).Coins;

    public void Spawn()
    {
        // This must come before Run, since it stops the routines of this component.
        DestroyGolds();
        Run(Open());
    }

    public void StopCoinDropSound()
    {
        DestroyGolds();
        Silence();
    }

    protected override void OnUpdate()
    {
        var now = World.Clock.Now;
        var span = SeasonCounterStatu && SeasonFinishTime > now ? SeasonFinishTime - now : TimeSpan.Zero;
        // The labels are rewritten only when the whole second changes. A span of 90,061.7 seconds
        // counts as 90,061 and reads 1, 1, 1, 1.
        if (shownSeconds != (long)span.TotalSeconds)
        {
            shownSeconds = (long)span.TotalSeconds;
            (DaysText.Text, HoursText.Text) = ($"{span.Days}", $"{span.Hours}");
            (MinutesText.Text, SecondsText.Text) = ($"{span.Minutes}", $"{span.Seconds}");
        }
    }

    protected override void OnDestroy() => Silence();

    private static void Silence() => AudioManager.Live?.StopSound(MixerName.EffectsMixer, AudioSourceName.CoinDropSound);

    private IEnumerator<Wait> Open()
    {
        yield return Wait.For(ModelContainer.Shared.GetSettings());
        Audio.PlaySound(MixerName.EffectsMixer, AudioSourceName.CoinDropSound, AudioManager.EffectVolume);
        var settings = ModelContainer.Shared.GameSettings;
        MoneyBoxAmountText.Text = $"{settings.game_moneybox_amount}";
        CountDownStart(settings.game_season_finish_time);
        yield return Wait.For(SpawnGold(GoldPieceControl(settings.game_moneybox_amount)));
    }

    /// <summary>A coin every so often until the pile holds them all; the sound lasts as long. A coin not given is tried again.</summary>
    private IEnumerator<Wait> SpawnGold(int piece)
    {
        var places = CoinPile.Places().Take(piece).ToList();
        while (true)
        {
            var GoldType = World.Decoration.Pick(CoinPile.Kinds);
            try
            {
                // The place is indexed by the coins already down, so a failed call to the pool
                // leaves the count alone and the next round tries the same place.
                var (goldItem, place) = (Pools.UIInstantiate(GoldType, GoldSpawnAreaRect), places[coins.Count]);
                coins.Add((GoldType, goldItem));
                CoinPile.Drop(goldItem, place);
            }
            catch (Exception failure)
            {
                DeveloperLog.Caught("[MoneyBox] STATE", failure);
            }

            if (coins.Count >= places.Count)
            {
                Silence();
                yield break;
            }

            yield return Wait.Seconds(SpawnSpeed);
        }
    }

    private void CountDownStart(string seasonFinishTime)
    {
        var end = DateText.Read(seasonFinishTime);
        (SeasonFinishTime, SeasonCounterStatu) = (end ?? DateTime.MinValue, end is not null);
    }

    private void DestroyGolds()
    {
        // Routines stop first, or one still running could add coins to a pile already cleared.
        StopRoutines();
        coins.ForEach(taken => Pools.UIDestroy(taken.Kind, taken.Coin));
        coins.Clear();
    }
}
