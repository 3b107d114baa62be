using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Look;

/// <summary>A row of tabs with a marker that slides to the chosen one.</summary>
public sealed class TabBar : Component
{
    private const float SlideTime = 0.2f;

    private readonly List<Button> tabs = [];

    public required Node Marker { get; init; }

    public IReadOnlyList<Button> Tabs => tabs;

    public int Selected { get; private set; }

    /// <summary>Marks a tab as chosen without opening it.</summary>
    public void Select(int index)
    {
        Selected = index;
        Marker.MoveXTo(tabs[index].Node.X, Node.IsActive ? SlideTime : 0).Ease(Ease.OutCubic);
        foreach (var tab in tabs)
        {
            tab.Caption.Tint = tab == tabs[index] ? Color.White : Theme.Lilac;
        }
    }

    internal void Add(Button tab)
    {
        tabs.Add(tab);
        Node.Holding(tab);
    }
}
