using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;

namespace Tandorela.Game.Online;

/// <summary>The developer's overlay: a button in the colour of the newest line, which opens the list of all lines.</summary>
public sealed class DeveloperConsole : Component
{
    /// <summary>Rows are made only while the console is open, and a long backlog over several frames.</summary>
    private const int MostNewRowsInAFrame = 40;

    public required IReadOnlyList<(string Text, Color Color)> Messages { get; init; }

    public required Label ButtonText { get; init; }

    public required Node Panel { get; init; }

    public required ScrollView List { get; init; }

    public void Toggle() => Panel.Active = !Panel.Active;

    protected override void OnUpdate()
    {
        if (Messages is [.., var newest])
        {
            ButtonText.Tint = newest.Color;
        }

        var rows = List.Content.Children;
        for (var made = 0; Panel.Active && rows.Count < Messages.Count && made < MostNewRowsInAFrame; made++)
        {
            List.Content.Holding(DeveloperConsoleView.Row(Messages[rows.Count]));
        }
    }
}
