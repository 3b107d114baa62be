using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Menu.Players;

/// <summary>A lamp and a word that tell whether a player is online.</summary>
public sealed class Presence : IHasNode
{
    private const float LampSize = 30;
    private const float Gap = 12;
    private const float FadeTime = 0.5f;

    private static readonly Palette Unlit = new(0xd5d0e6, 0x9a93b8, 0x6d668c);

    private readonly Image lamp = Kit.Picture(null, LampSize);
    private readonly Label word;

    /// <param name="fadesIn">Whether the lamp first comes up by fading in, once, when it is first lit.</param>
    public Presence(float width, bool fadesIn = false)
    {
        word = Kit.Value(PlayerPlate.Detail, width - LampSize - Gap, 42);
        Node = Kit.Row(Gap, lamp.Named("lamp"), word).Named("presence");
        lamp.Node.Active = !fadesIn;
    }

    public Node Node { get; }

    public bool IsOnline { get; private set; }

    public void Show(string player_online_statu)
    {
        IsOnline = player_online_statu == "online";
        lamp.Sprite = new SlabSprite(IsOnline ? Theme.Green : Unlit, LampSize, Lip: 0) { Outlined = false };
        word.Key = IsOnline ? "online" : "offline";
        if (!lamp.Node.Active)
        {
            lamp.Node.Show();
            lamp.Node.Alpha = 0;
            lamp.FadeTo(1, FadeTime);
        }
    }
}
