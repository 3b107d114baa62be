using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Board;
using Tandorela.Game.Board.Play;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Board;

namespace Tandorela.Game.Tests.Board;

/// <summary>
/// A board laid out from a drawing, with no game around it. Lines run from the top and are parted by slashes; the words are
/// those of <see cref="BoardReading.WordFor"/>, and dots are filled with a chequer of sun and air that matches nothing.
/// </summary>
internal sealed class BoardTable : IDisposable
{
    private const int Sun = 3;

    public BoardTable(string drawing, int seed = 1)
    {
        var words = drawing.Split('/').Reverse().Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        Game = Pilot.Launch(new PilotOptions { Seed = seed, Scene = () => Build(words.Count, words[0].Length) });
        var codes = Board.Cells.Select(cell => CodeOf(words[cell.Column][cell.Row], cell)).ToList();
        Play(() => Board.CreateDots(Board.ToGrid(codes)));
        Player.CanPlay = true;
    }

    public Pilot Game { get; }

    public TablePlayer Player { get; } = new();

    public TableMode Mode => (TableMode)Board.Mode;

    public BoardData Board => Game.Board;

    /// <summary>The pieces as a drawing, with the chequer left out.</summary>
    public string Drawing => string.Join(" / ", Game.ReadBoard()).Replace('s', '.').Replace('a', '.');

    public void Play(Func<IEnumerator<Wait>> steps)
    {
        var routine = Game.Read(() => Player.Run(steps()));
        Game.Until(() => routine.IsDone);
    }

    /// <summary>Starts a change and stops where the gaps have risen to the top, before chance refills them.</summary>
    public void UntilFallen(Action change)
    {
        Mode.Refills = false;
        change();
        Game.Until(() => Mode.RefillRequests > 0);
    }

    public void Dispose() => Game.Dispose();

    private static int CodeOf(string word, Cell cell) => word == "."
        ? Sun + ((cell.Column + cell.Row) % 2)
        : Enumerable.Range(0, CellCodes.EmptyTileIndex).Single(code => BoardReading.WordFor(code) == word);

    private Node Build(int width, int height)
    {
        var view = new BoardView(width, height);
        view.Open(new TableMode(Player, view));
        return new Node().Holding(view).With(Player);
    }
}

internal sealed class TablePlayer : BoardPlayer
{
    public int Moves { get; private set; }

    protected override void BeginMove()
    {
        base.BeginMove();
        Moves++;
    }
}

internal sealed class TableMode(TablePlayer player, BoardView view) : BoardMode
{
    public override Component Host => player;

    public override IBoardInput Input => player;

    public override BoardLayers Layers => view.Layers;

    public override Node StarTarget { get; } = new Node().At(-300, 700);

    public override bool IsLocalTurn => !OpponentPlays;

    public bool OpponentPlays { get; set; }

    /// <summary>How fast pieces move, where the test needs another pace than the board's.</summary>
    public float? Speed { get; set; }

    public override float DotSpeed => Speed ?? base.DotSpeed;

    public bool Refills { get; set; } = true;

    public int RefillRequests { get; private set; }

    public int ExtraGold { get; private set; }

    public override void RequestRefill()
    {
        RefillRequests++;
        if (Refills)
        {
            base.RequestRefill();
        }
    }

    public override void OnExtraGold(int gold) => ExtraGold += gold;

    public override void OnSettled() => player.CanPlay = true;
}
