using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game;
using Tandorela.Game.Board;
using Tandorela.Game.Versus;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Economy;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// Two clients play a whole match through the service, one of them on a slow line, with frames split anywhere. Each must pass
/// through the same boards and scores as the other.
/// </summary>
public sealed class OnlineSoak : ISoak
{
    private const int Stock = 4;

    /// <summary>
    /// How long a match may go on after its boards have parted: the server hears the silent side again within the longest
    /// stall, and both games then stand still within the time that every game has to recover.
    /// </summary>
    private const float LongestParting = Faults.LongestStall + Trouble.Recovery;

    public string Mode => "online";

    public double Run(PilotOptions options)
    {
        var chance = new Chance(options.Seed);
        using var duel = new Duel(options, player => ItemKeys.Skills.ToList().ForEach(key => player.SetCount(key, Stock)));
        duel.One.Network.Splits = duel.Two.Network.Splits = true;
        chance.Pick(duel.Both).Network.Delay = chance.Between(0, 0.45f);
        var before = Array.ConvertAll(duel.Both, game => game.OnBackend);
        var ended = Trouble.Through(duel.One, () => Play(duel, chance));
        if (options.Faults > 0 && ended)
        {
            foreach (var (game, record) in duel.Both.Zip(before))
            {
                var won = game.Shows("win-panel");
                game.Load(GameScenes.MainMenu);
                game.Reach(GameScenes.MainMenu);
                game.Settle();
                Trouble.OneMoreResult(game, record, won);
            }
        }

        return duel.One.World.Clock.Time;
    }

    private static void Play(Duel duel, Chance chance)
    {
        duel.Search();
        var diaries = Array.ConvertAll(duel.Both, game => game.Read(() => game.Match.Node.Add(new Diary(game))));
        while (duel.AwaitMove())
        {
            new VersusBot(duel.Mover, chance).Act();
            Compare(duel, diaries[0].Entries, diaries[1].Entries);
        }

        duel.One.AwaitResultPanel();
        duel.Two.AwaitResultPanel();
        Compare(duel, diaries[0].Entries, diaries[1].Entries);
        if (duel.One.Board.PlayerScore != duel.Two.Board.OpponentScore
            || !duel.Both.All(game => game.Shows(game.Board.PlayerScore > game.Board.OpponentScore ? "win-panel" : "lose-panel")))
        {
            throw duel.One.Breach("The match does not have one winner and one loser by its scores.");
        }
    }

    /// <summary>
    /// The boards may part only while the game server cannot hear a side, whose line is down or silent. What that side plays
    /// meanwhile reaches the server after its turn has run out, if at all, and costs it the connection: its match then ends
    /// without a result, and the stretch with it. Boards that part otherwise, or a match that goes on to a result for that
    /// side, are a breach.
    /// </summary>
    private static void Compare(Duel duel, List<string> one, List<string> two)
    {
        if (one.Zip(two).FirstOrDefault(pair => pair.First != pair.Second) is not ({ } first, { } second))
        {
            return;
        }

        var parted = duel.One.Breach($"The boards have parted:{Environment.NewLine}{first}{Environment.NewLine}{second}");
        var unheard = duel.Both.Where(game => game.Network.Troubled.Contains(game.Realm.Service.GameServer)).ToList();
        if (unheard.Count == 0)
        {
            throw parted;
        }

        for (var left = LongestParting; !duel.Both.All(HasEnded); left -= Pilot.FrameTime)
        {
            if (left <= 0)
            {
                throw parted;
            }

            duel.One.Step();
        }

        if (unheard.All(game => game.Read(() => GameManager.Live?.Result) is not null))
        {
            throw parted;
        }

        throw duel.One.Failure("The boards parted while the game server could not hear a side, whose connection then ended.");
    }

    private static bool HasEnded(Pilot game) => game.Read(() => GameManager.Live is not { GameEnd: false });

    /// <summary>Notes the board and the scores of sides A and B whenever a change has settled.</summary>
    private sealed class Diary(Pilot game) : Component
    {
        private bool wasMoving;

        public List<string> Entries { get; } = [];

        protected override void OnCreate() => wasMoving = true;

        protected override void OnLateUpdate()
        {
            var (board, isMoving) = (BoardData.Shared, GameManager.IsMoveRunning || !game.Board.Pieces.Any());
            // Unless the servers fail on purpose: then the match may end as a lost connection does.
            if (GameManager.Instance is { IsClosed: true, Result: null } && game.Realm.Faults.Share == 0)
            {
                throw game.Failure("The connection was given up.");
            }

            if (wasMoving && !isMoving && !GameManager.Instance.GameEnd)
            {
                game.CheckBoardIsWhole();
                var (a, b) = PlayerManager.Instance.Player == PlayerEnum.PlayerA
                    ? (board.PlayerScore, board.OpponentScore)
                    : (board.OpponentScore, board.PlayerScore);
                var entry = $"{a}:{b} {string.Join(" / ", game.ReadBoard())}";
                Entries.AddRange(Entries.LastOrDefault() == entry ? [] : [entry]);
            }

            wasMoving = isMoving;
        }
    }
}
