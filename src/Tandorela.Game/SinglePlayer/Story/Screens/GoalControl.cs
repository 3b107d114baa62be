using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Levels;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>One goal's picture with the count that is left, or a tick once it is met.</summary>
public sealed class GoalControl : IHasNode
{
    private readonly Image goalImage;
    private readonly Label goalCountTMP;
    private readonly Node tickImage;
    private int goalCount;

    private GoalControl(float size)
    {
        var corner = new Vector2(0.26f, -0.32f) * size;
        Node = Kit.Box(size, size).Named("goal").Holding(
            goalImage = Kit.Picture(null, size * 0.88f).At(-size * 0.04f, size * 0.06f),
            goalCountTMP = Kit.Value(Theme.Heading with { Size = size * 0.42f, Wraps = false }, size * 0.9f, size * 0.6f)
                .At(corner),
            tickImage = Kit.Badge(Theme.Green, size: size * 0.5f).Named("goal-met")
                .Holding(Kit.Picture("icons/check", size * 0.36f)).At(corner).PoppingIn(0));
    }

    public Node Node { get; }

    /// <summary>As many widgets as a level can have goals.</summary>
    public static GoalControl[] Set(float size) => [.. Enumerable.Range(0, Level.MostGoals).Select(_ => new GoalControl(size))];

    /// <summary>Shows a widget for each goal, and hides the others.</summary>
    public static void InitGoals(IReadOnlyList<GoalControl> widgets, IReadOnlyList<GameEndCondition> goals)
    {
        foreach (var (index, widget) in widgets.Index())
        {
            widget.Node.Active = index < goals.Count;
            if (widget.Node.Active)
            {
                widget.goalImage.Sprite = goals[index].Image;
                widget.goalImage.Node.Rotation = goals[index].Kind.Turn;
                widget.Show(goals[index]);
            }
        }
    }

    /// <summary>Counts at once. The widget bumps when the flying picture of what was counted lands.</summary>
    public void ControlGoal(GameEndCondition goal)
    {
        if (goal.Count != goalCount)
        {
            Show(goal);
        }
    }

    public void Land() => goalImage.Bump();

    private void Show(GameEndCondition goal)
    {
        goalCount = goal.Count;
        goalCountTMP.Text = $"{goalCount}";
        (tickImage.Active, goalCountTMP.Node.Active) = (goal.IsCompleted, !goal.IsCompleted);
    }
}
