/*
 * Checks that purchases survive a service that is killed while it writes. Run starts the service
 * assembly through dotnet with a settings file in a temporary folder, and StartAsync waits for its
 * first output line to learn the address. The processes share that folder, so each start finds the
 * data that the killed one left. Dispose ends the processes before it deletes the folder.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Tests.Backend;

/// <summary>Runs the service as a process of its own.</summary>
public sealed class RestartTests : IDisposable
{
    private const int Chest = 23;
    private const int Buyers = 4;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tandorela-");
    private readonly List<Process> processes = [];

    [Fact]
    public async Task A_service_killed_in_the_middle_of_writes_restarts_with_whole_records()
    {
        // Counts answered purchases across the three rounds, so 15, 60 and 130 are running totals
        // and not counts per round.
        var answered = 0;
        JsonNode? start = null;
        foreach (var killAfter in new[] { 15, 60, 130 })
        {
            using var client = await StartAsync();
            // The guest is created in the first round only; its record is the baseline for the
            // final comparison.
            start ??= await client.Guest("Ada");
            var running = processes[^1];
            // Each buyer loops until the killed service breaks its request, so the exception is
            // the expected way out.
            await Task.WhenAll(Enumerable.Range(0, Buyers).Select(_ => Assert.ThrowsAsync<HttpRequestException>(async () =>
            {
                while (true)
                {
                    await client.Call("BuyItem", $"player_id=1&item_id={Chest}&payment_status=success");
                    if (Interlocked.Increment(ref answered) >= killAfter)
                    {
                        running.Kill();
                    }
                }
            })));
            await running.WaitForExitAsync();
        }

        Assert.Equal("Ada is an administrator.", await Run("promote", "Ada").StandardOutput.ReadLineAsync());
        using var survivor = await StartAsync();
        var end = await survivor.Call("GetLoginPlayerInfo", "player_auth_type=none&authID=pc-Ada");

        // Turns the growth of each field into a number of chests. A half-written purchase would
        // make the fields disagree, and Single would fail.
        var chests = ShopCatalog.Load().Find(Chest)!.Contents.Select(gift =>
        {
            var field = gift.Key == ItemKeys.Gold ? "player_gold" : gift.Key;
            return ((double)end[field]! - (double)start![field]!) / gift.Amount;
        });
        // A purchase can be stored but killed before its answer. With one open request per buyer,
        // that is at most 3 kills x 4 buyers = 12 more than were answered.
        Assert.InRange(Assert.Single(chests.Distinct()), answered, answered + (3 * Buyers));
        Assert.Equal("admin", end.Show("player_type"));
    }

    public void Dispose()
    {
        foreach (var process in processes)
        {
            // A process that still runs could hold files open and make the deletion fail, hence
            // the wait.
            process.Kill();
            process.WaitForExit();
            process.Dispose();
        }

        folder.Delete(recursive: true);
    }

    private async Task<BackendClient> StartAsync() => new((await Run().StandardOutput.ReadLineAsync())!.Split(' ')[1]);

    private Process Run(params string[] arguments)
    {
        var settings = Path.Combine(folder.FullName, "settings.json");
        // Port 0 lets the system pick a free port, so parallel runs do not collide. ToJsonString
        // escapes the backslashes of a Windows path.
        File.WriteAllText(settings, $$"""
            { "service": {
                "folder": {{JsonValue.Create(folder.FullName).ToJsonString()}},
                "ports": { "backend": 0, "game": 0, "chat": 0, "voice": 0 } } }
            """);
        string[] line = [typeof(LocalService).Assembly.Location, .. arguments, "--settings", settings];
        processes.Add(Process.Start(new ProcessStartInfo("dotnet", line) { RedirectStandardOutput = true })!);
        return processes[^1];
    }
}
