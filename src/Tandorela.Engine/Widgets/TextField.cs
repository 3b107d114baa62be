/*
 * Edits one line through a caret and an anchor, whose span is the selection. Keys and pointer move
 * them through MoveCaret, while typing, pasting, cutting and deleting go through Insert, which
 * replaces the selection. Show brings both ends into range and passes the field to the view. Text
 * being composed stays outside Value until Insert. World.Input.Focus names the one focused field,
 * so Focus blurs the previous holder first, and the pointer moves the caret only while this field
 * has it.
 */
using System.Globalization;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;

namespace Tandorela.Engine.Widgets;

/// <summary>
/// One line of text to edit, with caret, selection, clipboard and input methods. Enter is done, Escape is cancelled.
/// </summary>
public sealed class TextField() : ValueControl<string>(""), IDragHandler
{
    private string valueAtFocus = "";

    /// <summary>Draws the text. Its node is the area that the text scrolls in.</summary>
    public required TextFieldView View { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    public int MaxLength { get; set; } = int.MaxValue;

    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised on Escape, after the text has gone back to what it was before the edit.</summary>
    public Signal Cancelled { get; } = new();

    public bool IsFocused => World.Input.Focus == this;

    public override Cursor Cursor => Answers ? Cursor.Text : Cursor.Arrow;

    internal int Caret { get; private set; }

    /// <summary>The selection's other end; the same as the caret when nothing is selected.</summary>
    internal int Anchor { get; private set; }

    internal string Composition { get; private set; } = "";

    private Range Selection => Math.Min(Caret, Anchor)..Math.Max(Caret, Anchor);

    public void Focus()
    {
        if (Answers && !IsFocused)
        {
            World.Input.Focus?.Blur();
            // Focus is set before MoveCaret, since the view reads it there to decide whether to
            // draw the caret.
            World.Input.Focus = this;
            valueAtFocus = Value;
            MoveCaret(Value.Length, selects: false);
        }
    }

    public void Blur()
    {
        if (IsFocused)
        {
            World.Input.Focus = null;
            Composition = "";
            MoveCaret(0, selects: false);
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        Focus();
        PointAt(pointer, selects: false);
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) { }

    void IDragHandler.OnDrag(PointerEvent pointer) => PointAt(pointer, selects: true);

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    internal void Compose(string text)
    {
        Composition = text;
        Show(Value);
    }

    internal void Insert(string text)
    {
        // With "hello", caret 1 and anchor 4, inserting "XY" keeps "h" and "o", gives "hXYo" and
        // puts the caret at 3.
        var (before, after) = (Value[..Selection.Start], Value[Selection.End..]);
        var printable = string.Concat(text.ReplaceLineEndings(" ").Where(letter => !char.IsControl(letter)));
        // Only the new text is cut, so a full field refuses letters instead of losing those behind
        // the caret.
        var typed = Cut(printable, MaxLength - before.Length - after.Length);
        Composition = "";
        // Set before Value, so that whatever shows the new text finds the caret already behind the
        // typed part.
        Caret = Anchor = before.Length + typed.Length;
        Value = before + typed + after;
    }

    internal void Press(Key key, bool shift)
    {
        var hasSelection = Caret != Anchor;
        switch (key)
        {
            case Key.Enter:
                // Blurring first lets a handler of Submitted focus the field again; done
                // afterwards it would undo that.
                Blur();
                Submitted.Raise(Value);
                break;
            case Key.Escape:
                Blur();
                Value = valueAtFocus;
                Cancelled.Raise();
                break;
            case Key.Backspace or Key.Delete:
                // Without a selection, the neighbouring letter is selected and then replaced by
                // nothing: Backspace at 3 in "abc" selects 2..3 and leaves "ab".
                MoveCaret(hasSelection ? Caret : Neighbour(forwards: key == Key.Delete), selects: true);
                Insert("");
                break;
            // Stands before the plain arrow case, so that a selection 1..4 collapses to 1 or 4
            // instead of stepping.
            case Key.Left or Key.Right when hasSelection && !shift:
                MoveCaret((key == Key.Left ? Selection.Start : Selection.End).Value, selects: false);
                break;
            case Key.Left or Key.Right:
                MoveCaret(Neighbour(forwards: key == Key.Right), shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : Value.Length, shift);
                break;
            case Key.SelectAll:
                Anchor = 0;
                MoveCaret(Value.Length, selects: true);
                break;
            case Key.Copy when hasSelection:
                World.Input.Clipboard.Text = Value[Selection];
                break;
            case Key.Cut when hasSelection:
                Press(Key.Copy, shift);
                Insert("");
                break;
            case Key.Paste:
                Insert(World.Input.Clipboard.Text);
                break;
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    protected override string Constrain(string wanted) => Cut(wanted, MaxLength);

    /// <summary>
    /// Value can shrink under the caret, so both ends are clamped before the view inserts the
    /// composition there; an index past the end would throw.
    /// </summary>
    protected override void Show(string shown)
    {
        (Caret, Anchor) = (Math.Min(Caret, shown.Length), Math.Min(Anchor, shown.Length));
        Placeholder?.Active = shown.Length == 0 && Composition.Length == 0;
        View.Show(this);
    }

    /// <summary>Shortens a text without splitting a surrogate pair.</summary>
    private static string Cut(string text, int length) =>
        text.Length <= length ? text : length <= 0 ? "" : text[..(char.IsHighSurrogate(text[length - 1]) ? length - 1 : length)];

    /// <summary>The next place for the caret, stepping over a letter together with its accents.</summary>
    private int Neighbour(bool forwards)
    {
        // An "e" with a combining accent and then "x" has starts 0 and 2: forwards from 0 gives 2,
        // from 2 the length 3, and backwards from 2 gives 0.
        var starts = StringInfo.ParseCombiningCharacters(Value);
        return forwards
            ? starts.FirstOrDefault(start => start > Caret, Value.Length)
            : starts.LastOrDefault(start => start < Caret);
    }

    private void PointAt(PointerEvent pointer, bool selects)
    {
        if (IsFocused)
        {
            MoveCaret(View.IndexAt(pointer.Position), selects);
        }
    }

    private void MoveCaret(int index, bool selects)
    {
        Caret = index;
        Anchor = selects ? Anchor : index;
        Show(Value);
    }
}
