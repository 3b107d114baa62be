namespace Tandorela.Playtest.Fakes;

public sealed class FakeDevice(string systemLanguage, string machineName, string launchLink) : IDevice
{
    public string SystemLanguage => systemLanguage;

    public string MachineName => machineName;

    public string LaunchLink => launchLink;

    public List<Vibration> Vibrations { get; } = [];

    public void Vibrate(Vibration pattern) => Vibrations.Add(pattern);

    /// <summary>Whether the game has asked that the screen stay on.</summary>
    public bool KeepsScreenOn { get; private set; }

    public void KeepScreenOn() => KeepsScreenOn = true;
}
