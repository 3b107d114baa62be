/*
 * Lets the mascots speak one at a time, on a tap or by a random pick. Build makes a helper for
 * each element and ties its button to ElementTalkButton, which AutoTalkEelement also goes through,
 * so both obey the same rule about who may speak.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pieces;

namespace Tandorela.Game.Versus.Tutorial;

/// <summary>
/// A row of five mascots. One that is tapped says a line, of the day or of the night; only one speaks at a time.
/// </summary>
public sealed class ElementTalk : Component
{
    private const int LinesPerList = 2;
    private const float Pitch = 200;

    public required IReadOnlyDictionary<Element, ElementTalkHelper> Talks { get; init; }

    public static ElementTalk Build()
    {
        // Centres the row on the middle one of five: indexes 0 to 4 give x from -400 to 400.
        var talks = Element.All.Index()
            .ToDictionary(entry => entry.Item, entry => ElementTalkHelper.Build(entry.Item, (entry.Index - 2) * Pitch));
        var talk = new Node("mascots").Holding(talks.Values).Add(new ElementTalk { Talks = talks });
        foreach (var (element, mascot) in talks)
        {
            mascot.Button.Does(() => talk.ElementTalkButton(element));
        }

        return talk;
    }

    public void AutoTalkEelement() => ElementTalkButton(World.Decoration.Pick(Element.All));

    public void ElementTalkButton(Element element)
    {
        // Only the other mascots block; one that is already speaking can be set off again.
        if (Talks.Any(other => other.Key != element && other.Value.IsSpeaking))
        {
            return;
        }

        Talks[element].RandomValue();
        Talks[element].Grow();
        // A fixed theme wins over the clock, and "auto" goes by the hour, both ends included. Any
        // other pair gives null, and the mascot grows without a line.
        var time = (ModelContainer.Shared.PlayerSettings.player_theme, World.Clock.Now.Hour) switch
        {
            ("light", _) or ("auto", >= 7 and <= 17) => "day",
            ("dark", _) or ("auto", >= 19 and <= 22) => "night",
            _ => null,
        };
        if (time is not null)
        {
            Talks[element].Say($"talk_{element.Name}_{time}_{World.Decoration.Range(0, LinesPerList) + 1}");
        }
    }
}
