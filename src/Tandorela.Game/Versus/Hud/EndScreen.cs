/*
 * Builds the full-screen cover of a finished match once, hidden, and plays it when the match is
 * decided. EndAnimations fades it in and then reveals the figure in its winning or losing form;
 * MakeRoom later lifts that figure clear of the result panel.
 */
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Rigs;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Effects;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Game.Versus.Hud;

/// <summary>What covers a finished match: the player's dragon, on the winner's platform or in the rain.</summary>
public sealed class EndScreen : IHasNode
{
    private const float FadeTime = 0.2f;
    private const float canvasGroupWait = 0.25f;
    private const float RiseTime = 0.45f;

    /// <summary>Where the dragon stands once the result panel has come.</summary>
    private const float AbovePanel = 520;

    /// <summary>
    /// The first dragon only fills the rig until EndAnimations puts in the player's own.
    /// </summary>
    private readonly Rig dragon = Kit.Rig(DragonLook.ByNumber[0].Rig, 540).Named("end-dragon");
    private readonly Rig WinnerPlatform = Kit.Rig("platform", 620).At(0, -290);
    private readonly Image rays = Kit.Rays(900, Theme.Gold.Top);
    private readonly Particles WinParticle = MatchEffects.ConfettiRain();
    private readonly Particles LoseParticle = MatchEffects.Rain();
    private readonly Node figure;

    public EndScreen()
    {
        figure = new Node("figure").Holding(Kit.Glow(900, Theme.Violet.Top), rays, WinnerPlatform, dragon).Hidden();
        Node = new Node("end-screen").Sized(Screen.Size).Blocking().Hidden()
            .Holding(Kit.Backdrop("backdrops/arena"), figure, WinParticle, LoseParticle);

        // The confetti falls once the platform has risen.
        var rise = WinnerPlatform.Node.Add(new SpineEventController { spineAnimName = "animation" });
        // Bound once here, so the confetti follows the platform's animation and EndAnimations
        // starts only the rain itself.
        rise.spineEndEvent.Bind(WinParticle.Play);
    }

    public Node Node { get; }

    public void EndAnimations(bool winOrLose, int dragonNumber)
    {
        // Made transparent before it is shown, so that it can't flash up at full strength.
        Node.Faded(0).Show();
        Node.FadeTo(1, FadeTime);
        // The 0.25 s outlast the 0.2 s fade, so the figure appears on a backdrop that is already
        // solid.
        Node.After(canvasGroupWait, () =>
        {
            // A lost match has neither rays nor platform.
            rays.Node.Active = WinnerPlatform.Node.Active = winOrLose;
            figure.Show();
            dragon.Name = DragonLook.ByNumber[dragonNumber].Rig;
            dragon.Play(winOrLose ? "Win" : "Lose", thenLoop: winOrLose ? "cheer" : "sad");
            if (!winOrLose)
            {
                LoseParticle.Play();
            }
        });
    }

    public void MakeRoom() => figure.MoveYTo(AbovePanel, RiseTime).Ease(Ease.OutCubic);
}
