/*
 * Grows a pooled spell node on each background tile, then shrinks them all away before the targets
 * pop. The rig's Landing event starts SpawnSpell and keeps its routine in growing, which
 * BeforePopping waits on, so Landing must have run first. The spells list carries the nodes from
 * one routine to the other.
 */
using Tandorela.Engine;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;

namespace Tandorela.Game.Versus.Dragons;

/// <summary>Overgrows the whole board. When the growth withers, its targets go with it.</summary>
public sealed class LeafDragon() : Dragon(Element.Leaf)
{
    private const float spellScaleTime = 0.25f;

    private readonly List<Node> spells = [];
    private Routine? growing;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public override IReadOnlyDictionary<string, Action> AnimationData => new Dictionary<string, Action>
    {
        ["Landing"] = () => growing = Player.Run(SpawnSpell()),
        ["Spell"] = Stage.Petals.Play,
        [nameof(Pop)] = Pop,
    };

    public override void StartAnimation(IReadOnlyList<Dot> targets)
    {
        base.StartAnimation(targets);
        DelayShake();
    }

    /// <summary>The marks come one a frame, so at a low frame rate they may still be coming.</summary>
    protected override IEnumerator<Wait> BeforePopping()
    {
        // Until the growth ends, SpawnSpell still adds to spells, and a list that changes during a
        // foreach makes the loop throw.
        yield return growing!;
        foreach (var spell in spells)
        {
            spell.ScaleTo(0, spellScaleTime).Ease(Ease.OutBounce);
            yield return Wait.NextFrame;
        }

        // The last spell began shrinking last and all take 0.25 s, so its end is the end for the
        // rest too.
        yield return Wait.WhileTweening(spells[^1]);
        spells.ForEach(spell => Pools.GameDestroy(GamePoolType.LeafDragonSpell, spell));
        spells.Clear();
    }

    private IEnumerator<Wait> SpawnSpell()
    {
        var targets = popElements;
        Helper.Vibrate();
        foreach (var tile in Board.BackgroundTiles)
        {
            // Spawned at scale zero so that it grows from nothing.
            spells.Add(Board.Mode.Layers.Spawn(GamePoolType.LeafDragonSpell, tile).Scaled(0));
            spells[^1].ScaleTo(1, spellScaleTime).Ease(Ease.OutBounce);
            yield return Wait.NextFrame;
        }

        yield return Wait.WhileTweening(spells[^1]);
        foreach (var piece in targets)
        {
            Lift(piece);
            piece.Shake();
            yield return Wait.NextFrame;
        }
    }
}
