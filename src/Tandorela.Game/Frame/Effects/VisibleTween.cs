using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;

namespace Tandorela.Game.Frame.Effects;

/// <summary>The staggered entrances and the endless little motions of the menu's screens.</summary>
public sealed class VisibleTween : Component, ISingleton
{
    private const float ScaleTime = 0.4f;
    private const float FadeTime = 0.15f;
    private const float Stagger = 0.05f;
    private const float DissolveTime = 0.8f;
    private const float DissolveStagger = 0.2f;
    private const float BobTime = 2;

    private readonly HashSet<Node> bobbing = [];

    public static IEnumerator<Wait> ScaleGroupController(IEnumerable<IHasNode> thisGroup) =>
        OneByOne(thisGroup, Stagger, item => item.ScaleTo(1, ScaleTime).Ease(Ease.OutBack));

    public static IEnumerator<Wait> CanvasGroupController(IEnumerable<IHasNode> thisGroup) =>
        OneByOne(thisGroup, Stagger, FadeIn);

    /// <summary>Lets each picture take shape out of nothing.</summary>
    public static IEnumerator<Wait> DissolveController(IEnumerable<Dissolve> thisDissolve) =>
        OneByOne(thisDissolve, DissolveStagger, effect => effect.TweenValue(1, 0, DissolveTime, left => effect.Amount = left));

    /// <summary>Bobs each sprite between its height on the screen and a multiple of it.</summary>
    public void HomeMoveSpritePingPong(IEnumerable<Node> sprites, float strength) => Bob(sprites, height => height * strength);

    private static void FadeIn(IHasNode item) => item.FadeTo(1, FadeTime).Ease(Ease.InExpo);

    private static IEnumerator<Wait> OneByOne<T>(IEnumerable<T> items, float pause, Action<T> start)
    {
        foreach (var item in items.ToList())
        {
            start(item);
            yield return Wait.Seconds(pause);
        }
    }

    /// <summary>A sprite that bobs already is left alone, or it would creep away with every visit to its screen.</summary>
    private void Bob(IEnumerable<Node> sprites, Func<float, float> heightFrom)
    {
        foreach (var sprite in sprites.Where(bobbing.Add))
        {
            var height = sprite.ScreenPosition.Y;
            sprite.MoveYTo(sprite.Y + heightFrom(height) - height, BobTime).PingPong();
        }
    }
}
