using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Players;

/// <summary>The title of a section of a list, with the number of its rows. A section without rows has none.</summary>
public sealed class ListHeading : IHasNode
{
    private readonly Node count = Kit.Badge(Theme.Blue, size: 72);

    public ListHeading(Sprite icon, string key, float width) => Node = Kit.Row(16,
        Kit.Picture(icon, 72),
        Kit.Text(key, Theme.Title.Left with { Size = 50 }, width - 210, 80),
        count).Named($"{key}-heading").Hidden();

    public Node Node { get; }

    public void Show(int rows) => (Node.Active, count.Caption.Text) = (rows > 0, $"{rows}");
}
