/*
 * Builds the two node trees of a rescue level: one with the ribbon and countdown, and one with the
 * winch, chain, cage and dragon, whose parts are handed to a ChainMachine. Prepare readies both
 * for a level, and TimerControl then takes the seconds left and rewrites the label only when the
 * whole second changes. The two trees have separate roots, so whoever shows or hides this view
 * must switch both.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Rescue;

/// <summary>What a save-the-dragon level shows around its board: the countdown and the winch.</summary>
public sealed class RescueView : IHasNode
{
    private const int Links = 19;

    private readonly Label SDTimerText =
        Kit.Value(Theme.Heading with { Size = 84, Wraps = false }, 290, 110).Named("rescue-countdown");
    /// <summary>
    /// The whole second now on the label. It starts at -1, which no time from zero up truncates to,
    /// so the first call writes the text.
    /// </summary>
    private int shownSeconds = -1;

    public RescueView()
    {
        // Each link hangs one LinkLength below the one before it, starting at the chain's own
        // origin.
        var links = new Node("links").Holding(Enumerable.Range(0, Links).Select(link =>
            Kit.Picture("story/chain-link", 30, ChainMachine.LinkLength).At(0, -link * ChainMachine.LinkLength)));
        ChainMachine = new Node("chain-machine").At(350, -70).Holding(
                Kit.Picture("story/winch-shaft", 300, 1406),
                Kit.Picture("story/cage-back", 238, 306).As(out var back),
                Kit.Rig("baby-fire", 220).As(out var dragon),
                new Node("chain").Sized(40, 0).Pivoted(0.5f, 1).At(0, 620).With(new Mask()).Holding(links).As(out var chain),
                Kit.Picture(null, 238, 306).Named("cage").As(out var cage),
                Kit.Picture("story/winch-beam", 300, 188).At(0, 660),
                Kit.Picture("story/winch-wheel", 170).At(0, 720).As(out var wheel))
            .Add(new ChainMachine
            {
                Cage = cage,
                CageBack = back.Node,
                Chain = chain,
                Links = links,
                Wheel = wheel.Node,
                Dragon = dragon,
            });

        Node = new Node("rescue").Holding(
            Kit.Ribbon("story_save_the_dragon", 600).At(-130, 860),
            Kit.Well(380, 120, 60).Named("countdown").At(-130, 700)
                .Holding(Kit.Picture("icons/stopwatch", 150).At(-180, 6), SDTimerText.At(30, 0)));
    }

    public Node Node { get; }

    /// <summary>Has a node of its own, so that the freed dragon can fly over the board.</summary>
    public ChainMachine ChainMachine { get; }

    /// <summary>Minutes and whole seconds: "01:15".</summary>
    public static string Countdown(float seconds) => $"{(int)seconds / 60:00}:{(int)seconds % 60:00}";

    public void Prepare(Level level)
    {
        // This node is not a child of Node, so showing Node would not bring it up.
        ChainMachine.Node.Show();
        ChainMachine.InitEnvironemnt(level.Dragon);
        TimerControl(level.SDTime);
    }

    public void TimerControl(float secondsLeft)
    {
        // Compares truncated seconds, so 75.9 and 75.2 both count as 75 and the label keeps
        // "01:15" without a new layout.
        if ((int)secondsLeft == shownSeconds)
        {
            return;
        }

        shownSeconds = (int)secondsLeft;
        SDTimerText.Text = Countdown(secondsLeft);
    }
}
