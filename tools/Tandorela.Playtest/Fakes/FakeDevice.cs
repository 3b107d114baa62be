using Tandorela.Game.Platform;

namespace Tandorela.Playtest.Fakes;

public sealed class FakeDevice(string systemLanguage, string machineName, string launchLink) : IDevice
{
    public string SystemLanguage => systemLanguage;

    public string MachineName => machineName;

    public string LaunchLink => launchLink;

    private readonly Queue<string> arrivedLinks = [];

    /// <summary>Opens the game with a link while it runs.</summary>
    public void Arrive(string link) => arrivedLinks.Enqueue(link);

    public string? TakeArrivedLink() => arrivedLinks.TryDequeue(out var link) ? link : null;

    public List<Vibration> Vibrations { get; } = [];

    public void Vibrate(Vibration pattern) => Vibrations.Add(pattern);

    /// <summary>Whether the game has asked that the screen stay on.</summary>
    public bool KeepsScreenOn { get; private set; }

    public void KeepScreenOn() => KeepsScreenOn = true;
}
