/*
 * Builds the match screen's particle effects for callers to place in a scene and start with Play.
 * Each public method describes one or two emitters and passes them to Once or Endless, which wrap
 * them in a node and keep them from starting by themselves. Emitters with a Burst go through Once,
 * those with a Rate through Endless, which loops them. Every call builds a new effect, so two
 * users never share one that is running.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Hud;

/// <summary>The particle effects of the match screen. Each waits to be played.</summary>
public static class MatchEffects
{
    private static readonly Color[] Festive = [.. Element.All.Select(element => element.Color), Color.White];

    public static Particles PipBurst(Color color) => Once(new Emitter("effects/spark")
    {
        Burst = 8,
        Speed = (120, 260),
        Drag = 4,
        Size = (24, 44),
        Life = (0.3f, 0.55f),
        Colors = [color, Color.White],
    });

    /// <summary>The shock of two sides meeting.</summary>
    public static Particles Clash() => Once(
        new Emitter("effects/ring") { Burst = 1, Size = 500, Growth = (0.2f, 2), Life = 0.5f, Colors = [Theme.Gold.Top] },
        new Emitter("effects/star")
        {
            Burst = 22,
            Speed = (500, 1300),
            Drag = 3,
            Spin = (-300, 300),
            Size = (40, 80),
            Life = (0.6f, 1),
            Colors = [Theme.Gold.Top, Color.White],
        });

    /// <summary>
    /// Loops from Play until it is stopped, so whoever starts it must also end it.
    /// </summary>
    public static Particles Whirl() => Endless(new Emitter("effects/spark")
    {
        Rate = 70,
        Area = new Vector2(820),
        Speed = (100, 380),
        Spin = (-200, 200),
        Size = (40, 80),
        Colors = Festive,
    });

    /// <summary>
    /// Changes only the flight of the shared confetti. Its angles centre on 90, opposite the 270 at
    /// which Rain falls, so the pieces shoot upwards first.
    /// </summary>
    public static Particles Triumph() => Once(Confetti() with
    {
        Burst = 90,
        Angle = (50, 130),
        Speed = (700, 2100),
        Drag = 2,
        Gravity = 1300,
        Life = (1, 1.5f),
    });

    public static Particles Smoke() => Once(new Emitter("effects/puff")
    {
        Burst = 20,
        Area = new Vector2(760),
        Angle = (70, 110),
        Speed = (40, 140),
        Size = (160, 260),
        Growth = (0.5f, 1.1f),
        Life = (0.9f, 1.4f),
        Fade = (0.15f, 0.6f),
        Colors = [Color.Hex(0x6a5a9c), Color.Hex(0x8a7cb8)],
    });

    /// <summary>Falls from the top of the screen.</summary>
    public static Particles ConfettiRain() => Endless(Confetti() with
    {
        Rate = 18,
        Area = new Vector2(Screen.Width, 0),
        Angle = (250, 290),
        Speed = (260, 460),
        Life = (3, 4.5f),
    }).At(0, Screen.Height / 2);

    /// <inheritdoc cref="ConfettiRain"/>
    public static Particles Rain() => Endless(new Emitter("effects/drop")
    {
        Rate = 26,
        Area = new Vector2(Screen.Width, 0),
        Angle = 270,
        Speed = (800, 1200),
        Size = (22, 38),
        Growth = (1, 1),
        Life = (1, 1.6f),
        Colors = [Theme.Blue.Top.WithAlpha(0.7f)],
    }).At(0, Screen.Height / 2);

    /// <summary>
    /// Sets neither Burst nor Rate: each user adds one through "with", and keeps the common look.
    /// </summary>
    private static Emitter Confetti() =>
        new("effects/confetti") { Size = (28, 50), Growth = (1, 1), Spin = (-360, 360), Colors = Festive };

    /// <summary>
    /// Several emitters become one effect, so a single Play starts them together, as with the ring
    /// and stars of Clash.
    /// </summary>
    private static Particles Once(params Emitter[] emitters) =>
        new Node("effect").Add(new Particles(emitters) { PlaysOnEnable = false });

    private static Particles Endless(Emitter emitter) =>
        new Node("effect").Add(new Particles(emitter) { PlaysOnEnable = false, Loops = true });
}
