using System.Numerics;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Versus.Dragons;
using Tandorela.Game.Versus.Skills;

namespace Tandorela.Game.Versus.Hud;

// The skills' buttons and their shows.
public sealed partial class InGameUIManager
{
    private const float SkillWeatherTime = 1.6f;

    /// <summary>Snow falls from the top edge of the board.</summary>
    private const float SnowHeight = 480;

    public required SkillPanel SkillPanel { get; init; }

    public required HammerView Hammer { get; init; }

    public required DragonStage Dragons { get; init; }

    /// <summary>Closes every skill's button or, on the player's turn, opens those that can be used.</summary>
    public void ControlSkillButtons(bool closeAll)
    {
        foreach (var skill in SkillPanel.SkillButtons)
        {
            skill.Button.Interactable = !closeAll && IsLocalTurn && skill.SkillSO.IsAvailable;
        }
    }

    /// <summary>A button whose last use the backend has just taken closes with it.</summary>
    public void UpdateSkillAmountTexts()
    {
        foreach (var skill in SkillPanel.SkillButtons)
        {
            skill.AmountText.Text = $"{skill.SkillSO.ApiAmount}";
            skill.Button.Interactable &= skill.SkillSO.IsAvailable;
        }
    }

    /// <summary>The show of an element skill that has no dragon: two lights circle the covered board. One at a time.</summary>
    public void PlaySkillAnimation(Element element)
    {
        if (popAnimationPlay)
        {
            return;
        }

        Match.DecreaseTimer = false;
        OpponentTurnPanel.Cover(BoardCover.Trails, BoardCover.AtOnce);
        var (left, right) = (FollowCircleSkill.Build(element, SkillType.Left), FollowCircleSkill.Build(element, SkillType.Right));
        var animation = new Node("skill-animation").Holding(left, right);
        if (SkillWeather(element) is { } weather)
        {
            animation.Holding(new Node("skill-weather").At(0, element == Element.Ice ? SnowHeight : 0)
                .Add(new Particles(weather) { Duration = SkillWeatherTime }));
        }

        right.ParticleEndEvent.Bind(() => CloseAnimation(animation));
        popAnimationPlay = true;
        Dragons.Holding(animation);
    }

    /// <summary>Ice brings a flurry of snow over the board, the sun a blaze of rays; the other shows have none.</summary>
    private static Emitter? SkillWeather(Element element) =>
        element == Element.Ice
            ? new Emitter("effects/shard-ice")
            {
                Rate = 40,
                Area = new Vector2(900, 0),
                Angle = (250, 290),
                Speed = (250, 450),
                Size = (40, 80),
                Spin = (-120, 120),
                Life = 1.6f,
            }
            : element == Element.Sun
                ? new Emitter("effects/rays") { Burst = 3, Size = (700, 1000), Growth = (0.3f, 1.2f), Spin = (-40, 40), Life = 1.2f }
                : null;

    private void CloseAnimation(Node animation)
    {
        animation.Destroy();
        popAnimationPlay = false;
        if (IsLocalTurn && !Match.GameEnd)
        {
            OpponentTurnPanel.Uncover(BoardCover.AtOnce);
        }
    }
}
