/*
 * Decides what a press on play does. Online, it enters the play page at once but holds its shelves
 * while the button dips to 0.9 and returns, two steps of 0.15. Only then do the shelves spring up.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board;
using Tandorela.Game.Online;

namespace Tandorela.Game.Menu.Home;

/// <summary>The home screen's play button. Offline, the timed mode is the only game there is.</summary>
internal sealed class ButtonLean : Component
{
    private const float DipScale = 0.9f;
    private const float DipTime = 0.15f;

    public required UIMachine ui { get; init; }

    public required Node playAnimationGameObj { get; init; }

    public void InteractButton()
    {
        if (GameModManager.IsOffline)
        {
            ui.Launch(GameType.AgainstTime, GameScenes.Timed);
            return;
        }

        var shelves = ui.PlayButtonState;
        shelves.Enter();
        // Must come before the dip, whose end releases the shelves.
        shelves.HoldShelves();
        playAnimationGameObj.ScaleTo(DipScale, DipTime)
            .Then(() => playAnimationGameObj.ScaleTo(1, DipTime).Then(shelves.SpringUp));
    }
}
