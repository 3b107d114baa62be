using Tandorela.Engine.Drawing;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.SinglePlayer.Story.Obstacles;

namespace Tandorela.Game.SinglePlayer.Story.Levels;

/// <summary>A goal: so many pieces, obstacles or boosts of one kind to remove. An attempt counts down a copy.</summary>
public sealed record GameEndCondition(GoalKind Kind, int Count)
{
    public int Count { get; private set; } = Count;

    public bool IsCompleted { get; private set; }

    public GamePoolType Type => Kind.Type;

    public Sprite Image => Kind.Picture;

    /// <summary>Counts a removal, if it is of this goal's kind and the goal is not met yet. Answers whether it counted.</summary>
    public bool CheckStatus(GamePoolType elementType)
    {
        if (IsCompleted || elementType != Type)
        {
            return false;
        }

        Count = Math.Max(Count - 1, 0);
        IsCompleted = Count == 0;
        return true;
    }
}

/// <summary>Something that a goal can ask for.</summary>
/// <param name="Name">Its word in a level file.</param>
/// <param name="Type">The kind under which its removal is reported.</param>
/// <param name="Picture">Its sprite on a goal widget.</param>
/// <param name="ObstacleCode">For an obstacle, which is never refilled, its cell code.</param>
/// <param name="Turn">How far its picture is turned on a goal widget, in degrees: a vertical rocket stands upright.</param>
public sealed record GoalKind(string Name, GamePoolType Type, string Picture, int? ObstacleCode = null, float Turn = 0)
{
    public static IReadOnlyList<GoalKind> All { get; } =
    [
        new("fire", GamePoolType.FireElement, "pieces/fire"),
        new("ice", GamePoolType.IceElement, "pieces/ice"),
        new("leaf", GamePoolType.LeafElement, "pieces/leaf"),
        new("sun", GamePoolType.SunElement, "pieces/sun"),
        new("air", GamePoolType.AirElement, "pieces/air"),
        .. ObstacleKind.All.Where(kind => kind.Goal is not null)
            .Select(kind => new GoalKind(kind.Goal!, kind.PoolType, kind.Picture, kind.Code)),
        new("horizontal-rocket", GamePoolType.HorizontalRocket, "boosts/rocket"),
        new("vertical-rocket", GamePoolType.VerticalRocket, "boosts/rocket", Turn: 90),
        new("tnt", GamePoolType.SMTNT, "boosts/tnt"),
        new("disco-ball", GamePoolType.SMDiscoBall, "boosts/disco-ball"),
    ];
}
