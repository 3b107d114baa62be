using Tandorela.Engine.Drawing;
using Tandorela.Engine.Routines;
using Tandorela.Game.Board.Pieces;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Effects;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Board;

// One change of the board, as a chain of routines that each start the next: pop, fall, refill, and again until it settles.
public sealed partial class BoardData
{
    private const int MostRefillDraws = 100;

    /// <summary>False from a pop until the board has settled.</summary>
    public bool refillEnded { get; set; } = true;

    /// <summary>Set by a skill or boost that wants to see the board settle, which clears it.</summary>
    public bool collapsing { get; set; }

    /// <summary>Pops the matches that <see cref="AllMatches"/> found, and scores them.</summary>
    public IEnumerator<Wait> DestroyMacthes()
    {
        (IsBusy, refillEnded) = (true, false);
        Mode.OnPopping(PopCause.Match);
        if (popAnimation)
        {
            yield return Wait.Seconds(DestrotMatchesDelay);
            popAnimation = false;
        }

        horizontalMatches.ForEach(PopMatched);
        verticalMatches.ForEach(PopMatched);
        AddScore(DoubleBonus(fourDotMatch.Count, fourDotMatch), ScoreSource.DoubleBonus);
        fourDotMatch.ForEach(PopMatched);
        BoardSounds.Pop();

        Mode.OnGridChanged();
        AddScore(MatchCount, ScoreSource.Match);
        ClearMatches();
        Mode.Collapse();
    }

    /// <summary>Takes a piece off the board and bursts it. The caller scores it and starts the collapse.</summary>
    public void PopPiece(Dot piece, PopCause cause)
    {
        TakeOff(piece, cause);
        piece.StartEffects(Mode.StarTarget);
    }

    /// <summary>Takes a piece off the board, for a caller that has its own way to make it vanish.</summary>
    public void TakeOff(Dot piece, PopCause cause)
    {
        IsBusy = true;
        Vacate(piece.Cell);
        Mode.OnPieceTaken(piece, cause);
    }

    /// <summary>Forms the special elements that are due, then lets every piece fall into the gaps below it.</summary>
    public IEnumerator<Wait> CollapsDots()
    {
        IsBusy = true;
        yield return Wait.For(FormSpecialElements());
        yield return Wait.Seconds(CollapsTime);

        // Each line falls in turn, those with the lowest gaps first, and within a line the lowest piece first.
        List<Dot> collapsTempList = [];
        var walked = new bool[Height];
        foreach (var gap in Cells)
        {
            if (this[gap] is not null || walked[gap.Row])
            {
                continue;
            }

            walked[gap.Row] = true;
            var nullCount = 0;
            for (var cell = gap; Contains(cell); cell += Cell.Up)
            {
                if (this[cell] is not { } piece)
                {
                    nullCount++;
                }
                else if (nullCount > 0)
                {
                    Vacate(cell);
                    piece.AimAt(cell + (Cell.Down * nullCount));
                    yield return Wait.Seconds(CollapsTT);
                    Drop(piece, collapsTempList);
                }
            }
        }

        Mode.OnGridChanged();
        yield return UntilLanded(collapsTempList);
        yield return Wait.Seconds(BeforeRefillWaitTimeValue);
        Mode.RequestRefill();
    }

    /// <summary>Drops a new piece into every empty cell, then goes on with whatever that brings about.</summary>
    /// <param name="codes">A whole grid from the server or the tutorial. Without it the pieces are drawn here.</param>
    public IEnumerator<Wait> Refill(int[,]? codes = null)
    {
        List<Dot> spawnList = [];
        foreach (var cell in Array.FindAll(Cells, cell => this[cell] is null))
        {
            var piece = codes is null
                ? CreateElement(cell, AboveTheTop(cell), DrawRefill(cell, spawnList.LastOrDefault()))
                : CreateElement(cell, AboveTheTop(cell), codes[cell.Column, cell.Row]);
            Drop(piece, spawnList);
            yield return Wait.Seconds(RefillTime);
        }

        Mode.OnGridChanged();
        yield return UntilLanded(spawnList);
        yield return Wait.Seconds(RefillWaitTimeValue);

        if (!PopAnyMatches())
        {
            if (CheckDeadLock())
            {
                yield return Wait.For(Mode.ResolveDeadLock());
            }

            AfterRefiil();
        }
    }

    /// <summary>Ends the change and hands control back to the mode, unless a shuffle has left something to pop.</summary>
    public void AfterRefiil()
    {
        if (PopAnyMatches())
        {
            return;
        }

        foreach (var stray in Mode.DotParent.Children.Select(child => child.Find<Dot>()).Where(IsStray).ToList())
        {
            stray!.GiveBack();
            GameMod.Write("Board Clear Method", Color.Magenta);
        }

        (IsBusy, collapsing, refillEnded) = (false, false, true);
        Mode.OnSettled();
    }

    /// <summary>Looks for matches and, if there are any, starts their pop.</summary>
    public bool PopAnyMatches()
    {
        var found = AllMatches();
        if (found)
        {
            Mode.Host.Run(DestroyMacthes());
        }

        return found;
    }

    private bool IsStray(Dot? piece) => piece is not null && !OnBoard(piece);

    private void PopMatched(Dot piece)
    {
        if (piece is { IsDouble: true, IsPopping: false })
        {
            Mode.Layers.Spawn(GetDoubleImageType(piece.poolType), piece).Get<LeanScaler>().ControlScale();
            BoardSounds.Double();
        }

        PopPiece(piece, PopCause.Match);
    }

    private void Drop(Dot piece, List<Dot> falling)
    {
        Record(piece.TargetCell, GetElementTypeIndex(piece));
        piece.Fall();
        falling.Add(piece);
    }

    private GamePoolType DrawRefill(Cell cell, Dot? previous) =>
        DrawUntil(MostRefillDraws, DrawElement, kind => kind != previous?.poolType && !CheckMatchForRefill(cell, kind));
}
