using Tandorela.Engine.Widgets;
using Tandorela.Game.Board;
using Tandorela.Game.Versus.Client;
using Tandorela.Game.Versus.Rules;

namespace Tandorela.Game.Versus.Hud;

// Scores, moves, timers and boosts.
public sealed partial class InGameUIManager
{
    /// <summary>A little less than the second between two of the server's ticks.</summary>
    private const float TickGlideTime = 0.95f;

    public Button MyBoostButtonn => Mine.Boost.Button;

    private static Boost MyBoost => Player.MyBoost;

    public void UpdateScoreBoard()
    {
        Mine.Score.Show(Board.PlayerScore);
        Theirs.Score.Show(Board.OpponentScore);
    }

    /// <summary>
    /// Adds points to the badge of the running turn. They reach the score when the turn ends. Each count-up of the player's
    /// points tells the game server the new score, but for the boost's strike, and for a dragon's pop until its show ends.
    /// </summary>
    public void IncreaseScore(ScoreRise rise)
    {
        (rise.IsLocal ? Mine : Theirs).Score.AddToTurn(rise.To - rise.From);
        if (rise.IsLocal && rise.Source is not (ScoreSource.RocketStrike or ScoreSource.Dragon))
        {
            ClientSend.Score(rise.To);
        }
    }

    /// <summary>Counts the score of the side whose turn is ending up to its new total.</summary>
    public void CountUpTurn() => TurnOwner.Score.CountTo(IsLocalTurn ? Board.PlayerScore : Board.OpponentScore);

    /// <summary>Shows how many moves the side whose turn it is has left.</summary>
    public void ChangeMoveSprites(int moveCount) => TurnOwner.Moves.Show(moveCount);

    /// <summary>Fills both timers with the length of a turn.</summary>
    public void ControlSliders()
    {
        Mine.Timer.Fill(Data.MoveTime);
        Theirs.Timer.Fill(Data.MoveTime);
    }

    /// <summary>Follows a tick of the server's clock.</summary>
    public void ChangeTimeSlider(float timer)
    {
        secondsSinceTick = 0;
        Mine.Timer.GlideTo(timer, TickGlideTime);
        Theirs.Timer.GlideTo(timer, TickGlideTime);
    }

    /// <summary>Gives the player's boost its quest, and draws both sides' gauges from it.</summary>
    public void InitBoostSliders(Quest quest)
    {
        MyBoost.InitBoost(quest);
        Mine.Boost.Begin(quest);
        Theirs.Boost.Begin(quest);
    }

    /// <param name="buttonCheck">Whether the gauge may also give way to the button, or come back in its place.</param>
    public void BoostCheck(bool buttonCheck)
    {
        Mine.Boost.Show(MyBoost.questCurrentCount);
        if (buttonCheck)
        {
            Mine.Boost.ShowButton(MyBoost.CanBeUsed);
            MyBoostButtonn.Interactable = true;
        }
    }

    /// <param name="asTold">Whether the count comes from the game server, and is shown as it comes.</param>
    public void ShowOpponentBoost(int count, bool asTold = false)
    {
        Theirs.Boost.Show(count, asTold);
        Theirs.Boost.ShowButton(count >= MyBoost.questTargetCount);
    }
}
