using System.CommandLine;
using System.Globalization;
using Tandorela.Playtest.Commands;

// Reports read the same everywhere. The soaks set other cultures on purpose.
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return new RootCommand("Plays Tandorela without a window.")
{
    DriveCommand.Create(),
    ShotsCommand.Create(),
    SoakCommand.Create(),
    BenchCommand.Create(),
}.Parse(args).Invoke();
