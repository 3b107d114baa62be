/*
 * Makes the sounds of obstacles being tapped, broken and destroyed, of the boosts, and of the
 * chain machine. Clips joins the lists Obstacles and Boosts with three clips from Chain, which
 * differ by number and pitch. Materials are told apart by their ingredients: planks for wood, Rock
 * for stone, filtered crackle for snow, coin-like clinks for ice and fluttering air for grass.
 * Rock also serves as the falling pawl of the chain.
 */
using Tandorela.SoundMaker.Synthesis;
using static Tandorela.SoundMaker.Clip;
using static Tandorela.SoundMaker.Composition.Notation;
using static Tandorela.SoundMaker.Effects.Foley;
using static Tandorela.SoundMaker.Synthesis.Curve;
using static Tandorela.SoundMaker.Synthesis.Instruments;
using static Tandorela.SoundMaker.Synthesis.Oscillators;

namespace Tandorela.SoundMaker.Effects;

/// <summary>The story levels' obstacles, boosts and chain machine.</summary>
internal static class StoryEffects
{
    /// <summary>
    /// The number adds two clinks a stage and the pitch climbs: 12 clinks round 1500, 14 round
    /// 1750, 16 round 2000. The pawl is a Rock at a quarter of the pitch, 375 for the first, and
    /// falls at 0.58 s, just after the 0.55 s of hauling.
    /// </summary>
    public static IEnumerable<Clip> Clips => [.. Obstacles, .. Boosts, Chain(1, 1500), Chain(2, 1750), Chain(3, 2000)];

    /// <summary>
    /// In stone-destroy each rock takes a pitch from 450 up to 1050 out of Scatter's Random. The
    /// snow is filtered after Crackle has been scaled to its peak, so its loudness depends on the
    /// cutoff too.
    /// </summary>
    private static IEnumerable<Clip> Obstacles =>
    [
        Effect("wood-tap", Quiet, () => Play(Plank, "G4 E4", 0.08)),
        Effect("wood-break", Normal - 1, () => Play(Plank, "E4") + Crackle(1500, 5, 0.1) * 0.8),
        Effect("wood-destroy", Normal, () =>
            Thump(110) * 0.6 + Crackle(1400, 12, 0.25) + Play(Plank, "C4 . A4 E4 . G4", 0.05) * 0.5),
        Effect("stone-tap", Quiet, () => Rock(760) + Thump(147, 0.08) * 0.4),
        Effect("stone-break", Normal - 1, () => Rock(620) + Thump(98, 0.18) * 0.7 + Crackle(1100, 7, 0.18) * 0.5),
        Effect("stone-destroy", Normal, () =>
            Boom(0.5) * 0.8 + Scatter(11, 0.45, random => Rock(450 + 600 * random.NextDouble())) * 0.8),
        Effect("snow-tap", Quiet - 1, () => Crackle(1000, 9, 0.11).LowPass(2200)),
        Effect("snow-break", Normal - 2, () =>
            Crackle(1300, 20, 0.24).LowPass(3000) + Whoosh(Glide(1800, 600, 0.3), 0.3, 0.1) * 0.5 + Thump(110, 0.15) * 0.25),
        Effect("ice-tap", Quiet - 1, () => Coin(Hertz("E7")) + Snap(4000, 0.015) * 0.4),
        Effect("ice-destroy", Normal - 1, () => Snap(3200, 0.12) + Clatter(2800, 14, 0.35) * 0.8 + Thump(165, 0.1) * 0.3),
        Effect("grass-tap", Quiet - 2, () => Whoosh(Glide(2400, 3600, 0.18), 0.18, 0.25).Flutter(30, 0.7)),
        Effect("grass-destroy", Normal - 2, () =>
            Whoosh(Glide(3800, 1500, 0.3), 0.3, 0.12).Flutter(34, 0.7) + Play(Bubble, "A4") * 0.5 + Crackle(3000, 6, 0.2) * 0.3),
    ];

    /// <summary>
    /// In boost-spawn two rests of 0.05 s bring the chime in at 0.1 s, on the bubble's last note.
    /// The saw in disco-pop climbs about two octaves, from 131 to 523, while the chime runs.
    /// </summary>
    private static IEnumerable<Clip> Boosts =>
    [
        Effect("boost-spawn", Normal, () => Play(Bubble, "G4 C5 G5", 0.05) + Play(Chime, ". . G5 C6 E6", 0.05) * 0.5),
        Effect("rocket-pop", Normal, () =>
            Snap(1800) * 0.6 + Thump(123, 0.15) * 0.5 + Whoosh(Glide(700, 4200, 0.45), 0.5, 0.12).Flutter(40, 0.3)),
        Effect("tnt-pop", Loud - 1, () => Boom(1) + Crackle(1500, 13, 0.5).After(0.1) * 0.25),
        Effect("disco-pop", Loud - 1, () =>
            Play(Chime, "C5 G5 E5 C6 G5 E6 C6 G6 E6 C7", 0.06) * 0.6
            + Saw(Glide(131, 523, 0.7), 0.75).LowPass(1500).Flutter(17, 0.8).Swell(0.7) * 0.35),
    ];

    /// <summary>
    /// The snap's colour follows the pitch, 760 giving 1900, so a smaller stone is brighter in its
    /// click as well as its ring.
    /// </summary>
    private static Signal Rock(double pitch) =>
        Struck(pitch, (1, 0.5, 0.06), (1.83, 0.4, 0.05), (3.3, 0.3, 0.03)) + Snap(pitch * 2.5, 0.05) * 0.6;

    /// <summary>The winch hauls in some links, and its pawl drops.</summary>
    private static Clip Chain(int number, double pitch) => Effect($"chain-{number}", Normal - 2, () =>
        Clatter(pitch, 10 + 2 * number, 0.55) + Crackle(700, 9, 0.55) * 0.5
        + (Rock(pitch / 4) + Thump(98, 0.15)).After(0.58) * 0.5);
}
