using System.Numerics;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;

namespace Tandorela.Engine.Widgets;

/// <summary>A choice of one option, by its index, from a list that opens over everything else.</summary>
public sealed class Dropdown() : ValueControl<int>(0), IClickHandler
{
    private Node? overlay;

    public required Label Caption { get; init; }

    /// <summary>Builds the open list, whose rows call <see cref="Choose"/>.</summary>
    public required Func<Dropdown, Node> BuildList { get; init; }

    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            SetQuietly(Value);
        }
    } = [];

    /// <summary>The chosen option's text; empty while there are no options.</summary>
    public string Chosen => Options.Count > 0 ? Options[Value] : "";

    public void Choose(int index)
    {
        Close();
        Value = index;
    }

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (!Answers)
        {
            return;
        }

        var list = BuildList(this).Blocking();
        var box = Node.ScreenRect;
        var fitsBelow = box.Min.Y - list.Size.Y >= Screen.Rect.Min.Y;
        list.Position = new Vector2(box.Centre.X, fitsBelow ? box.Min.Y - (list.Size.Y / 2) : box.Max.Y + (list.Size.Y / 2));
        overlay = new Node("dropdown").Holding(new Node("dismiss").Sized(Screen.Size).With(new Button().Does(Close)), list);
        overlay.SetParent(World.Scenes.Root);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    protected override int Constrain(int wanted) => Math.Clamp(wanted, 0, Math.Max(Options.Count - 1, 0));

    protected override void Show(int shown) => Caption.Text = Chosen;

    private void Close() => overlay?.Destroy();
}
