using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;

namespace Tandorela.Engine.Text;

/// <summary>How a text looks, and how it gives way when its box is small.</summary>
public sealed record TextStyle
{
    public Typeface Face { get; init; } = Typeface.ExtraBold;

    public float Size { get; init; } = 40;

    /// <summary>It shrinks to fit, but no further than this.</summary>
    public float MinSize { get; init; } = 30;

    public Color Color { get; init; } = Color.White;

    /// <summary>If set, each line fades from <see cref="Color"/> at its top to this at its baseline.</summary>
    public Color? BottomColor { get; init; }

    /// <summary>If set, the letters get a round-joined outline and a small drop in this colour.</summary>
    public Color? Outline { get; init; }

    public Align Align { get; init; } = Align.Centre;

    public Align VerticalAlign { get; init; } = Align.Centre;

    public bool Wraps { get; init; } = true;

    /// <summary>Whether &lt;color=…&gt; tags are read. Never for what another player wrote.</summary>
    public bool Markup { get; init; }
}
