using Tandorela.Game.Frame.Tables;

namespace Tandorela.Game.Menu.Profile;

/// <summary>The nine emotes that the player takes into a match: choose a slot, then what goes in it.</summary>
public sealed class EmotesState : ProfileTabState
{
    private readonly EmotesView view;
    private int emotesIndex;

    public EmotesState(UIMachine machine) : base("EmotesState", machine, ProfileTab.Emotes) =>
        view = new EmotesView(ui, Page, this);

    public override void StateEnter()
    {
        base.StateEnter();
        ScaleIn(ui.Shell.Tweens.emotesGroups);

        var player = Store.Player;
        view.Show(
        [
            player.player_emoji_slot1, player.player_emoji_slot2, player.player_emoji_slot3,
            player.player_emoji_slot4, player.player_emoji_slot5, player.player_emoji_slot6,
            player.player_emoji_slot7, player.player_emoji_slot8, player.player_emoji_slot9,
        ]);
        EmotesMainButton(emotesIndex);
    }

    public override void StateExit()
    {
        base.StateExit();
        ScaleOut(ui.Shell.Tweens.emotesGroups);
    }

    internal void EmotesMainButton(int index) => view.Mark(emotesIndex = index);

    internal Task ChangeEmotes(int index)
    {
        view.circleButtons[emotesIndex].Emote.Sprite = Avatars.Shared.GetEmoteData(index);
        view.circleButtons[emotesIndex].Emote.Bump(1.4f);
        return Store.SetEmojiSlot($"player_emoji_slot{emotesIndex + 1}", index);
    }
}
