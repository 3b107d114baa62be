using System.CommandLine;
using System.Text.Json;
using Tandorela.Playtest.Benches;

namespace Tandorela.Playtest.Commands;

internal static class BenchCommand
{
    public static Command Create()
    {
        var scenes = Discovery.All<IBenchScene>().ToList();
        var json = new Option<bool>("--json") { Description = "One line of JSON a scene, in place of the table." };
        var only = Supervisor.OnlyOption("Just these scenes.", scenes.Select(scene => scene.Name));
        var seed = Supervisor.SeedOption(1);
        var command = new Command("bench",
            "Measures stepping and drawing in software at 540 × 960. Times are milliseconds.") { json, only, seed };
        command.SetAction(given =>
        {
            if (!given.GetValue(json))
            {
                Console.WriteLine(
                    $"{"scene",-20}{"step",8}{"p99",8}{"draw",8}{"p99",8}{"both p99",10}{"bytes/frame",13}{"× Skia",8}");
            }

            var chosen = Supervisor.Chosen(scenes, given.GetValue(only), scene => scene.Name);
            var failures = chosen.Count(scene => !Supervisor.Watch($"bench {scene.Name}", given.GetValue(seed), () =>
            {
                var result = Bench.Measure(scene, new PilotOptions { Seed = given.GetValue(seed) });
                Console.WriteLine(
                    given.GetValue(json) ? JsonSerializer.Serialize(result, JsonSerializerOptions.Web) : Row(result));
            }));
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    private static string Row(BenchResult r) =>
        $"{r.Scene,-20}{r.StepMedian,8:0.000}{r.StepP99,8:0.000}{r.DrawMedian,8:0.00}{r.DrawP99,8:0.00}{r.FrameP99,10:0.00}"
        + $"{r.BytesPerFrame,13:0}{r.RatioToBareSkia,8:0.00}";
}
