/*
 * Builds the emotes tab and keeps the images that have to change later. Slot and Choice make their
 * pictures without a sprite and add them to circleButtons and choices, where position equals slot
 * or emote number. Show must run before anything is visible in them, and Mark moves the highlight.
 * Presses go to EmotesState.
 */
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The emotes tab: the nine slots over a list of every emote.</summary>
internal sealed class EmotesView
{
    private const int SlotCount = 9;
    private const float SlotSize = 176;
    private const float ChoiceSize = 220;

    private readonly List<Image> choices = [];

    public EmotesView(UIMachine ui, Node page, EmotesState state, List<Node> entrance)
    {
        // Held as an array because it is used twice below. A lazy query would call Slot again on
        // the second pass and add surplus entries to circleButtons.
        Button[] slots =
            [.. Enumerable.Range(0, SlotCount).Select(index => Slot(index).Does(() => state.EmotesMainButton(index)))];
        var list = Kit.List("emote-list", Theme.ContentWidth - 20, 940);
        // This query is lazy, and a pass over it calls Choice, which adds to choices. It must
        // therefore be run through only once.
        var emotes = Enumerable.Range(0, Emote.All.Count).Select(index => Choice(index).Does(() => state.ChangeEmotes(index)));
        list.Content.Holding(Kit.Grid(4, 16, emotes));

        page.Holding(Kit.Column(20,
            Kit.Card(Theme.ContentWidth, 540, Theme.Night).Holding(
                Kit.Text("emotes_hint", Theme.Caption with { Size = 36 }, 920, 104).At(0, 202),
                Kit.Grid(5, 14, slots).At(0, -48)),
            Kit.Well(Theme.ContentWidth, 960).Holding(list)).At(ProfilePanel.Room.Centre));
        entrance.AddRange(slots.Select(slot => slot.Node.Scaled(0)));
    }

    public List<(Node Mark, Image Emote)> circleButtons { get; } = [];

    /// <summary>Fills the slots, and redraws the list, whose phrases follow the language.</summary>
    public void Show(IReadOnlyList<int> slots)
    {
        var pictures = Avatars.Shared.emoteSprites;
        // Zip stops at the shorter list: with seven stored numbers, the last two of the nine slots
        // keep the picture they had.
        foreach (var (slot, number) in circleButtons.Zip(slots))
        {
            slot.Emote.Sprite = pictures[number];
        }

        foreach (var (number, choice) in choices.Index())
        {
            choice.Sprite = pictures[number];
        }
    }

    /// <summary>
    /// An index outside the slots would leave no slot marked.
    /// </summary>
    public void Mark(int chosen)
    {
        foreach (var (index, slot) in circleButtons.Index())
        {
            slot.Mark.Active = index == chosen;
        }
    }

    private Button Slot(int index)
    {
        var (mark, emote) =
            (Kit.Slab(Theme.Gold, SlotSize, SlotSize, radius: 60).Node, Kit.Picture(null, SlotSize - 30).At(0, 6));
        circleButtons.Add((mark, emote));
        return Kit.Pressable(
            $"emote-slot-{index}", SlotSize, SlotSize, Kit.Slab(Theme.Violet, SlotSize, SlotSize, radius: 60), mark, emote);
    }

    private Button Choice(int number)
    {
        // The picture is read back below as choices[number], which holds only while the choices
        // are built in order from 0.
        choices.Add(Kit.Picture(null, ChoiceSize - 34).At(0, 5));
        return Kit.Pressable($"emote-{number}", ChoiceSize, ChoiceSize, Kit.Card(ChoiceSize, ChoiceSize), choices[number]);
    }
}
