using System.CommandLine;
using Tandorela.Desktop;
using Tandorela.Engine.Assets;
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
var link = new Option<string>("--link") { Description = "A friend's invitation to a match.", HelpName = "LINK" };
var root = new RootCommand("A match-three duel with elemental dragons.") { profileFolder, settingsFile, link };
root.SetAction(Play);
return root.Parse(args).Invoke();

int Play(ParseResult line)
{
    var profile = new Profile(line.GetRequiredValue(profileFolder).FullName);
    AppDomain.CurrentDomain.UnhandledException += (_, crash) => profile.TryLogCrash(crash.ExceptionObject);
    try
    {
        DesktopGame.Run(profile, line.GetValue(settingsFile)?.FullName, line.GetValue(link) ?? "");
        return 0;
    }
    catch (Exception failure)
    {
        var logged = profile.TryLogCrash(failure);
        var explainsItself = failure
            is StartException or DataFileException or AssetException or IOException or UnauthorizedAccessException;
        var message = failure.Message.ReplaceLineEndings(" ");
        Console.Error.WriteLine(explainsItself || !logged ? message : $"The game has crashed: {message} See {profile.CrashLog}.");
        return 1;
    }
}
