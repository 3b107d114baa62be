/*
 * Checks how a focused text field turns keys, typed text, compositions and clicks into its value
 * and events. The constructor sets up a field that holds "old" and logs when it is submitted or
 * cancelled. Tests feed World.Input, then Step once and compare.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Engine.Tests.Widgets;

public sealed class TextFieldTests : Stage
{
    private readonly TextField field;

    public TextFieldTests()
    {
        var view = Live().Sized(600, 80).Add(new TextFieldView(new TextStyle(), Color.White));
        field = view.Node.Add(new TextField { View = view, MaxLength = 10, Value = "old" });
        field.Submitted.Listen(text => Log.Add($"done:{text}"));
        field.Cancelled.Listen(() => Log.Add("cancelled"));
        // Without the focus, the keys of the tests would not reach the field.
        field.Focus();
    }

    /// <summary>Capitalised words are keys, with "+" for Shift; anything else is typed.</summary>
    [Theory]
    [InlineData("er Enter ignored", "older", "done:older")]
    [InlineData("er Escape", "old", "cancelled")]
    [InlineData("Home b End Backspace t", "bolt", "")]
    [InlineData("+Left +Left Cut Home Paste Paste", "ldldo", "")]
    [InlineData("SelectAll Left Delete", "ld", "")]
    [InlineData("🐉 e\u0301 Backspace Backspace", "old", "")]
    [InlineData("123456🐉", "old123456", "")]
    [InlineData("a\nb\0", "olda b", "")]
    public void Keys_edit_the_text(string keys, string text, string events)
    {
        // In the cut case, two shifted Lefts select "ld", Cut leaves "o", and two pastes at the
        // front give "ldldo". In the length case, "old123456" has 9 characters and the dragon
        // takes two, one over the limit of 10, so it is refused whole.
        foreach (var word in keys.Split(' '))
        {
            // The first letter after any "+" decides: a capital makes the word a key name, which
            // has to exist in Key.
            if (word.TrimStart('+') is [>= 'A' and <= 'Z', ..] name)
            {
                World.Input.PressKey(Enum.Parse<Key>(name), shift: word[0] == '+');
            }
            else
            {
                World.Input.Type(word);
            }
        }

        Step();
        Assert.Equal((text, events), (field.Value, Logged()));
        // An Escape that the field has used must not reach the rest of the game as well.
        Assert.False(World.Input.WasPressed(Key.Escape));
    }

    [Fact]
    public void A_composition_joins_the_text_only_when_it_is_committed()
    {
        World.Input.Compose("ni");
        Step();
        Assert.Equal("old", field.Value);

        World.Input.Type("你");
        Step();
        Assert.Equal("old你", field.Value);
    }

    [Fact]
    public void A_click_places_the_caret_and_a_click_elsewhere_ends_the_edit()
    {
        // The field is 600 wide around 0, so -298 puts the caret before "old" and the first "g"
        // makes "gold". 500 lies outside, which ends the edit, and the second "g" goes nowhere.
        foreach (var x in new[] { -298, 500 })
        {
            World.Input.MovePointer(new Vector2(x, 0));
            World.Input.PressPointer();
            World.Input.ReleasePointer();
            World.Input.Type("g");
        }

        Step();
        Assert.Equal(("gold", false), (field.Value, field.IsFocused));
    }
}
