/*
 * Builds the coins and the change label hidden, and hands them to the manager that shows and moves
 * them.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.Gold;

internal static class GoldFlightView
{
    /// <summary>
    /// The manager launches them 0.08 s apart, so 12 take 0.96 s.
    /// </summary>
    private const int Coins = 12;

    /// <param name="counter">The gold counter that the coins fly into.</param>
    public static GoldManager Build(IHasNode counter)
    {
        Node[] coins = [.. Enumerable.Range(0, Coins).Select(_ => Kit.Picture("items/gold", 84).Node.Named("coin").Hidden())];
        var change = Kit.Value(Theme.Heading with { Size = 90 }, 520, 130).Named("gold-change").Hidden();
        // The counter must already hold a node named "icon", or First throws.
        return new Node("gold-flight").Holding(coins).Holding(change).Add(new GoldManager
        {
            GoldIcon = counter.Node.Descendants().First(node => node.Name == "icon"),
            GoldPlusText = change,
            GoldList = coins,
        });
    }
}
