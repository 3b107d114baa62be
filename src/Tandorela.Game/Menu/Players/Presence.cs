using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Menu.Players;

/// <summary>A lamp and a word that tell whether a player is online.</summary>
public sealed class Presence : IHasNode
{
    private const float LampSize = 30;
    private const float Gap = 12;

    private static readonly Palette Unlit = new(0xd5d0e6, 0x9a93b8, 0x6d668c);

    private readonly Image lamp = Kit.Picture(null, LampSize);
    private readonly Label word;

    public Presence(float width)
    {
        word = Kit.Value(PlayerPlate.Detail, width - LampSize - Gap, 42);
        Node = Kit.Row(Gap, lamp, word).Named("presence");
    }

    public Node Node { get; }

    public bool IsOnline { get; private set; }

    public void Show(string player_online_statu)
    {
        IsOnline = player_online_statu == "online";
        lamp.Sprite = new SlabSprite(IsOnline ? Theme.Green : Unlit, LampSize, Lip: 0) { Outlined = false };
        word.Key = IsOnline ? "online" : "offline";
    }
}
