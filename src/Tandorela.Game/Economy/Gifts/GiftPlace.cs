/*
 * Shows a static gift as a picture and a dynamic one as a pooled effect, and keeps hold of the
 * champagne alone, since a later static gift hands it back to the pool.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;

namespace Tandorela.Game.Economy.Gifts;

/// <summary>Where the gifts for one side land. There is room for one bottle of champagne.</summary>
public sealed class GiftPlace : IHasNode
{
    private readonly Image image = Kit.Picture(null, 130).Named("gift");
    private Node? champagne;

    private static AudioManager Audio => AudioManager.Instance;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public GiftPlace() => Node = new Node("gift-place").Holding(image);

    public Node Node { get; }

    public void Show(MatchGift gift)
    {
        Audio.PlayEffect("effects/item-land");
        // A dynamic gift empties the picture, or the last static gift would stay behind its
        // effect.
        image.Sprite = gift.GiftType == GiftType.Static ? gift.GiftSprite : (Sprite?)null;
        image.Bump(2);
        if (gift.ParticlePoolType == GamePoolType.Champagne)
        {
            // While a bottle stands, another champagne takes nothing from the pool.
            champagne ??= Pools.GameInstantiateByPosition(GamePoolType.Champagne, Vector2.Zero, Node);
        }
        else if (gift.GiftType == GiftType.Dynamic)
        {
            // This leaves a standing bottle in place.
            Pools.GameInstantiateByPosition(gift.ParticlePoolType, Vector2.Zero, Node);
        }
        else if (champagne is not null)
        {
            Pools.GameDestroy(GamePoolType.Champagne, champagne);
            // Forgotten once returned, so that the next champagne takes one from the pool again.
            champagne = null;
        }
    }
}
