using System.Collections.Concurrent;
using Tandorela.Engine;
using Tandorela.Engine.Scenes;
using Tandorela.Game;
using Tandorela.Game.SinglePlayer.Story.Levels;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Soaks;

/// <summary>
/// An hour in one sitting: a timed run, a match against the computer, one against another player, a story level and a bout in
/// the menu, round after round in the same game. Every scene must be collected once it has ended, and the game itself once
/// it is closed. The managed heap after each round is noted, to show that it stays flat: that of the whole process, so one
/// run at a time shows one game's.
/// </summary>
public sealed class SittingSoak : ISoak
{
    private const double Sitting = 60 * 60;

    /// <summary>How long an ended scene may still be held, by an await that outlives it.</summary>
    private const double Grace = 30;

    private const float Megabyte = 1 << 20;

    private readonly MenuSoak menu = new();
    private readonly ConcurrentQueue<(int Seed, string Report)> sittings = [];

    public string Mode => "sitting";

    public double Run(PilotOptions options)
    {
        var (played, world) = Sit(options);
        Collect();
        if (world.IsAlive)
        {
            throw new PlaytestException("The game is still held after it was closed.", options.Seed);
        }

        return played;
    }

    public string Summary() => string.Join(Environment.NewLine,
        sittings.OrderBy(sitting => sitting.Seed).Select(sitting => $"Seed {sitting.Seed}: {sitting.Report}."));

    private static void Wealthy(DB_User_Data_Model player)
    {
        (player.player_gold, player.player_dragon_egg) = (100_000, 1000);
        player.player_dragon_unlimited_eggs = "2099-01-01";
        player.player_story_mode_data = StoryMoves.ProgressUpTo(101);
    }

    /// <summary>A play that faults threw off its course may have left the game anywhere.</summary>
    private static void ToMenu(Pilot game)
    {
        if (game.Scene != GameScenes.MainMenu)
        {
            game.Load(GameScenes.MainMenu);
            game.Reach(GameScenes.MainMenu);
        }
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }

    private static void PlayTimed(Pilot game, Chance chance)
    {
        game.Load(GameScenes.Timed);
        game.Until(() => game.TimedPlayer.TakesMoves);
        TimedSoak.PlayPeriod(game, chance);
        game.Tap("continue-no");
        game.Until(() => game.Shows("end-panel") && game.World.Outside.IsIdle);
        game.Tap("main-menu");
        game.Reach(GameScenes.MainMenu);
    }

    private static void PlayComputer(Pilot game, Chance chance)
    {
        game.SearchMatch();
        var bot = new VersusBot(game, chance);
        while (game.AwaitMove())
        {
            bot.Act();
        }

        game.AwaitResultPanel();
        game.Load(GameScenes.MainMenu);
    }

    private static void PlayOnline(Pilot game, int round)
    {
        var guestOptions = game.Options with { Realm = game.Realm, Seed = game.Options.Seed + (1_000_000 * round) };
        using var guest = game.Realm.Faults.Without(() => Pilot.NewPlayer(guestOptions, new Newcomer { Record = Wealthy }));
        new Duel(game, guest).Search().PlayToTheEnd();
        game.Load(GameScenes.MainMenu);
    }

    private static void PlayStory(Pilot game, Chance chance)
    {
        game.EnterStory();
        game.StartLevel(chance.Pick(game.Read(() => LevelCatalog.Shared.Levels.Select(level => level.LevelNumber).ToList())));
        StorySoak.Play(game, chance);
        game.Until(() => game.Shows("level-completed") || game.Shows("level-failed"), 60);
        game.Tap(game.Shows("level-completed") ? "level-continue" : "give-up");
        game.Wait(1);
        game.Load(GameScenes.MainMenu);
    }

    private (double Played, WeakReference World) Sit(PilotOptions options)
    {
        var chance = new Chance(options.Seed);
        using var game = Pilot.NewPlayer(options, new Newcomer { Record = Wealthy });
        MenuSoak.Furnish(game);
        var remains = new Remains();
        game.Do(() => game.World.Scenes.Persist(new Node("remains").With(remains)));

        var (methods, heaps, collected) = (new SortedSet<string>(StringComparer.Ordinal), new List<string>(), 0);
        // While the servers fail on purpose, one round shows what an hour would, at a twelfth of the cost.
        var rounds = options.Faults > 0 ? 1 : int.MaxValue;
        for (var round = 1; round <= rounds && game.World.Clock.Time < Sitting; round++)
        {
            // Each begins on the home screen, past whatever the last has brought up: a new rank, a gift.
            Action[] plays =
            [
                () => PlayTimed(game, chance), () => PlayComputer(game, chance), () => PlayOnline(game, round),
                () => PlayStory(game, chance), () => menu.Bout(game, chance, methods),
            ];
            foreach (var play in plays)
            {
                Trouble.Through(game, () =>
                {
                    ToMenu(game);
                    game.GoHome();
                    play();
                });
            }

            ToMenu(game);

            // A bout may have spent the eggs, or left for another account: whoever plays on is given plenty again. Not after
            // the last round, where a balance step still to be settled would find the record changed under it.
            if (round < rounds)
            {
                game.Realm.Service.Store.ChangePlayer(game.PlayerId, Wealthy);
                game.Await(() => game.Store.GetPlayerData(true));
            }

            game.World.Outside.Latency = 0;

            var before = game.World.Clock.Time - Grace;
            Collect();
            if (remains.Ended.Find(ended => ended.Time < before && ended.Parts.Any(part => part.IsAlive)) is
                { Scene: { } held } dead)
            {
                var kinds = dead.Parts.Where(part => part.IsAlive).Select(part => part.Target?.GetType().Name).Distinct();
                throw game.Breach(FormattableString.Invariant(
                    $"The scene {held}, ended at {dead.Time / 60:0.0} minutes, is still held, with {string.Join(", ", kinds)}."));
            }

            collected += remains.Ended.RemoveAll(ended => ended.Time < before);
            heaps.Add(FormattableString.Invariant($"{GC.GetTotalMemory(forceFullCollection: false) / Megabyte:0} MB"));
        }

        sittings.Enqueue((options.Seed, $"{collected} ended scenes collected; heap after each round {string.Join(", ", heaps)}"));
        return (game.World.Clock.Time, new WeakReference(game.World));
    }

    /// <summary>Notes each scene as it ends, by weak references to all its nodes and components.</summary>
    private sealed class Remains : Component
    {
        private Node? scene;

        public List<(string Scene, double Time, WeakReference[] Parts)> Ended { get; } = [];

        protected override void OnLateUpdate()
        {
            if (World.Scenes.Scene == scene)
            {
                return;
            }

            if (scene is not null)
            {
                var parts = scene.Descendants().SelectMany(node => node.Components.Cast<object>().Prepend(node));
                Ended.Add((scene.Name, World.Clock.Time, [.. parts.Select(part => new WeakReference(part))]));
            }

            scene = World.Scenes.Scene;
        }
    }
}
