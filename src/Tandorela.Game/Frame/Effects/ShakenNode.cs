using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;

namespace Tandorela.Game.Frame.Effects;

/// <summary>One node's wander away from its rest position, and back.</summary>
internal sealed class ShakenNode(Node node)
{
    private const float Rounding = 0.001f;

    private Vector2 rest = node.Position;
    private Vector2 offset;
    private float strength;
    private float playLeft;
    private float endTime;
    private float returnLeft;

    public Node Node => node;

    public bool IsAtRest => playLeft <= 0 && offset == Vector2.Zero;

    /// <summary>Of two shakes at once, the stronger is felt and the longer decides the end.</summary>
    public void Jolt(float playTime, float newStrength, float shakeEndTime)
    {
        strength = playLeft > 0 ? MathF.Max(strength, newStrength) : newStrength;
        playLeft = MathF.Max(playLeft, playTime);
        endTime = returnLeft = shakeEndTime;
    }

    public void Advance(float seconds, Chance chance)
    {
        if (playLeft > 0)
        {
            playLeft -= seconds;
            Displace(offset + (chance.InsideUnitCircle() * strength * Share(seconds, endTime)));
        }
        else
        {
            Displace(offset * (1 - Share(seconds, returnLeft)));
            returnLeft -= seconds;
        }
    }

    public void MoveFirstPosition() => Displace(Vector2.Zero);

    private static float Share(float seconds, float whole) => seconds >= whole - Rounding ? 1 : seconds / whole;

    /// <summary>If something else has moved the node since the last frame, it comes to rest where that put it.</summary>
    private void Displace(Vector2 newOffset)
    {
        var left = rest + offset;
        rest = new Vector2(node.X == left.X ? rest.X : node.X, node.Y == left.Y ? rest.Y : node.Y);
        offset = newOffset;
        node.Position = rest + offset;
    }
}
