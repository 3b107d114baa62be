/*
 * Shows a side's remaining moves as a row of lights, scaled up while a move is left and down to
 * nothing once it is spent. Show compares the new count with the one shown last, so that only
 * lights going out at that moment burst.
 */
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.Look.Surfaces;

namespace Tandorela.Game.Versus.Hud;

/// <summary>A light for each move that a side has left in its turn.</summary>
public sealed class MovePips : IHasNode
{
    private const float Width = 78;
    private const float Height = 38;
    private const float ChangeTime = 0.25f;

    private readonly (Image Light, Particles Burst)[] pips;
    private int lit = GameData.MovesPerTurn;

    public MovePips(Palette palette)
    {
        pips = [.. Enumerable.Range(0, lit).Select(_ => (
            Kit.Picture(new SlabSprite(palette, Height, Lip: 0) { Outlined = false }, Width - 10, Height - 10),
            MatchEffects.PipBurst(palette.Top)))];
        Node = Kit.Row(8, pips.Select(pip => Kit.Well(Width, Height, Height).Holding(pip.Light, pip.Burst))).Named("moves");
    }

    public Node Node { get; }

    public void Show(int moveCount)
    {
        foreach (var (index, pip) in pips.Index())
        {
            pip.Light.ScaleTo(index < moveCount ? 1 : 0, ChangeTime).Ease(index < moveCount ? Ease.OutBack : Ease.InBack);
            // Going from 2 moves to 1, only index 1 passes; a rising count bursts nothing.
            if (index >= moveCount && index < lit)
            {
                pip.Burst.Play();
            }
        }

        // Stored after the loop, which still needs the previous count.
        lit = moveCount;
    }
}
