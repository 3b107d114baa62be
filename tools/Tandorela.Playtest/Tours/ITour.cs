using Tandorela.Engine.Drawing;

namespace Tandorela.Playtest.Tours;

/// <summary>A walk through some of the game's screens, by playing, with a picture of each.</summary>
public interface ITour
{
    string Name { get; }

    void Walk(Album album);
}

/// <summary>Takes a tour's pictures, and notes every text in them that does not fit its box.</summary>
/// <param name="options">What the tour starts its games with: the language and the seed.</param>
public sealed class Album(string folder, string tour, PilotOptions options, Viewport size)
{
    public PilotOptions Options => options;

    public int Count { get; private set; }

    public HashSet<string> Overflows { get; } = [];

    /// <param name="after">Seconds to play first, so that panels have finished opening.</param>
    public void Take(Pilot game, string name, float after = 0.7f)
    {
        game.Wait(after);
        game.Shot(Path.Combine(folder, $"{tour}-{++Count:00}-{name}.png"), size.Width, size.Height);
        Overflows.UnionWith(game.Overflowing().Select(label => $"\"{label.Text}\" does not fit {label.Node.Path}"));
    }
}
