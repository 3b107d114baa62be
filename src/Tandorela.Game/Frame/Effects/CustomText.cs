using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;

namespace Tandorela.Game.Frame.Effects;

/// <summary>A point of a text's curve: the share of the way across, the height there, and the slope through it.</summary>
public readonly record struct CurveKey(float Time, float Value, float Slope);

/// <summary>Bends its node's label along a curve, whatever the label says.</summary>
public sealed class CustomText : Component
{
    /// <summary>An even bow, for a title on a ribbon.</summary>
    public static IReadOnlyList<CurveKey> Arch { get; } = [new(0, 0, 4), new(0.5f, 1, 0), new(1, 0, -4)];

    /// <summary>By default a wave that rises to the middle.</summary>
    public IReadOnlyList<CurveKey> vertexCurve { get; init; } = [new(0, 0, 1), new(0.5f, 1, 0), new(1, 0, 1)];

    /// <summary>How high a value of 1 on the curve lifts a letter.</summary>
    public float CurveValue { get; init; } = 50;

    private Label? thisText => Node.Find<Label>();

    protected override void OnEnable() => thisText?.Bend = WarpText;

    protected override void OnDisable() => thisText?.Bend = null;

    /// <summary>The height of the baseline at a share of the way across: a cubic between the two keys around it.</summary>
    private float WarpText(float share)
    {
        var next = 1;
        while (next < vertexCurve.Count - 1 && vertexCurve[next].Time < share)
        {
            next++;
        }

        var (from, to) = (vertexCurve[next - 1], vertexCurve[next]);
        var span = to.Time - from.Time;
        var t = Math.Clamp((share - from.Time) / span, 0, 1);
        var level = float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t)));
        var bulge = span * t * (1 - t) * (((1 - t) * from.Slope) - (t * to.Slope));
        return CurveValue * (level + bulge);
    }
}
