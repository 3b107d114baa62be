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
        var seed = Supervisor.SeedOption(Random.Shared.Next(1_000_000));

        var command = new Command("soak", "Lets a bot play a mode many times. Run n has the seed plus n.")
        {
            mode, list, runs, jobs, culture, fingerprints, seed,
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
            return Run(soak, given.GetValue(seed), given.GetValue(runs), given.GetValue(jobs), given.GetValue(fingerprints));
        });
        return command;
    }

    private static int Run(ISoak soak, int firstSeed, int runs, int jobs, bool showFingerprints)
    {
        var clean = new ConcurrentBag<(double Played, double Took)>();
        var fingerprints = new ConcurrentDictionary<int, List<string>>();
        Supervisor.SideBySide(Enumerable.Range(firstSeed, runs), jobs, seed => Supervisor.Watch($"soak {soak.Mode}", seed, () =>
        {
            var watch = Stopwatch.StartNew();
            var options = new PilotOptions { Seed = seed, Fingerprints = fingerprints.GetOrAdd(seed, _ => []) };
            clean.Add((soak.Run(options), watch.Elapsed.TotalSeconds));
        }));

        foreach (var (seed, prints) in fingerprints.Where(_ => showFingerprints).OrderBy(run => run.Key))
        {
            Console.WriteLine($"seed {seed}: {string.Join(' ', prints)}");
        }

        var (played, took, culture) = (clean.Sum(run => run.Played), clean.Sum(run => run.Took), CultureInfo.CurrentCulture.Name);
        Console.WriteLine(FormattableString.Invariant(
            $"soak {soak.Mode}: {clean.Count} of {runs} runs clean from seed {firstSeed} under culture '{culture}'; ")
            + FormattableString.Invariant($"{played / 60:0} minutes played at {played / took:0} × real time"));
        if (soak.Summary() is { Length: > 0 } summary)
        {
            Console.WriteLine(summary);
        }

        return clean.Count == runs ? 0 : 1;
    }
}
