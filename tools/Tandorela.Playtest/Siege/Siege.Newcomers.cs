namespace Tandorela.Playtest.Siege;

// Full servers make room: idle connections from many addresses keep out no newcomer.
internal sealed partial class Siege
{
    private const byte FirstIdleHost = 100;
    private const int IdleHosts = 100;
    private const byte FirstNewcomer = 200;
    private const int NewcomerCalls = 20;

    /// <summary>
    /// Half of the idle connections, from a hundred addresses of their own, fill every server; then callers and players from
    /// addresses that hold nothing come in, each on a connection of its own.
    /// </summary>
    private async Task NewcomersAsync(SiegedService service)
    {
        await OpenIdleAsync(service, index => (byte)(FirstIdleHost + (index % IdleHosts)), options.Idle / 2);
        var answered = 0;
        for (var call = 0; call < NewcomerCalls; call++)
        {
            using var newcomer = new Http((byte)(FirstNewcomer + call));
            answered += await newcomer.CallAsync(service, "GetSettings", "") is null ? 0 : 1;
        }

        var (one, another) = (FirstNewcomer + NewcomerCalls, FirstNewcomer + NewcomerCalls + 1);
        using var first = await WirePeer.ConnectAsync((byte)one, service.GamePort);
        using var second = await WirePeer.ConnectAsync((byte)another, service.GamePort);
        var played = false;
        if (first is not null && second is not null)
        {
            await PlayAsync(first, second);
            played = true;
        }

        Console.WriteLine($"        {options.Idle / 2} idle connections from {IdleHosts} addresses: {answered} of "
            + $"{NewcomerCalls} calls from other addresses answered, a match from two more {(played ? "played" : "refused")}");
        Check(answered * 10 >= NewcomerCalls * 9, $"only {answered} of {NewcomerCalls} newcomers' calls were answered");
        Check(played, "a newcomer to the full game server was refused");
        CloseIdle();
    }
}
