using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Versus.Rules;
using Tandorela.Game.Versus.Skills;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>Watches every frame of a match against the computer. What it objects to becomes a fault.</summary>
public sealed class VersusReferee(Pilot game, DB_User_Data_Model expected) : Component
{
    private int soundsHeard = game.Sounds.Count;
    private (int Mine, int Theirs) scores;
    private bool wasLocalTurn = true;
    private bool wasMoving;
    private bool boardWasBusy;

    protected override void OnLateUpdate()
    {
        var (match, player, board) = (GameManager.Instance, PlayerManager.Instance, BoardData.Shared);
        var (isMoving, now) = (GameManager.IsMoveRunning, (Mine: board.PlayerScore, Theirs: board.OpponentScore));
        Require(wasLocalTurn ? now.Theirs == scores.Theirs : now.Mine == scores.Mine, "Points went to the side that waits.");
        Require(player.IsLocalTurn == wasLocalTurn || !isMoving, "The turn passed in the middle of a move.");
        Require(match.Result is null || (now == scores && !player.TakesMoves), "The match went on after its result.");
        if (wasMoving && !isMoving && !match.IsClosed)
        {
            game.CheckBoardIsWhole();
        }

        CountSkills(player);
        (scores, wasLocalTurn, wasMoving, boardWasBusy) = (now, player.IsLocalTurn, isMoving, board.IsBusy);
    }

    /// <summary>Goes by what the player hears and sees on their own turn, not by what the game tells the backend.</summary>
    private void CountSkills(PlayerManager player)
    {
        for (; soundsHeard < game.Sounds.Count; soundsHeard++)
        {
            var used = game.Sounds[soundsHeard] switch
            {
                var sound when sound.StartsWith("effects/dragon-", StringComparison.Ordinal) =>
                    player.Skills.Powers.FirstOrDefault(
                        power => sound.EndsWith(Element.Of(power.ElementType)!.Name, StringComparison.Ordinal)),
                "effects/skill-hammer" when !BoardData.Shared.IsBusy => player.Skills.Tools[0],
                "effects/skill-hint" => player.Skills.Tools[1],
                "effects/skill-shuffle" when BoardData.Shared.refillEnded && !boardWasBusy && !IsChangingRounds =>
                    player.Skills.Tools[2],
                "effects/skill-special" when BoardData.Shared.refillEnded => FlyingSpecial(player),
                _ => null,
            };
            if (used is not null && wasLocalTurn)
            {
                expected.SetCount(used.SkillNameOnAPI, expected.CountOf(used.SkillNameOnAPI) - 1);
            }
        }
    }

    /// <summary>
    /// The board shuffles by itself when a move, or the doubles of round three, leave no move, and that sounds like the skill.
    /// The skill begins on a still board.
    /// </summary>
    private static bool IsChangingRounds => GameManager.Instance.CurrentState is RoundChangeState;

    private static InGameSkill? FlyingSpecial(PlayerManager player) => player.Skills.Specials.FirstOrDefault(skill =>
        player.View.Node.Descendants().Any(node =>
            node.Find<Dot>() is { } piece && piece.poolType == skill.ElementType
                && piece.Parts.SpecialElementSkillTrail.Node.Active));

    private void Require(bool holds, string problem)
    {
        if (!holds)
        {
            throw game.Breach(problem);
        }
    }
}
