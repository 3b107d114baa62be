/*
 * Layers bubbles, bells, coins and knocks into the clips for buttons, rewards and the wheel. The
 * coin showers come from Scatter, which hands its own Random to AnyCoin for each coin.
 */
using Tandorela.SoundMaker.Synthesis;
using static Tandorela.SoundMaker.Clip;
using static Tandorela.SoundMaker.Composition.Notation;
using static Tandorela.SoundMaker.Effects.Foley;
using static Tandorela.SoundMaker.Synthesis.Instruments;

namespace Tandorela.SoundMaker.Effects;

/// <summary>Buttons, coins, eggs, rewards and the wheel.</summary>
internal static class MenuEffects
{
    /// <summary>
    /// The pick is even, so a name written twice would come up twice as often.
    /// </summary>
    private const string CoinNotes = "G6 A6 C7 D7 E7";

    /// <summary>
    /// In skill-buy the five coins start before 4.5 / 5 * 0.16 = 0.144 s, and the bell follows
    /// after two rests of 0.08 s, at 0.16 s.
    /// </summary>
    public static IEnumerable<Clip> Clips =>
    [
        Effect("button-click", Quiet, () => Play(Bubble, "G5") + Drums.WoodBlock(Hertz("C5")) * 0.5, room: 0.04),
        Effect("match-found", Loud, () =>
            Thump(98) * 0.8 + Play(Horn, "G4+C5 . C5+E5+G5 - - -", 0.08) * 0.5 + Play(Bell, "G5 . C6+G6", 0.08) * 0.5),
        Effect("coin-drop", Normal - 3, () => Scatter(85, 6, AnyCoin, fade: 0.4)),
        Effect("coin-land", Quiet, () => Coin(Hertz("G6")) * 0.7 + Coin(Hertz("C7")).After(0.045)),
        Effect("skill-buy", Normal, () =>
            Scatter(5, 0.16, AnyCoin) + Drums.WoodBlock(Hertz("G4")) * 0.5 + Play(Bell, ". . G6 C7", 0.08) * 0.6),
        Effect("dragon-egg-collect", Normal, () => Play(Bubble, "E5 A5", 0.07) + Play(Chime, ". . E6", 0.06) * 0.35),
        Effect("egg-land", Quiet + 1, () => Play(Bubble, "C5") + Thump(131, 0.12) * 0.5 + Play(Marimba, "G5") * 0.3),
        Effect("item-land", Quiet + 1, () => Play(Bubble, "A5") * 0.7 + Play(Chime, "A5 E6", 0.04) * 0.5),
        Effect("wheel-tick", Quiet - 3, () => Drums.WoodBlock(Hertz("D6")) + Snap(3000, 0.015) * 0.4, room: 0.03),
        Effect("wheel-stop", Loud - 1, () =>
            Play(Bell, "C6 E6 G6 . E6 G6+C7", 0.08) * 0.6 + Play(Marimba, "C5 . . . . C5+E5+G5", 0.08) * 0.4),
        Effect("reward-pop", Loud - 1, () =>
            Thump(131, 0.15) + Play(Bubble, "C5") + Play(Pluck, "C5 E5 G5 A5 C6 E6", 0.045) * 0.7
            + Sparkle(9, 0.6).After(0.2) * 0.5),
        Effect("reward-claim", Normal, () => Play(Bell, "E6 G6 C7", 0.07) * 0.6 + Scatter(8, 0.45, AnyCoin) * 0.7),
    ];

    /// <summary>
    /// Scatter seeds its Random with the number of coins and draws time, coin and loudness from it
    /// in turn. A shower is therefore repeatable, and an extra draw here would change everything
    /// that comes after it.
    /// </summary>
    private static Signal AnyCoin(Random random) => Coin(Hertz(random.GetItems(Words(CoinNotes), 1)[0]));
}
