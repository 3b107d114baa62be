using System.CommandLine;
using Tandorela.Desktop;
using Tandorela.Wire.Files;

var profileFolder = new Option<DirectoryInfo>("--profile")
{
    Description = "Where this player's account and choices are kept.",
    HelpName = "DIR",
    DefaultValueFactory = _ => new DirectoryInfo(Profile.DefaultFolder),
};
var settingsFile = new Option<FileInfo>("--settings")
{
    Description = "A file of changed settings, laid over assets/data/settings.json.",
    HelpName = "FILE",
};
var root = new RootCommand("A match-three duel with elemental dragons.") { profileFolder, settingsFile };
root.SetAction(line => Play(new Profile(line.GetRequiredValue(profileFolder).FullName), line.GetValue(settingsFile)?.FullName));
return root.Parse(args).Invoke();

static int Play(Profile profile, string? settingsFile)
{
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => profile.TryLogCrash(crash.ExceptionObject);
    try
    {
        DesktopGame.Run(profile, settingsFile);
        return 0;
    }
    catch (Exception failure)
    {
        var logged = profile.TryLogCrash(failure);
        var explainsItself = failure
            is StartException or DataFileException or AssetException or IOException or UnauthorizedAccessException;
        var line = failure.Message.ReplaceLineEndings(" ");
        Console.Error.WriteLine(explainsItself || !logged ? line : $"The game has crashed: {line} See {profile.CrashLog}.");
        return 1;
    }
}
