/*
 * Assembles the dragon as a button around an animated rig. Show picks the rig and starts the idle
 * loop, and each idle clip that completes may lead to a cheer. A tap asks for the same cheer,
 * which then falls back to idle.
 */
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Menu.Home;

/// <summary>The player's dragon at home. It breathes and blinks, and cheers now and then or when it is tapped.</summary>
internal sealed class HomeDragon(Rig rig) : Component
{
    private const string Idle = "idle";
    /// <summary>
    /// On average one completed idle clip in five leads to a cheer.
    /// </summary>
    private const float CheerChance = 0.2f;

    public static HomeDragon Build(float size)
    {
        var rig = new Node("dragon").Sized(size).Add(new Rig());
        var shadow = Kit.Picture(new RoundedBox(Theme.Ink.WithAlpha(0.18f), size), size * 0.5f, size * 0.08f)
            .At(0, -size * 0.44f);
        var button = new Node("home-dragon").Sized(size * 0.7f, size * 0.9f).Holding(shadow, rig).Add(new Button());
        var dragon = button.Node.Add(new HomeDragon(rig));
        button.Does(Helper.ButtonClickAndVibration).Does(dragon.Cheer);
        return dragon;
    }

    public void Show(DragonLook look)
    {
        rig.Name = look.Rig;
        rig.Play(Idle, loop: true);
    }

    protected override void OnCreate() => rig.Completed.Bind(clip =>
    {
        // The end of a cheer is ignored here, so a cheer cannot set off the next by chance.
        if (clip == Idle && World.Decoration.Happens(CheerChance))
        {
            Cheer();
        }
    });

    private void Cheer()
    {
        // Taps during a cheer do not restart it, and taps before Show do nothing.
        if (rig.Clip == Idle)
        {
            rig.Play("cheer", thenLoop: Idle);
        }
    }
}
