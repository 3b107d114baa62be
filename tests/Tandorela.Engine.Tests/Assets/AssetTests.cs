/*
 * Checks that JSON assets are read strictly into records, by writing a small file and loading it
 * as a Box. Each row gives the text and the JSON path that the error must name, or an empty path
 * where reading must succeed.
 */
using Tandorela.Engine.Assets;

namespace Tandorela.Engine.Tests.Assets;

public sealed class AssetTests : Stage
{
    [Theory]
    [InlineData("""{ "size": "Large", "count": 2 }""", "")]
    [InlineData("""{ "size": 7, "count": 2 }""", "$.size")]
    [InlineData("""{ "size": "Huge", "count": 2 }""", "$.size")]
    [InlineData("""{ "size": "Large", "count": "two" }""", "$.count")]
    [InlineData("""{ "size": "Large", "count": 2, "colour": "red" }""", "$.colour")]
    public void A_data_file_is_read_strictly_and_a_wrong_value_is_named_with_its_field(string text, string field)
    {
        Write("data/box.json", text);
        var read = Record.Exception(() => World.Assets.Json<Box>("data/box.json"));

        if (field.Length == 0)
        {
            Assert.Null(read);
        }
        else
        {
            var failure = Assert.IsType<AssetException>(read);
            // For a count of "two" the message must hold "box.json: $.count:", which tells an
            // author where to look; the C# type's name would not help there.
            Assert.Contains($"box.json: {field}:", failure.Message, StringComparison.Ordinal);
            Assert.DoesNotContain(nameof(Box), failure.Message, StringComparison.Ordinal);
        }
    }

    private enum Size
    {
        Small,
        Large,
    }

    private sealed record Box(Size Size, int Count);
}
