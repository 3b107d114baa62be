using System.CommandLine;
using Tandorela.Engine.Assets;
using Tandorela.Wire.Files;

namespace Tandorela.Playtest.Commands;

/// <summary>What all commands share: the seed, and turning a fault or a hang into a message and an exit code.</summary>
internal static class Supervisor
{
    /// <summary>A pilot notices a game that stands still. This is for a single frame that never returns.</summary>
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(20);

    public static Option<int> SeedOption(int fallback) =>
        new("--seed") { Description = "The seed of all chance in the game.", DefaultValueFactory = _ => fallback };

    /// <summary>Narrows a command to some of the things it knows by name; none named means all of them.</summary>
    public static Option<string[]> OnlyOption(string description, IEnumerable<string> names) =>
        new Option<string[]>("--only") { Description = description, AllowMultipleArgumentsPerToken = true }
            .AcceptOnlyFromAmong([.. names]);

    /// <summary>The things that <see cref="OnlyOption"/> named, in their own order, or all of them.</summary>
    public static IEnumerable<T> Chosen<T>(IEnumerable<T> all, string[]? names, Func<T, string> nameOf) =>
        names is [_, ..] ? all.Where(item => names.Contains(nameOf(item))) : all;

    /// <summary>Runs one piece of work, and tells whether it went well.</summary>
    public static bool Watch(string what, int seed, Action work, bool mayTakeForever = false)
    {
        using var watchdog = new Timer(_ => Hang(what, seed), null, mayTakeForever ? Timeout.InfiniteTimeSpan : HangLimit,
            Timeout.InfiniteTimeSpan);
        try
        {
            work();
            return true;
        }
        catch (Exception failure) when (failure is PlaytestException or DataFileException or AssetException)
        {
            Console.Error.WriteLine($"{what}: {failure.Message}");
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"{what}: {failure}{Environment.NewLine}Replay with seed {seed}.");
        }

        return false;
    }

    /// <summary>
    /// Runs work for each item on threads of its own. They block on the local service, which needs the thread pool.
    /// </summary>
    public static void SideBySide<T>(IEnumerable<T> items, int threads, Action<T> work)
    {
        var queue = new System.Collections.Concurrent.ConcurrentQueue<T>(items);
        Task.WaitAll(Enumerable.Range(0, threads).Select(_ => Task.Factory.StartNew(Drain, TaskCreationOptions.LongRunning)));

        void Drain()
        {
            while (queue.TryDequeue(out var item))
            {
                work(item);
            }
        }
    }

    private static void Hang(string what, int seed)
    {
        Console.Error.WriteLine($"{what} hangs. Replay with seed {seed}.");
        Environment.Exit(1);
    }
}
