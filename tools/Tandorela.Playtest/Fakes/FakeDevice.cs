namespace Tandorela.Playtest.Fakes;

public sealed class FakeDevice(string systemLanguage) : IDevice
{
    public string SystemLanguage => systemLanguage;
}
