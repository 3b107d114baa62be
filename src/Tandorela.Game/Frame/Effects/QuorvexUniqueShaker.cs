using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>
/// Jolts groups of nodes. Each frame a node heads for a random point within <c>strength</c> of where it is, at the pace that
/// would get it there in <c>shakeEndTime</c>: with 0.15 s, a strength of 40 is a tremor and 120 a hard landing.
/// However shakes overlap, and whoever stops waiting for them, every node comes back to rest.
/// </summary>
public sealed class QuorvexUniqueShaker : Component, ISingleton
{
    private readonly List<ShakenNode> shaken = [];

    public void PlayLocalShake(
        float playTime, float strength, IEnumerable<IHasNode> shakeElements, float shakeEndTime,
        bool waitMoveFirstPosition = false) =>
        Run(PlayLocalShakeCoroutine(playTime, strength, shakeElements, shakeEndTime, waitMoveFirstPosition));

    /// <summary>Lasts as long as the shake and, if asked, as the way back. A shake of nothing is over at once.</summary>
    public IEnumerator<Wait> PlayLocalShakeCoroutine(
        float playTime, float strength, IEnumerable<IHasNode> shakeElements, float shakeEndTime,
        bool waitMoveFirstPosition = false)
    {
        var shakes = 0;
        foreach (var element in shakeElements)
        {
            InitializeShaker(element.Node).Jolt(playTime, strength, shakeEndTime);
            shakes++;
        }

        if (shakes == 0)
        {
            yield break;
        }

        yield return Wait.Seconds(playTime);
        if (waitMoveFirstPosition)
        {
            yield return Wait.Seconds(shakeEndTime);
            yield return Wait.NextFrame;
        }
    }

    public IEnumerator<Wait> OneShotPlayLocalShakeCoroutine(
        float playTime, float strength, IHasNode shakeElement, float shakeEndTime, bool waitMoveFirstPosition = false) =>
        PlayLocalShakeCoroutine(playTime, strength, [shakeElement], shakeEndTime, waitMoveFirstPosition);

    protected override void OnLateUpdate()
    {
        foreach (var element in shaken)
        {
            element.Advance(DeltaTime, World.Decoration);
        }

        shaken.RemoveAll(static element => element.IsAtRest);
    }

    protected override void OnDisable()
    {
        shaken.ForEach(element => element.MoveFirstPosition());
        shaken.Clear();
    }

    /// <summary>A node that is still shaking keeps the rest position that it had before its first shake.</summary>
    private ShakenNode InitializeShaker(Node node)
    {
        if (shaken.Find(element => element.Node == node) is not { } found)
        {
            shaken.Add(found = new ShakenNode(node));
        }

        return found;
    }
}
