namespace Tandorela.Playtest.Fakes;

public sealed class FakeDevice(string systemLanguage, string machineName, string launchLink) : IDevice
{
    public string SystemLanguage => systemLanguage;

    public string MachineName => machineName;

    public string LaunchLink => launchLink;

    public List<Vibration> Vibrations { get; } = [];

    public void Vibrate(Vibration pattern) => Vibrations.Add(pattern);
}
