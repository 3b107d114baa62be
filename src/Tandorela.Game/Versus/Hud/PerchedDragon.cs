using System.Numerics;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Hud;

/// <summary>A side's dragon beside its score. It flies in with the intro, and follows the match from there.</summary>
public sealed class PerchedDragon : IHasNode
{
    private const float Size = 310;
    private const float LightTime = 0.4f;
    private const string Idle = "idle";

    private readonly Vector2 perch;
    private readonly Rig rig;
    private readonly Image light;

    public PerchedDragon(Vector2 perch, Palette palette, bool facesRight)
    {
        this.perch = perch;
        rig = Kit.Rig(DragonLook.ByNumber[0].Rig, Size);
        rig.Node.Scale = new Vector2(facesRight ? 1 : -1, 1);
        light = Kit.Glow(Size * 1.5f, palette.Top).Faded(0);
        Body = new Node("dragon").At(perch).Holding(rig).Hidden();
        Node = new Node("perch").Holding(light.At(perch), Body);
    }

    public Node Node { get; }

    /// <summary>The dragon itself, placed in the screen's own space.</summary>
    public Node Body { get; }

    /// <summary>Shows the dragon of a number, from 1 to 5.</summary>
    public void Appear(int dragonNumber)
    {
        rig.Name = DragonLook.ByNumber[dragonNumber].Rig;
        Hold(Idle);
        Body.Show();
    }

    public Tween FlyTo(Vector2 place, float scale, float seconds, Ease ease)
    {
        Hold("fly");
        Body.ScaleTo(scale, seconds).Ease(Ease.InOutSine);
        return Body.MoveTo(place, seconds).Ease(ease).Then(() => Hold(Idle));
    }

    public void FlyHome(float seconds) => FlyTo(perch, 1, seconds, Ease.InOutCubic);

    /// <summary>Comes back from wherever the intro has hung it.</summary>
    public void Settle() => Body.SetParent(Node);

    public void React(string clip) => rig.Play(clip, thenLoop: Idle);

    public void Hold(string clip) => rig.Play(clip, loop: true);

    public void Spotlight(bool on) => light.FadeTo(on ? 1 : 0, LightTime);
}
