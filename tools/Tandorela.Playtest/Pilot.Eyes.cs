using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;

namespace Tandorela.Playtest;

public sealed partial class Pilot
{
    private const float FaintestSeen = 0.02f;

    private Renderer? renderer;

    public Renderer Renderer => renderer ??= new Renderer();

    /// <summary>
    /// The nodes that are active and neither faded nor shrunk away, in drawing order. Some may be scrolled out of sight.
    /// </summary>
    public List<Node> Present()
    {
        var nodes = new List<Node>();
        Collect(World.Scenes.Root, 1);
        return nodes;

        void Collect(Node node, float alpha)
        {
            alpha *= node.Alpha;
            if (node.IsActive && alpha > FaintestSeen && node.Scale.X != 0 && node.Scale.Y != 0)
            {
                nodes.Add(node);
                for (var i = 0; i < node.Children.Count; i++)
                {
                    Collect(node.Children[i], alpha);
                }
            }
        }
    }

    /// <summary>The present nodes that lie on the screen and inside their masks, covered or not.</summary>
    public IEnumerable<Node> Visible() => Present().Where(IsInSight);

    /// <summary>Whether a node with this name, or a label with this key or with this key's text, is visible.</summary>
    public bool Shows(string name)
    {
        var text = World.Assets.Texts.Entries.GetValueOrDefault(name)?.GetValueOrDefault(World.Strings.Language);
        return Present()
            .Exists(node => (node.Name == name || (text is not null && node.Find<Label>()?.Text == text)) && IsInSight(node));
    }

    /// <summary>Whether a visible label holds these very words.</summary>
    public bool ShowsText(string words) =>
        Present().Exists(node => node.Find<Label>()?.Text.Contains(words, StringComparison.Ordinal) == true && IsInSight(node));

    /// <summary>The topmost present node of a name. "friends/add" is a node "add" somewhere under a node "friends".</summary>
    public Node Find(string name) => Named(name).FirstOrDefault() ?? throw Failure($"There is no \"{name}\" in {Scene}.");

    /// <summary>The words on a node, or on the first label under it.</summary>
    public string TextOf(string name) => Find(name).Caption.Text;

    /// <summary>Whether a tap in the node's middle would reach it, and it would answer.</summary>
    public bool TakesTap(Node node) => World.Input.HitTest(node.ScreenRect.Centre) is { } hit
        && (hit.FindAbove<Control>()?.Node ?? hit) == node
        && (node.Find<Control>()?.Answers ?? true);

    /// <summary>The names of the controls that a player could use now.</summary>
    public IEnumerable<string> Targets() => Controls().Select(node => node.Name).Distinct();

    public IEnumerable<Node> Controls() => Present().Where(node => node.Find<Control>() is not null && TakesTap(node));

    /// <summary>The present labels whose text does not fit its box.</summary>
    public IEnumerable<Label> Overflowing() =>
        Present().Select(node => node.Find<Label>()).OfType<Label>()
            .Where(label => !label.MayOverflow && label.Text.Length > 0 && label.Block.Overflows);

    public void Shot(string file, int width = 540, int height = 960)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, Renderer.Capture(World, new Viewport(width, height)));
        CheckFaults();
    }

    private static bool IsInSight(Node node)
    {
        var rect = node.ScreenRect.Grown(0.5f);
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Find<Mask>() is not null && !rect.Overlaps(above.ScreenRect))
            {
                return false;
            }
        }

        return rect.Overlaps(Screen.Rect.Grown(-1));
    }

    /// <summary>
    /// Topmost first; but those in sight come before the others, and a label that is only named after its key last.
    /// </summary>
    private IEnumerable<Node> Named(string path)
    {
        var names = path.Split('/');
        return Enumerable.Reverse(Present()).Where(node => node.Name == names[^1] && IsBelow(node, names.Length - 2))
            .OrderByDescending(IsInSight)
            .ThenBy(node => node.Find<Label>()?.Key == node.Name);

        bool IsBelow(Node node, int index) =>
            index < 0 || (node.Parent is { } parent && IsBelow(parent, parent.Name == names[index] ? index - 1 : index));
    }
}
