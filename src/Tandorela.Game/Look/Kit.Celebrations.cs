using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Look;

public static partial class Kit
{
    private static Color[] Festive => [Theme.Red.Top, Theme.Gold.Top, Theme.Green.Top, Theme.Blue.Top, Theme.Violet.Top];

    /// <summary>Confetti that falls from the top of the screen each time it is shown.</summary>
    public static Node Confetti() => new Node("confetti").With(new Particles(new Emitter("effects/confetti")
    {
        Rate = 45,
        Area = new Vector2(Screen.Width, 0),
        Angle = (250, 290),
        Speed = (300, 650),
        Life = (2, 3),
        Size = (26, 44),
        Growth = (1, 1),
        Spin = (-360, 360),
        Colors = Festive,
    })
    { Duration = 2 }).At(0, Screen.Height / 2);

    /// <summary>Stars that burst from a point each time it is shown.</summary>
    public static Node Fireworks() => new Node("fireworks").With(new Particles(new Emitter("effects/star")
    {
        Burst = 40,
        Speed = (700, 1700),
        Life = (0.9f, 1.5f),
        Size = (36, 76),
        Spin = (-200, 200),
        Drag = 3,
        Gravity = 400,
        Colors = Festive,
    }));

    /// <summary>Coins that leap from a point and rain down each time it is shown.</summary>
    public static Node CoinFountain() => new Node("coins").With(new Particles(new Emitter("items/gold")
    {
        Burst = 14,
        Rate = 40,
        Angle = (62, 118),
        Speed = (900, 1600),
        Life = (1.4f, 1.8f),
        Size = (56, 92),
        Growth = (0.7f, 1),
        Fade = (0, 0.2f),
        Spin = (-300, 300),
        Gravity = 2600,
    })
    { Duration = 0.6f });

    /// <summary>Hides and shows a piece, so that what it does when it is shown happens anew.</summary>
    public static void ShowAfresh(this Node piece)
    {
        piece.Hide();
        piece.Show();
    }
}
