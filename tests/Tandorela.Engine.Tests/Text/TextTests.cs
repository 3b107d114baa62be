/*
 * Checks how text is laid out in a box, how markup is read, and how strings are looked up by key
 * and language. Layout tests build a TextBlock directly, while the string tests write a table into
 * the folder before the world or an asset library reads it.
 */
using System.Numerics;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Tests.Text;

public sealed class TextTests : Stage
{
    /// <summary>
    /// Text may shrink from 60 down to 30 before it counts as overflowing.
    /// </summary>
    private static readonly TextStyle Style = new() { Size = 60, MinSize = 30 };

    [Theory]
    [InlineData("Play", 400, 80, 1, false, false)]
    [InlineData("Play with a friend", 340, 160, 2, false, false)]
    [InlineData("Einstellungen", 300, 160, 1, true, false)]
    [InlineData("one\n\nthree", 400, 400, 2, false, false)]
    [InlineData("Donaudampfschifffahrtsgesellschaft", 200, 40, 1, true, true)]
    public void Text_wraps_then_shrinks_and_only_then_overflows(string text, float width, float height, int lines, bool shrunk,
        bool overflows)
    {
        var block = new TextBlock(text, Style, new Vector2(width, height));

        // Lines are counted by the distinct heights of their glyphs, so the empty line in
        // "one\n\nthree" adds none and the count is 2.
        Assert.Equal((lines, shrunk, overflows),
            (block.Glyphs.DistinctBy(glyph => glyph.Position.Y).Count(), block.FontSize < 60, block.Overflows));
        // Holds for the overflowing word too: no glyph may leave the box sideways.
        Assert.All(block.Glyphs, glyph => Assert.InRange(glyph.Position.X, -0.1f, width - glyph.Width + 0.1f));
    }

    /// <summary>
    /// Read as markup, only h, the dragon and the exclamation mark remain. Read as plain text, the
    /// tags add 11 and 8 glyphs, which makes 22; the dragon is one glyph either way.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 22)]
    public void Markup_is_read_only_where_the_style_allows_it(bool markup, int letters) =>
        Assert.Equal(letters, TextBlock.Line("<color=red>h🐉</color>!", Style with { Markup = markup }).Glyphs.Count);

    [Fact]
    public void Labels_follow_the_language_even_while_hidden_and_variables_are_filled_in()
    {
        Write("text/a.json", """
            { "hello": { "en": "Hello {name}", "de": "Hallo {name}" }, "gold": { "en": "{amount} gold", "de": "{amount} Gold" } }
            """);
        // The value looks like a placeholder itself and must come out as it is, not be filled in
        // again.
        World.Strings.SetVariable("name", "{amount}");
        var label = Live().Hidden().Add(new Label(Style) { Key = "hello" });
        World.Strings.Language = "de";

        Assert.Equal("Hallo {amount}", label.Text);
        Assert.Equal("1.5 Gold", World.Strings.Get("gold", ("amount", 1.5)));
    }

    [Fact]
    public void A_missing_key_or_sprite_is_a_fault_and_not_a_crash()
    {
        Assert.Equal("nowhere", World.Strings.Get("nowhere"));
        Live().Add(new Image { Sprite = "nothing" });
        // One fault for the key and one for the sprite; taking them keeps Stage.Dispose from
        // failing the test.
        Assert.Equal(2, World.Faults.Take().Count);
    }

    [Fact]
    public void A_malformed_table_is_named_with_its_field()
    {
        Write("text/a.json", """{ "hello": { "en": 5 } }""");
        // The library reads its tables in the constructor, so no world is needed to see the
        // failure.
        var failure = Assert.Throws<AssetException>(() => new AssetLibrary(Folder));
        Assert.Contains("a.json: $.hello.en:", failure.Message, StringComparison.Ordinal);
    }
}
