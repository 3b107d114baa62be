using Tandorela.Engine;
using Tandorela.Game.Frame.Machines;
using Tandorela.Game.Versus.Computer;
using Tandorela.Game.Versus.Hud;

namespace Tandorela.Game.Versus.Rules;

/// <summary>The time before the match begins.</summary>
public sealed class StartState(GameManager match) : BaseState<GameManager>("StartState", match)
{
    public override void StateEnter()
    {
        base.StateEnter();
        Machine.MoveTimeLocalVariable = GameData.Shared.MoveTime;
    }
}

/// <summary>A side's turn. Against the computer it runs the turn timer; online the game server does.</summary>
public sealed class PlayState(GameManager match) : BaseState<GameManager>("PlayState", match)
{
    private const float countDownVolumeIncreaseValue = 0.3f;
    private const float LoudestCountDown = 0.85f;

    private float countDownVolume;

    private static InGameUIManager UI => InGameUIManager.Instance;

    private static AIManager Computer => AIManager.Instance;

    private static PlayerManager Player => PlayerManager.Instance;

    public override void StateEnter()
    {
        base.StateEnter();
        if (GameManager.AgainstComputer)
        {
            Player.StartTheGame = true;
            Computer.StartTheGame = true;
        }

        countDownVolume = 0;
        GameManager.SetCountDownVolume();
    }

    public override void StateUpdate()
    {
        if (!GameManager.AgainstComputer || Machine.GameEnd || !Machine.DecreaseTimer)
        {
            return;
        }

        var left = Machine.MoveTimeLocalVariable -= World.Clock.DeltaTime;
        UI.TurnOwner.Timer.Value = left;
        if (left < GameData.Shared.CountDownSoundPlayTime && countDownVolume < LoudestCountDown)
        {
            countDownVolume += countDownVolumeIncreaseValue * World.Clock.DeltaTime;
            GameManager.SetCountDownVolume(countDownVolume);
        }

        // A move begun in time is played out first, or its points would go to the other side.
        if (left < 0 && !GameManager.IsMoveRunning)
        {
            Machine.EndTurn();
        }
    }
}
