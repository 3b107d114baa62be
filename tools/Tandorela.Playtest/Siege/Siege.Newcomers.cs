namespace Tandorela.Playtest.Siege;

// Full servers make room: idle connections keep out no newcomer, whichever address they come from.
internal sealed partial class Siege
{
    private const byte FirstIdleHost = 100;
    private const int IdleHosts = 100;
    private const byte FirstNewcomer = 200;
    private const int NewcomerCalls = 20;

    /// <summary>
    /// Half of the idle connections, from a hundred addresses of their own, fill every server, and callers and players from
    /// addresses that hold nothing come in. Then a quarter of them come from 127.0.0.1, as a local process's would, the
    /// address of every game on the machine, and the newcomers come from there too.
    /// </summary>
    private async Task NewcomersAsync(SiegedService service)
    {
        await OpenIdleAsync(service, index => (byte)(FirstIdleHost + (index % IdleHosts)), options.Idle / 2);
        await ServeNewcomersAsync(
            service, $"{options.Idle / 2} idle connections from {IdleHosts} addresses", index => (byte)(FirstNewcomer + index));
        CloseIdle();

        await OpenIdleAsync(service, _ => Honest, options.Idle / 4);
        await ServeNewcomersAsync(service, $"{options.Idle / 4} idle connections from the games' own address", _ => Honest);
        CloseIdle();
    }

    // Each call on a connection of its own, from the newcomer's address.
    private async Task ServeNewcomersAsync(SiegedService service, string beside, Func<int, byte> host)
    {
        var answered = 0;
        for (var call = 0; call < NewcomerCalls; call++)
        {
            using var newcomer = new Http(host(call));
            answered += await newcomer.CallAsync(service, "GetSettings", "") is null ? 0 : 1;
        }

        using var first = await WirePeer.ConnectAsync(host(NewcomerCalls), service.GamePort);
        using var second = await WirePeer.ConnectAsync(host(NewcomerCalls + 1), service.GamePort);
        var played = false;
        if (first is not null && second is not null)
        {
            await PlayAsync(first, second);
            played = true;
        }

        Console.WriteLine($"        {beside}: {answered} of {NewcomerCalls} newcomers' calls answered, "
            + $"their match {(played ? "played" : "refused")}");
        Check(
            answered * 10 >= NewcomerCalls * 9,
            $"beside {beside}, only {answered} of {NewcomerCalls} newcomers' calls were answered");
        Check(played, $"beside {beside}, a newcomer to the game server was refused");
    }
}
