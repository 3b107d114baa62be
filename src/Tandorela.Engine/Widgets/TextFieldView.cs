/*
 * Lays out the field's text in Show and paints the result in Draw, so both work from the same
 * caret, anchor and scroll. TextField calls Show whenever its caret moves. Offsets count from the
 * start of the line; subtracting scroll places them in the node, and IndexAt adds it back for a
 * pointer.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Text;

namespace Tandorela.Engine.Widgets;

/// <summary>Draws a text field's line, scrolled to keep the caret in sight.</summary>
public sealed class TextFieldView(TextStyle style, Color highlight) : Graphic
{
    private const float CaretWidth = 4;
    private const double BlinkPeriod = 1;

    private TextBlock line = TextBlock.Line("", style);
    private Raster? raster;
    private bool isFocused;
    private float caretX;
    private float anchorX;
    private float scroll;
    private double lastChange;

    public override void Draw(Painter painter)
    {
        var height = line.Extent.Y;
        Rect Span(float from, float to) => new(
            new Vector2(Node.Rect.Min.X - scroll + MathF.Min(from, to), Node.Rect.Centre.Y - (height / 2)),
            new Vector2(Node.Rect.Min.X - scroll + MathF.Max(from, to), Node.Rect.Centre.Y + (height / 2)));

        painter.BeginClip(Node.Rect);
        painter.Fill(Span(anchorX, caretX), highlight);
        painter.Draw(ref raster, line, Span(0, line.Extent.X));
        if (isFocused && (World.Clock.RealTime - lastChange) % BlinkPeriod < BlinkPeriod / 2)
        {
            painter.Fill(Span(caretX, caretX + CaretWidth), style.Color);
        }

        painter.EndClip();
    }

    internal int IndexAt(Vector2 screenPoint) => line.IndexAt(Node.FromScreen(screenPoint).X - Node.Rect.Min.X + scroll);

    /// <summary>Text that is still being composed shows at the caret, highlighted.</summary>
    internal void Show(TextField field)
    {
        line = TextBlock.Line(field.Value.Insert(field.Caret, field.Composition), style);
        caretX = line.OffsetOf(field.Caret + field.Composition.Length);
        // While composing, the highlight runs from the caret to the end of the composition in
        // place of the selection.
        anchorX = line.OffsetOf(field.Composition.Length > 0 ? field.Caret : field.Anchor);
        isFocused = World.Input.Focus == field;
        lastChange = World.Clock.RealTime;

        var room = Node.Size.X - CaretWidth;
        // Holds scroll between caretX - room and caretX: with room 100 and the caret at 250, a
        // scroll of 0 becomes 150. The inner Min pulls the line back when deletions leave empty
        // space on the right.
        scroll = Math.Clamp(MathF.Min(scroll, line.Extent.X - room), MathF.Max(caretX - room, 0), caretX);
    }
}
