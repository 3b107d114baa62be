using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// Special elements: how they come onto the board, and their blast.
public sealed partial class BoardData
{
    /// <summary>The skill aims only at this many lines and places from the bottom left corner.</summary>
    private const int SkillTargetExtent = 5;
    private const int MostSkillTargetDraws = 200;

    /// <summary>Fires the special element in a cell, and every other one that its blast reaches.</summary>
    public IEnumerator<Wait> SpecialElementPop(Cell centre)
    {
        List<Dot> specialElementPopList = [];
        CheckAroundForSpecialElement(centre, specialElementPopList);

        // The swap that fired it may also have made a line, which the blast must not break up first.
        AllMatches();
        if (specialElementPopList.Count == 0)
        {
            yield break;
        }

        Mode.OnPopping(PopCause.Blast);
        Helper.Vibrate();
        for (var i = 0; i < specialElementPopList.Count; i++)
        {
            Blast(specialElementPopList[i], specialElementPopList);
        }

        var points = SpecialPoints * specialElementPopList.Count(piece => piece.IsSpecial);
        AddScore(points, ScoreSource.Blast);
        AddScore(DoubleBonus(points, specialElementPopList), ScoreSource.DoubleBonus);

        if (HasMatches)
        {
            Mode.Host.Run(DestroyMacthes());
            yield break;
        }

        if (Mode.WaitsOutBlasts)
        {
            yield return Wait.Seconds(SpecialElementPopTime);
        }

        Mode.Collapse();
    }

    /// <summary>A cell for the special-element skill, if possible one that holds no special element yet.</summary>
    public Cell DrawSpecialSkillTarget()
    {
        var inReach = Array.FindAll(Cells, cell => cell is { Column: < SkillTargetExtent, Row: < SkillTargetExtent });
        return DrawUntil(MostSkillTargetDraws, () => Chance.Pick(inReach), cell => this[cell] is not { IsSpecial: true });
    }

    /// <summary>Flies a special element into a cell, in place of the piece there, and ends when it has landed.</summary>
    public IEnumerator<Wait> SpecialElementSkill(Node spawnPoint, GamePoolType elementType, Cell target)
    {
        Helper.Vibrate();
        return FlyIn(elementType, spawnPoint, target, static (piece, other) => piece.SpecialElementSkillMovement(other));
    }

    private IEnumerator<Wait> FlyIn(GamePoolType kind, Node spawnPoint, Cell target, Action<Dot, Dot?> startFlight)
    {
        var wasBusy = IsBusy;
        IsBusy = true;
        var piece = CreateElement(target, Mode.DotParent.FromScreen(spawnPoint.ScreenPosition), kind);
        Record(target, GetElementTypeIndex(piece));
        startFlight(piece, this[target]);
        yield return Wait.Until(() => this[target] == piece);
        IsBusy = wasBusy;
    }

    private IEnumerator<Wait> FormSpecialElements()
    {
        if (SpecialElements.Count == 0)
        {
            yield break;
        }

        foreach (var entry in SpecialElements)
        {
            Mode.Layers.PopAnimations.SpawnCharge(PositionOf(entry.Cell), entry.Kind, SpecialFormingTime);
        }

        yield return Wait.Seconds(SpecialFormingTime);
        foreach (var entry in SpecialElements)
        {
            CreateSpecialElement(entry.Cell, entry.Kind);
            Mode.OnSpecialCreated();
        }

        SpecialElements.Clear();
        BoardSounds.SpecialFormed();
    }

    private void CreateSpecialElement(Cell cell, GamePoolType specialElementType)
    {
        var piece = CreateElement(cell, PositionOf(cell), specialElementType).Named($"Special - {cell}");
        Enter(piece, cell);
        piece.CollapsScale();
    }

    private void Blast(Dot piece, List<Dot> reached)
    {
        if (piece.IsSpecial)
        {
            TakeOff(piece, PopCause.Blast);
            CheckAroundForSpecialElement(piece.Cell, reached);
            piece.SpecialElementPop();
        }
        else
        {
            PopPiece(piece, PopCause.Blast);
        }
    }

    private void CheckAroundForSpecialElement(Cell centre, List<Dot> reached)
    {
        var tuning = BoardTuning.Shared;
        foreach (var direction in Cell.Directions)
        {
            for (var distance = 1; distance <= tuning.ReachTowards(direction); distance++)
            {
                Reach(centre + (direction * distance));
            }
        }

        Reach(centre);

        void Reach(Cell cell)
        {
            if (this[cell] is { } piece && !reached.Contains(piece))
            {
                reached.Add(piece);
            }
        }
    }
}
