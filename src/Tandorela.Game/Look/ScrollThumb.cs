using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Look;

/// <summary>Shows where a list is scrolled to, while there is anything to scroll.</summary>
internal sealed class ScrollThumb : Component
{
    private const float Margin = 12;

    public required ScrollView List { get; init; }

    public required Node Thumb { get; init; }

    protected override void OnLateUpdate()
    {
        Thumb.Active = List.Content.Size.Y > Node.Size.Y;
        Thumb.Y = Node.Rect.Centre.Y + ((List.Position - 0.5f) * (Node.Size.Y - Thumb.Size.Y - (2 * Margin)));
    }
}
