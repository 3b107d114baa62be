using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Tandorela.Playtest.Soaks;

namespace Tandorela.Playtest.Commands;

internal static class SoakCommand
{
    public static Command Create(CultureInfo device)
    {
        var soaks = Discovery.All<ISoak>().ToDictionary(soak => soak.Mode);
        var mode = new Argument<string?>("MODE") { Arity = ArgumentArity.ZeroOrOne, Description = string.Join(", ", soaks.Keys) };
        var list = new Option<bool>("--list") { Description = "Prints the modes." };
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => 10 };
        var jobs = new Option<int>(
            "--jobs")
        { Description = "Runs at a time.", DefaultValueFactory = _ => Environment.ProcessorCount / 2 + 1 };
        var culture = new Option<string>("--culture")
        {
            Description = "The device's culture, such as tr-TR. Without it, this machine's.",
            DefaultValueFactory = _ => device.Name,
        };
        var fingerprints = new Option<bool>("--fingerprints")
        {
            Description = "Prints a digest of each run's play. The same seed must give the same ones.",
        };
        var faults = new Option<float>("--faults")
        {
            Description = "The share of backend calls and server connections that fail on purpose, such as 0.2. "
                + "The first run is then played twice, and must be the same.",
        };
        var seed = Supervisor.SeedOption(Random.Shared.Next(1_000_000));

        var command = new Command("soak", "Lets a bot play a mode many times. Run n has the seed plus n.")
        {
            mode, list, runs, jobs, culture, fingerprints, faults, seed,
        };
        command.SetAction(given =>
        {
            if (given.GetValue(list))
            {
                soaks.Keys.ToList().ForEach(Console.WriteLine);
                return 0;
            }

            if (!soaks.TryGetValue(given.GetValue(mode) ?? "", out var soak))
            {
                Console.Error.WriteLine($"Name one of the modes: {mode.Description}.");
                return 2;
            }

            CultureInfo.DefaultThreadCurrentCulture = CultureInfo.GetCultureInfo(given.GetRequiredValue(culture));
            var share = given.GetValue(faults);
            if (share is < 0 or > 1)
            {
                Console.Error.WriteLine("The share of faults lies between 0 and 1.");
                return 2;
            }

            var run = new Soaking(soak, given.GetValue(seed), given.GetValue(runs), share);
            return run.Go(given.GetValue(jobs), given.GetValue(fingerprints));
        });
        return command;
    }

    /// <summary>The runs of one soak.</summary>
    private sealed record Soaking(ISoak Soak, int FirstSeed, int Runs, float Faults)
    {
        public int Go(int jobs, bool showFingerprints)
        {
            var clean = new ConcurrentBag<(double Played, double Took)>();
            var fingerprints = new ConcurrentDictionary<int, List<string>>();
            var realms = new ConcurrentBag<Realm>();
            var seeds = Enumerable.Range(FirstSeed, Runs).ToList();
            Supervisor.SideBySide(seeds, jobs, seed => Supervisor.Watch($"soak {Soak.Mode}", seed, () =>
            {
                var watch = Stopwatch.StartNew();
                clean.Add((Soak.Run(Options(seed, fingerprints.GetOrAdd(seed, _ => []), realms)), watch.Elapsed.TotalSeconds));
            }));

            var replayed = Faults == 0 || Replays(fingerprints.GetValueOrDefault(FirstSeed));
            foreach (var (seed, prints) in fingerprints.Where(_ => showFingerprints).OrderBy(run => run.Key))
            {
                Console.WriteLine($"seed {seed}: {string.Join(' ', prints)}");
            }

            var (played, took, culture) = (clean.Sum(run => run.Played), clean.Sum(run => run.Took), CultureInfo.CurrentCulture.Name);
            var met = Faults == 0 ? "" : $"; faults met: {Total(realms.Select(realm => realm.Faults))}";
            Console.WriteLine(FormattableString.Invariant(
                $"soak {Soak.Mode}: {clean.Count} of {Runs} runs clean from seed {FirstSeed} under culture '{culture}'; ")
                + FormattableString.Invariant($"{played / 60:0} minutes played at {played / took:0} × real time{met}"));
            if (Soak.Summary() is { Length: > 0 } summary)
            {
                Console.WriteLine(summary);
            }

            var steps = Judge(realms);
            return clean.Count == Runs && replayed && steps.IsClean ? 0 : 1;
        }

        private static string Total(IEnumerable<Faults> troubles)
        {
            var all = troubles.ToList();
            return string.Join(", ", Playtest.Faults.Kinds.Select(kind => $"{kind} {all.Sum(faults => faults.Of(kind))}"));
        }

        private PilotOptions Options(int seed, List<string> fingerprints, ConcurrentBag<Realm> realms) =>
            new() { Seed = seed, Fingerprints = fingerprints, Faults = Faults, Realms = realms };

        /// <summary>Prints what the referees of all runs found, with a few of the steps that went wrong.</summary>
        private static StepTally Judge(IEnumerable<Realm> realms)
        {
            var judged = realms.Select(realm => realm.Referee.Judge()).ToList();
            var tally = judged.Aggregate(default(StepTally), (sum, run) => sum + run.Tally);
            Console.WriteLine(tally);
            if (judged.Sum(run => run.Stalled) is > 0 and var stalled)
            {
                Console.WriteLine($"Balance calls that stalled past the time limit: {stalled}, applied all the same: "
                    + $"{judged.Sum(run => run.LandedLate)}.");
            }

            foreach (var example in judged.SelectMany(run => run.Examples).Take(10))
            {
                Console.WriteLine($"  {example}");
            }

            return tally;
        }

        /// <summary>Plays the first run again, which must give the same fingerprints.</summary>
        private bool Replays(List<string>? first)
        {
            var again = new List<string>();
            var played = Supervisor.Watch($"soak {Soak.Mode} again", FirstSeed, () => Soak.Run(Options(FirstSeed, again, [])));
            if (played && first is not null && !first.SequenceEqual(again))
            {
                Console.Error.WriteLine($"soak {Soak.Mode}: seed {FirstSeed} played otherwise the second time: "
                    + $"{string.Join(' ', first)} and then {string.Join(' ', again)}.");
                return false;
            }

            return played || first is null;
        }
    }
}
