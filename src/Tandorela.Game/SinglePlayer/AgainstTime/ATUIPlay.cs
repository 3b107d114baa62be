using Tandorela.Game.Frame.Machines;

namespace Tandorela.Game.SinglePlayer.AgainstTime;

/// <summary>Keeps the clock's face in step with the clock.</summary>
public sealed class ATUIPlay(AgainstTimeUIManager guiManager) : BaseState<AgainstTimeUIManager>("ATUIPlay", guiManager)
{
    public override void StateUpdate() => Machine.Hud.Clock.Show(Machine.Player.SecondsLeft);
}
