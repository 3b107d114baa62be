/*
 * Runs the service, or with the promote command changes one player's type in the stored data and
 * ends. Both actions build their options through OptionsOf, so the recursive --settings option
 * chooses the same folders for either. Expected failures from both end in the one catch, which
 * prints the message and exits with 1.
 */
using System.CommandLine;
using System.Security.Cryptography;
using Tandorela.Service;
using Tandorela.Service.Content;
using Tandorela.Service.Rules;
using Tandorela.Service.Storage;
using Tandorela.Wire.Files;

var settingsFile = new Option<string>("--settings") { Description = "A file of changed settings.", Recursive = true };
var playerName = new Argument<string>("player") { Description = "The player's name." };
var promote = new Command("promote", "Make a player an administrator, who may ban others.") { playerName };
var root = new RootCommand("Runs Tandorela's local service until it is interrupted.") { settingsFile, promote };
root.SetAction(ServeAsync);
promote.SetAction(Promote);

try
{
    // The library's own handler would swallow exceptions before the catch below could turn them
    // into a plain message and exit code 1.
    return await root.Parse(args).InvokeAsync(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception failure) when (failure is DataFileException or IOException or UnauthorizedAccessException or Refusal)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

ServiceOptions OptionsOf(ParseResult line) => ServiceOptions.From(
    SettingsFile.Load(line.GetValue(settingsFile)), TimeProvider.System, seed: RandomNumberGenerator.GetInt32(int.MaxValue));

async Task ServeAsync(ParseResult line, CancellationToken interrupted)
{
    var options = OptionsOf(line);
    await using var service = await LocalService.StartAsync(options);
    Console.WriteLine($"Serving {service.BaseUrl} from {options.Folder}. Ctrl+C stops.");
    // Interruption ends this wait without throwing, so the method returns normally after await
    // using has disposed the service.
    await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
}

void Promote(ParseResult line)
{
    var options = OptionsOf(line);
    var name = line.GetRequiredValue(playerName);
    using var store = new Store(options.Folder, new ServiceContent(options.DataFolder), options.Time, options.Seed);
    // An unknown name gives null here and becomes a Refusal, before anything is changed.
    var id = store.Run(db => db.Players.Named(name))?.player_id ?? throw new Refusal($"No player is named \"{name}\".");
    store.ChangePlayer(id, player => player.player_type = "admin");
    Console.WriteLine($"{name} is an administrator.");
}
