using System.CommandLine;
using System.Globalization;
using Tandorela.Playtest.Commands;

// Reports read the same everywhere. The soaks play under the device's culture, or the one they are given.
var device = CultureInfo.CurrentCulture;
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;

return new RootCommand("Plays Tandorela without a window.")
{
    DriveCommand.Create(),
    ShotsCommand.Create(),
    SoakCommand.Create(device),
    BenchCommand.Create(),
    SiegeCommand.Create(),
}.Parse(args).Invoke();
