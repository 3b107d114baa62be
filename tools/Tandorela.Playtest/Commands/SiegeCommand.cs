using System.CommandLine;
using Tandorela.Playtest.Siege;

namespace Tandorela.Playtest.Commands;

internal static class SiegeCommand
{
    public static Command Create()
    {
        var idle = new Option<int>("--idle")
        {
            Description = "Idle connections to open at once.",
            DefaultValueFactory = _ => 6_000,
        };
        var descriptors = new Option<int>("--descriptors")
        {
            Description = "The service's limit of open descriptors.",
            DefaultValueFactory = _ => 1024,
        };
        var memory = new Option<int>("--most-megabytes")
        {
            Description = "The service fails the siege if its memory passes this.",
            DefaultValueFactory = _ => 512,
        };
        var matches = new Option<int>("--matches")
        {
            Description = "Honest matches played through the floods.",
            DefaultValueFactory = _ => 40,
        };
        var command = new Command("siege",
            "Starts the service alone on loopback and attacks it while honest players use it. It fails when the service dies, "
            + "an honest call or match goes wrong, or its memory passes the bound.") { idle, descriptors, memory, matches };
        command.SetAction(given =>
        {
            var options = new SiegeOptions(
                given.GetValue(idle), given.GetValue(descriptors), given.GetValue(memory), given.GetValue(matches));
            var held = false;
            return Supervisor.Watch("siege", 0, () => held = new Siege.Siege(options).RunAsync().GetAwaiter().GetResult()) && held
                ? 0
                : 1;
        });
        return command;
    }
}
