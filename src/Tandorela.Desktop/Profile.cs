namespace Tandorela.Desktop;

/// <summary>The folder with one player's stored settings and logs.</summary>
internal sealed class Profile(string folder)
{
    public static string DefaultFolder { get; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        Product.Name,
        "profile");

    public string StoreFile => PathOf("stored.json");

    public string CapturesFolder => PathOf("captures");

    public string CrashLog => PathOf("crash.log");

    /// <summary>Where a game that finds the profile in use leaves its invitation for the one that holds it.</summary>
    public string LinksFolder => PathOf("links");

    /// <summary>Makes the folder and keeps other games out of it until the claim is disposed, or the process dies.</summary>
    /// <exception cref="StartException">Another game has it.</exception>
    public IDisposable Claim()
    {
        Directory.CreateDirectory(folder);
        var lockFile = PathOf("in-use");
        try
        {
            return File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(lockFile))
        {
            throw new StartException($"Another game is using the profile {folder}. Give this one its own with --profile.");
        }
    }

    /// <summary>Adds a failure to the crash log, and tells whether that worked.</summary>
    public bool TryLogCrash(object failure)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var heading = $"{TimeProvider.System.GetUtcNow():u} {Product.Name} {Product.Version}";
            File.AppendAllLines(CrashLog, [heading, $"{failure}", ""]);
            return true;
        }
        catch (Exception unwritable) when (unwritable is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private string PathOf(string file) => Path.Combine(folder, file);
}
