/*
 * Lets the player pick a slot and then an emote for it. The view reports presses here; the chosen
 * slot is remembered, and ChangeEmotes redraws that slot and stores the choice.
 */
using Tandorela.Engine;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The nine emotes that the player takes into a match: choose a slot, then what goes in it.</summary>
public sealed class EmotesState : ProfileTabState
{
    private readonly EmotesView view;
    /// <summary>
    /// Counts from zero and outlives a visit, so StateEnter marks the slot that was chosen last.
    /// </summary>
    private int emotesIndex;

    public EmotesState(UIMachine machine) : base("EmotesState", machine, ProfileTab.Emotes) =>
        view = new EmotesView(ui, Page, this, Entrance);

    public override void StateEnter()
    {
        base.StateEnter();
        ScaleIn();

        view.Show(Store.Player.EmoteSlots);
        EmotesMainButton(emotesIndex);
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut();
    }

    internal void EmotesMainButton(int index) => view.Mark(emotesIndex = index);

    /// <summary>
    /// The slot changes before the backend answers. Backend fields count from one, so index 0 is
    /// written to player_emoji_slot1.
    /// </summary>
    internal Task ChangeEmotes(int index)
    {
        view.circleButtons[emotesIndex].Emote.Sprite = Avatars.Shared.GetEmoteData(index);
        view.circleButtons[emotesIndex].Emote.Bump(1.4f);
        return Store.SetEmojiSlot($"player_emoji_slot{emotesIndex + 1}", index);
    }
}
