/*
 * Builds a RigDefinition from an SVG and a JSON file of the same name. The constructor loads both;
 * Read then walks the SVG depth first, collecting the bones and the runs of shapes that become
 * layers, and last converts the clips. Tracks refer to bones by index, so the walk must be over
 * before BoneIndex can resolve a name from the JSON.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using Tandorela.Engine.Assets;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Tweens;

namespace Tandorela.Engine.Rigs;

/// <summary>
/// Reads a rig from its two files: an SVG whose named groups are the bones, and a JSON file of pivots and clips.
/// </summary>
internal sealed class RigReader
{
    private const string Root = "root";

    private readonly string svgPath;
    private readonly string jsonPath;
    private readonly RigFile file;
    private readonly XElement svg;
    private readonly List<Bone> bones = [];
    private readonly List<(int Bone, List<XElement> Shapes)> runs = [];

    private RigReader(AssetLibrary assets, string name)
    {
        (svgPath, jsonPath) = (assets.PathOf($"rigs/{name}.svg"), assets.PathOf($"rigs/{name}.json"));
        file = assets.Json<RigFile>($"rigs/{name}.json");
        try
        {
            svg = XElement.Load(svgPath);
        }
        catch (Exception failure) when (failure is XmlException or IOException)
        {
            throw new AssetException(svgPath, "svg", failure.Message);
        }
    }

    public static RigDefinition Read(AssetLibrary assets, string name) => new RigReader(assets, name).Read();

    private RigDefinition Read()
    {
        // Four parts with a zero origin are required: "0 0 200 100" gives (200, 100). The
        // invariant culture reads a decimal point whatever the machine's settings.
        var size = svg.Attribute("viewBox")?.Value.Split(' ') is ["0", "0", var width, var height]
            ? new Vector2(float.Parse(width, CultureInfo.InvariantCulture), float.Parse(height, CultureInfo.InvariantCulture))
            : throw new AssetException(svgPath, "viewBox", "it must read \"0 0 width height\"");
        // The root takes index 0, and each bone is added before the walk enters its group, so
        // parents precede their children, as Skeleton.Pose needs.
        Walk(svg, AddBone(Root, parent: -1));
        foreach (var name in file.Bones.Keys)
        {
            _ = BoneIndex(name, "$.bones");
        }

        var layers = runs.Select(run => (run.Bone, Text: LayerText(run.Shapes)))
            .Select(run => new RigLayer(run.Bone, new SvgSprite(svgPath, () => run.Text, trimmed: true)));
        return new RigDefinition(size, [.. bones], [.. layers],
            file.Clips.ToDictionary(clip => clip.Key, clip => Clip(clip.Key, clip.Value)));
    }

    /// <summary>
    /// The root is excluded because Read has already added it; a group with that id stays an
    /// ordinary group.
    /// </summary>
    private bool IsBone(XElement element) =>
        element.Name.LocalName == "g" && element.Attribute("id")?.Value is { } id and not Root
        && file.Bones.ContainsKey(id);

    private int AddBone(string name, int parent)
    {
        // Only the root can lack an entry, since IsBone asks for one; it then pivots on (0, 0)
        // with alpha 1.
        var entry = file.Bones.GetValueOrDefault(name) ?? new BoneEntry([0, 0]);
        var pivot = entry.Pivot.Length == 2
            ? new Vector2(entry.Pivot)
            : throw Invalid($"$.bones.{name}.pivot", "it must be [x, y]");
        bones.Add(new Bone(name, parent, pivot, entry.Alpha));
        return bones.Count - 1;
    }

    /// <summary>
    /// A child with no bone inside is kept whole as a shape. Runs preserve the drawing order: body,
    /// arm, body gives three runs, since joining the two body runs would put the later shapes
    /// behind the arm.
    /// </summary>
    private void Walk(XElement group, int bone)
    {
        foreach (var child in group.Elements().Where(child => child.Name.LocalName != "defs"))
        {
            if (child.DescendantsAndSelf().Any(IsBone))
            {
                Walk(child, IsBone(child) ? AddBone(child.Attribute("id")!.Value, bone) : bone);
            }
            else if (runs is [.., var last] && last.Bone == bone)
            {
                last.Shapes.Add(child);
            }
            else
            {
                runs.Add((bone, [child]));
            }
        }
    }

    /// <summary>The document with only these shapes left, still inside the groups whose strokes and fills they inherit.</summary>
    private string LayerText(List<XElement> shapes)
    {
        // Shapes and defs are kept whole, ancestors of shapes are rebuilt around what is kept, and
        // the rest becomes null, which XElement ignores. Adding an element that already has a
        // parent clones it, so the loaded tree stays intact for the next layer.
        XElement? Keep(XElement element) => shapes.Contains(element) || element.Name.LocalName == "defs" ? element
            : shapes.Exists(shape => shape.Ancestors().Contains(element))
                ? new XElement(element.Name, element.Attributes(), element.Elements().Select(Keep))
                : null;

        return Keep(svg)!.ToString(SaveOptions.DisableFormatting);
    }

    private RigClip Clip(string name, ClipEntry clip)
    {
        var field = $"$.clips.{name}";
        var tracks =
            from bone in clip.Tracks ?? []
            from channel in bone.Value
            select new RigTrack(BoneIndex(bone.Key, $"{field}.tracks"), channel.Key,
                Keys(channel.Value, $"{field}.tracks.{bone.Key}"));
        // Rig.OnUpdate stops at the first event not yet due, so events are sorted by time; the
        // stable sort leaves those of equal time in file order.
        RigEvent[] events = [.. (clip.Events ?? []).Select(entry => entry is [{ ValueKind: JsonValueKind.Number } time, var label]
            && time.GetSingle() <= clip.Duration
                ? new RigEvent(time.GetSingle(), label.ToString())
                : throw Invalid($"{field}.events", "an event must be [time, name], within the clip"))
                    .OrderBy(entry => entry.Time)];
        // A looping clip subtracts its duration at each round, so a duration of zero would keep
        // Rig.OnUpdate in its loop.
        return clip.Duration > 0
            ? new RigClip(name, clip.Duration, [.. tracks], events)
            : throw Invalid($"{field}.duration", "it must be above 0");
    }

    /// <summary>
    /// An empty track is refused because RigTrack.ValueAt falls back on the last key. A key without
    /// a third element eases by InOutSine: [0.5, 10] reaches 10 at time 0.5 that way.
    /// </summary>
    private RigKey[] Keys(JsonElement[][] keys, string field) => keys.Length == 0
        ? throw Invalid(field, "a track needs a key")
        : Array.ConvertAll(keys,
            key => key is [{ ValueKind: JsonValueKind.Number } time, { ValueKind: JsonValueKind.Number } value, ..]
            && Enum.TryParse<Ease>(key.Length > 2 ? key[2].ToString() : nameof(Ease.InOutSine), out var ease)
                ? new RigKey(time.GetSingle(), value.GetSingle(), ease)
                : throw Invalid(field, "a key must be [time, value] or [time, value, easing]"));

    /// <summary>
    /// Finds the first bone of that name; a miss gives −1, which becomes an error naming the JSON
    /// field.
    /// </summary>
    private int BoneIndex(string name, string field) => bones.FindIndex(bone => bone.Name == name) is >= 0 and var index
        ? index
        : throw Invalid($"{field}.{name}", "the picture has no such bone");

    private AssetException Invalid(string field, string problem) => new(jsonPath, field, problem);

    private sealed record RigFile(Dictionary<string, BoneEntry> Bones, Dictionary<string, ClipEntry> Clips);

    private sealed record BoneEntry(float[] Pivot, float Alpha = 1);

    private sealed record ClipEntry(
        float Duration,
        Dictionary<string, Dictionary<RigChannel, JsonElement[][]>>? Tracks = null,
        JsonElement[][]? Events = null);
}
