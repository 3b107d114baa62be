using Tandorela.Engine;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>Plays a side of a versus match with all that a player may do, and much that a player should not.</summary>
public sealed class VersusBot(Pilot game, Chance chance)
{
    /// <summary>Does one thing while it has the move, and then fidgets.</summary>
    public void Act()
    {
        // Often the clock is left with less time than the move will take.
        if (chance.Happens(0.12f))
        {
            LetTheClockRunDown();
        }

        switch (chance.Range(0, 20))
        {
            case 0:
                LookAway();
                break;
            case 1 or 2 or 3:
                game.Fumble(chance);
                break;
            case 4 or 5 or 6 or 7 or 8:
                UseSkill(chance.Pick(ItemKeys.Skills));
                break;
            case > 14 when game.Targets().Contains("boost"):
                game.Tap(game.Find("boost").ScreenPosition);
                break;
            default:
                Move();
                break;
        }

        for (var left = chance.Happens(0.3f) ? chance.Range(1, 40) : 0; left > 0 && !game.Match.GameEnd; left--)
        {
            game.Fumble(chance);
        }
    }

    /// <summary>Taps where the button is, whether or not it answers: the clock may run out on the way.</summary>
    private void UseSkill(string key)
    {
        if (game.Targets().Contains("skills-up"))
        {
            game.Tap(game.Find("skills-up").ScreenPosition);
            game.Wait(0.4f);
            game.Tap(game.Find(key).ScreenPosition);
        }

        if (game.Targets().Contains("skills-down"))
        {
            game.Tap(game.Find("skills-down").ScreenPosition);
        }

        game.Wait(0.4f);
    }

    /// <summary>The server's clock cannot be set, only waited for: until about the tick that locks the board.</summary>
    private void LetTheClockRunDown()
    {
        game.Match.MoveTimeLocalVariable = chance.Between(0, 0.5f);
        if (game.Read(() => GameManager.IsOnline))
        {
            var left = chance.Between(2.05f, 2.8f);
            game.Until(() => InGameUIManager.Instance.Mine.Timer.Value < left || !game.HasTheMove);
        }
    }

    private void Move()
    {
        if (!game.PlayBestMove())
        {
            throw game.Breach($"The board offers no move: {string.Join(" / ", game.ReadBoard())}");
        }
    }

    private void LookAway()
    {
        game.World.SetFocus(false);
        game.Wait(chance.Between(0, 40));
        game.World.SetFocus(true);
    }
}
