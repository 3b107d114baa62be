using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Board.Pools;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board.Pieces;

/// <summary>One piece. It glides to the cell that it is aimed at, and enters the grid when it lands.</summary>
public sealed partial class Dot(GamePoolType kind, DotParts parts) : Component, IPooled
{
    private const float LandingDistance = 0.15f;

    private static ObjectPooling Pools => ObjectPooling.Instance;

    public GamePoolType poolType => kind;

    public DotParts Parts => parts;

    /// <summary>Null for a story boost.</summary>
    public Element? Element { get; } = Element.Of(kind);

    public bool IsSpecial => kind == Element?.Special;

    public bool IsDouble => kind == Element?.Double;

    public bool IsBoost => Element is null;

    /// <summary>The cell that it stands in or, while it moves, that it left.</summary>
    public Cell Cell { get; set; }

    public int Column => Cell.Column;

    public int Row => Cell.Row;

    public Cell TargetCell { get; set; }

    public Vector2 TargetPosition { get; set; }

    /// <summary>Whether it is on its way to <see cref="TargetPosition"/>.</summary>
    public bool CanMove { get; set; }

    /// <summary>Whether it squashes once on that way.</summary>
    public bool scaling { get; set; }

    /// <summary>Whether it pulses as part of a hint.</summary>
    public bool Hint { get; set; }

    GamePoolType IPooled.PoolType => kind;

    private static BoardData Board => BoardData.Shared;

    public void AimAt(Cell cell) => (TargetCell, TargetPosition) = (cell, Board.PositionOf(cell));

    public void GlideTo(Cell cell)
    {
        AimAt(cell);
        CanMove = true;
    }

    /// <summary>Lets it drop into the cell that it is aimed at.</summary>
    public void Fall()
    {
        (CanMove, scaling, Hint) = (true, !IsSpecial && !IsBoost, false);
        parts.Trail.Hide();
    }

    /// <summary>Settles it in the cell that it is aimed at.</summary>
    public void SetData()
    {
        Node.Position = TargetPosition;
        CanMove = scaling = false;
        Board.Enter(this, TargetCell);
        Board.Mode.OnPieceLanded(this);
    }

    public void GiveBack() => Pools.GameDestroy(kind, Node);

    protected override void OnAttach() => Node.TakesHits = true;

    protected override void OnEnable()
    {
        Cell = TargetCell = default;
        Hint = scaling = IsPopping = isGathering = false;
    }

    protected override void OnDisable()
    {
        this.CancelTweens();
        CanMove = mayMove = isSwirling = false;
        (Node.Scale, Node.Rotation, Node.Alpha, Node.TakesHits) = (Vector2.One, 0, 1, true);
        parts.Reset();
    }

    protected override void OnUpdate()
    {
        if (Hint && !this.IsTweening())
        {
            PulseAsHint();
        }

        if (CanMove && !isSwirling)
        {
            Glide();
        }
    }

    private void Glide()
    {
        if (Vector2.Distance(Node.Position, TargetPosition) <= LandingDistance)
        {
            SetData();
            return;
        }

        if (scaling && !this.IsTweening())
        {
            scaling = false;
            Squash();
        }

        Node.Position = Geometry.Approach(Node.Position, TargetPosition, Board.Mode.DotSpeed * DeltaTime);
    }
}
