/*
 * Paints the art first and the words over it, within a ribbon measured on a square of 256 units
 * that is scaled to the size asked for.
 */
using System.Numerics;
using SkiaSharp;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;
using Tandorela.Game.Look;

namespace Tandorela.Game.Frame.Emotes;

/// <summary>A phrase emote's art with its words on the ribbon.</summary>
internal sealed record PhraseSprite(Sprite Art, string Words) : Sprite
{
    private const float Side = 256;
    private static readonly SKRect Ribbon = SKRect.Create(30, 187, 196, 50);
    private static readonly TextStyle Lettering = new() { Size = 34, MinSize = 20, Outline = Theme.Ink, Wraps = false };

    public override Vector2? NaturalSize => new Vector2(Side);

    public TextBlock Caption => new(Words, Lettering, new Vector2(Ribbon.Width, Ribbon.Height));

    public override void Paint(SKCanvas canvas, Vector2 size)
    {
        // Keeps any transform or clip that the art sets from reaching the caption.
        canvas.Save();
        Art.Paint(canvas, size);
        canvas.Restore();

        var caption = Caption;
        // Scaling comes first, so the ribbon's offset is in art units: at size 128 its corner
        // lands at (15, 93.5).
        canvas.Scale(size.X / Side, size.Y / Side);
        canvas.Translate(Ribbon.Location);
        caption.Paint(canvas, caption.Box);
    }
}
