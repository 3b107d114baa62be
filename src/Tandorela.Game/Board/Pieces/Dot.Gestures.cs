using System.Numerics;
using Tandorela.Engine.Input;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board.Pieces;

// Turns a press, a drag and a release into at most one move.
public sealed partial class Dot : IPressHandler, IDragHandler, IHoverHandler
{
    /// <summary>How far a drag must go along its axis. The pointer's own dead zone comes first.</summary>
    private const float MoveThreshold = 0.2f;

    /// <summary>The cosine of the widest angle between a drag and an axis that still counts as along it.</summary>
    private const float AlongAxis = 0.9f;
    private const float PressedAlpha = 0.5f;
    private const float HoverScale = 1.08f;

    /// <summary>Whether the press was accepted and has not made its move yet.</summary>
    private bool mayMove;

    Cursor IHoverHandler.Cursor => Cursor.Hand;

    void IHoverHandler.OnHover(bool isOver) => parts.ElementImage.Node.Scale = new Vector2(isOver ? HoverScale : 1);

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        Node.Alpha = PressedAlpha;
        mayMove = Board.Mode.Input.Press(this);
        parts.Trail.Active = mayMove;
    }

    void IDragHandler.OnBeginDrag(PointerEvent pointer) => Node.Alpha = 1;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        var step = StepOf(pointer.Position - pointer.PressPosition);
        if (mayMove && step != default && Board.Contains(Cell + step))
        {
            mayMove = false;
            Board.Mode.Input.Swipe(this, Cell + step);
        }
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) { }

    void IPressHandler.OnPointerUp(PointerEvent pointer)
    {
        Node.Alpha = 1;
        if (mayMove)
        {
            mayMove = false;
            Board.Mode.Input.Tap(this);
        }
    }

    /// <summary>The step across the board that a drag means; none for one that is diagonal or too short.</summary>
    private static Cell StepOf(Vector2 drag)
    {
        var least = MathF.Max(drag.Length() * AlongAxis, MoveThreshold);
        return new Cell(QuorvexUniqueRoundToInt(drag.Y, least), QuorvexUniqueRoundToInt(drag.X, least));
    }

    private static int QuorvexUniqueRoundToInt(float value, float least) => MathF.Abs(value) > least ? MathF.Sign(value) : 0;
}
