/*
 * Builds the gallery page for text effects, shaking and movement along paths. Effects puts
 * together titles, a card of animated labels, a bar that changes colour and a button that shakes
 * the card. Flights supplies the moving pictures, whose path components hold the very nodes that
 * the well holds as children.
 */
using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Look;

namespace Tandorela.Playtest.Gallery;

public static partial class WidgetGallery
{
    private static Node Effects()
    {
        // The card is kept in a variable because it is used three times: as the shaker's owner, as
        // the target of the shake and as content of the page.
        var shaken = Kit.Card(Inner, 170).Named("shaken").Holding(Kit.Row(20, Enumerable.Range(0, 3).Select(MedalName)));
        var shaker = shaken.Add(new QuorvexUniqueShaker());
        var timer = Kit.Bar("timer", Inner, 56, Theme.Paper);
        timer.Value = 0.7f;
        // The controller needs the bar's inner image, which is found by the node name "fill";
        // First throws if no descendant has that name.
        timer.With(new SliderColorController
        {
            fillAreaImage = timer.Node.Descendants().First(node => node.Name == "fill").Get<Image>(),
            startColor = Theme.Gold.Top,
            endColor = Theme.Red.Bottom,
        });

        return Page("Effects",
            MenuTitle.Build("settings", width: Inner),
            Kit.Text("fire_power_active", Theme.Title, Inner, 150).With(new CustomText { vertexCurve = CustomText.Arch }),
            Kit.Text("ice_power_active", Theme.Heading, Inner, 110).With(new CustomText()),
            Flights(),
            shaken,
            timer,
            Kit.Button("shake", "play", Theme.Green).Does(() => shaker.PlayLocalShake(0.4f, 120, [shaken], 0.15f)));
    }

    /// <summary>
    /// Places count from 0 for the animation but from 1 in the text, so place 0 reads "Place 1".
    /// </summary>
    private static Label MedalName(int place)
    {
        var name = Kit.Value(Theme.Heading, 250, 100, $"Place {place + 1}");
        SpecialTextAnimation.StartTextAnimation(name, place);
        return name;
    }

    private static Node Flights()
    {
        Node[] flock = [.. Enumerable.Range(0, 4).Select(_ => Kit.Picture("effects/shard-leaf", 56).Node)];
        var firefly = Kit.Picture("effects/shard-sun", 56).Node;
        Vector2[] corners = [new(-380, 130), new(380, 130), new(380, -130), new(-380, -130)];
        var gust = Kit.Picture("effects/shard-air", 70).With(new LeanTweenPath { points = corners, Time = 9 });
        return Kit.Well(Inner, 340)
            .Holding([.. flock, firefly, gust])
            .With(new PathRect { pathHelpers = [new PathHelper(firefly, corners)] })
            .With(new PathBezier2d
            {
                items = flock,
                paths = [.. Enumerable.Range(0, 4).Select(lane => Lane(60 * (lane - 1.5f)))],
                allItemSpeed = 9,
            });

        // Lanes 0 to 3 get y = -90, -30, 30 and 90. The inner points bend by 110 to either side,
        // so lane 0 runs through y = -90, 20, -200 and -90.
        static Vector2[] Lane(float y) => [new(-380, y), new(-120, y + 110), new(120, y - 110), new(380, y)];
    }
}
