using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Files;

namespace Tandorela.Playtest.Siege;

/// <summary>
/// The service's own executable, alone on free loopback ports, in a fresh folder and with few open descriptors.
/// </summary>
internal sealed class SiegedService : IDisposable
{
    private readonly Process process;
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"tandorela-siege-{Environment.ProcessId}");
    private readonly Timer sampler;
    private long peakBytes;

    private SiegedService(int descriptors)
    {
        Directory.CreateDirectory(folder);
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, $$"""
            {
              "service": {
                "folder": "{{folder}}", "listen": "127.0.0.1", "ports": { "backend": 0, "game": 0, "chat": 0, "voice": 0 }
              }
            }
            """);
        var start = new ProcessStartInfo("/bin/sh") { RedirectStandardOutput = true, RedirectStandardError = true };
        string[] line = ["-c", $"ulimit -n {descriptors} && exec \"$0\" \"$@\"", Executable, "--settings", settings];
        foreach (var argument in line)
        {
            start.ArgumentList.Add(argument);
        }

        process = Process.Start(start) ?? throw new InvalidOperationException("The service does not start.");
        process.ErrorDataReceived += (_, line) => Errors.Add(line.Data ?? "");
        process.BeginErrorReadLine();
        sampler = new Timer(_ => Sample(), null, TimeSpan.Zero, TimeSpan.FromMilliseconds(200));
    }

    public Uri BaseUrl { get; private set; } = null!;

    public int GamePort { get; private set; }

    public int ChatPort { get; private set; }

    public int VoicePort { get; private set; }

    public BackendSettings Credentials { get; } = BackendSettings.From(SettingsFile.Load());

    public List<string> Errors { get; } = [];

    public bool IsAlive => !process.HasExited;

    public long PeakMegabytes => Interlocked.Read(ref peakBytes) / (1024 * 1024);

    /// <summary>Built beside this tool, with the data files.</summary>
    private static string Executable => Path.Combine(AppContext.BaseDirectory, "Tandorela.Service");

    /// <summary>Starts it and learns its ports from its first line and from its settings.</summary>
    public static async Task<SiegedService> StartAsync(int descriptors, Http http)
    {
        var service = new SiegedService(descriptors);
        var first = await service.process.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(30)) ?? "";
        var url = first.Split(' ').FirstOrDefault(word => word.StartsWith("http://127.0.0.1:", StringComparison.Ordinal))
            ?? throw new InvalidOperationException(
                $"The service did not say where it serves: {first} {string.Join(' ', service.Errors)}");
        service.BaseUrl = new Uri(url);
        var settings = (await http.CallAsync(service, "GetSettings", ""))!["responseData"]!;
        service.GamePort = Port(settings["game_server_port"]);
        service.ChatPort = Port(settings["game_server_port3"]);
        service.VoicePort = Port(settings["voice_server_port"]);
        return service;

        static int Port(JsonNode? value) => int.Parse(value!.ToString(), CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        sampler.Dispose();
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void Sample()
    {
        try
        {
            var line = File.ReadLines($"/proc/{process.Id}/status")
                .FirstOrDefault(line => line.StartsWith("VmRSS:", StringComparison.Ordinal));
            var kilobytes = line?.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1] ?? "0";
            var bytes = long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
            var peak = Interlocked.Read(ref peakBytes);
            while (bytes > peak && Interlocked.CompareExchange(ref peakBytes, bytes, peak) != peak)
            {
                peak = Interlocked.Read(ref peakBytes);
            }
        }
        catch (Exception gone) when (gone is IOException or InvalidOperationException)
        {
            // The process has ended, which the run finds out by itself.
        }
    }
}
