using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Backend;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Social;

/// <summary>The emote button, the picker with the player's nine emotes, and the two places where emotes play.</summary>
public sealed class EmoteBooth : Component
{
    private const float ShowTime = 2;
    private const float RestTime = 2;
    private const float SlotSize = 190;

    /// <summary>Until when the opponent's latest emote shows.</summary>
    private double theirsShowUntil = double.MinValue;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public required Button EmoteButton { get; init; }

    /// <summary>Holds the picker, and closes it on a tap anywhere else.</summary>
    public required Node EmoteMask { get; init; }

    public required Node EmoteParticleParent { get; init; }

    public required Node OpponentEmoteParticleParent { get; init; }

    public static EmoteBooth Build()
    {
        var booth = new EmoteBooth
        {
            EmoteButton = Kit.IconButton("emote", "icons/smile", size: 96).At(-110, MatchLayout.Boosts),
            EmoteMask = Kit.Box(Screen.Width, Screen.Height).Named("emote-mask").Hidden(),
            EmoteParticleParent = Place(side: -1),
            OpponentEmoteParticleParent = Place(side: 1),
        };
        var slots = ModelContainer.Shared.Player.EmoteSlots.Select((emote, slot) =>
            Kit.Pressable($"emote-{slot + 1}", SlotSize, SlotSize, EmoteView.Build(emote, SlotSize))
                .Does(() => booth.EmoteSlot(emote)));
        var emotesPanel =
            Kit.Frame(700, 710).Named("emotes").At(0, MatchLayout.Boosts + 420).Holding(Kit.Grid(3, 14, slots).At(0, 7));

        booth.EmoteButton.Does(booth.ControlEmotePopup);
        booth.EmoteMask.With(new Button().Does(booth.ControlEmotePopup))
            .Holding(emotesPanel.With(new Button()).PoppingIn(0.3f, 0.35f));
        return new Node("emote-booth")
            .Holding(booth.EmoteButton, booth.EmoteParticleParent, booth.OpponentEmoteParticleParent, booth.EmoteMask)
            .Add(booth);
    }

    public void Receive(int emote) => Run(EmoteSlotControl(emote, emoteFromServer: true));

    /// <summary>
    /// Plays an emote. Either side's locks the player's button for a while; one that does not exist, and one of the
    /// opponent's that comes while another of theirs is showing, is ignored.
    /// </summary>
    private IEnumerator<Wait> EmoteSlotControl(int emote, bool emoteFromServer)
    {
        var kind = Avatars.Shared.GetEmoteParticleType(emote);
        if (kind == GamePoolType.None || (emoteFromServer && World.Clock.Time < theirsShowUntil))
        {
            yield break;
        }

        theirsShowUntil = emoteFromServer ? World.Clock.Time + ShowTime : theirsShowUntil;

        EmoteMask.Hide();
        EmoteButton.Interactable = false;
        var place = emoteFromServer ? OpponentEmoteParticleParent : EmoteParticleParent;
        var show = Pools.GameInstantiate(kind, place);
        place.Show();
        yield return Wait.Seconds(ShowTime);
        Pools.GameDestroy(kind, show);
        place.Active = place.Children.Count > 1;
        yield return Wait.Seconds(RestTime);
        EmoteButton.Interactable = true;
    }

    /// <summary>A bubble over a side's dragon. Its first child is the bubble's own picture.</summary>
    private static Node Place(int side) => Kit.Box(250, 250).At(side * 350, MatchLayout.Dragons - 20).Hidden().PoppingIn(0.3f)
        .Holding(Kit.Slab(Theme.Paper, 310, 310, radius: 155));

    private void ControlEmotePopup() => EmoteMask.Active = !EmoteMask.Active;

    /// <summary>A slot that holds no emote that exists shows the default picture, and sends nothing.</summary>
    private void EmoteSlot(int emote)
    {
        EmoteMask.Hide();
        if (!Emote.All.Has(emote))
        {
            return;
        }

        ClientSend.Emote(emote);
        Run(EmoteSlotControl(emote, emoteFromServer: false));
    }
}
