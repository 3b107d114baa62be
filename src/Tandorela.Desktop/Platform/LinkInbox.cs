using System.Security.Cryptography;

namespace Tandorela.Desktop.Platform;

/// <summary>
/// Where a game that is opened with an invitation, while another already holds the profile, leaves the invitation for that
/// one. Each is a file of its own, which appears whole.
/// </summary>
internal sealed class LinkInbox : IDisposable
{
    private const string Letters = "*.link";
    private const string Unfinished = "*.part";
    private const int NameLength = 16;

    /// <summary>Far more than any link, and little enough to read in a frame.</summary>
    private const int LongestLink = 4096;

    private readonly string folder;
    private readonly FileSystemWatcher watcher;
    private volatile bool hasMail;

    private LinkInbox(string folder)
    {
        this.folder = folder;
        watcher = new FileSystemWatcher(folder, Letters) { NotifyFilter = NotifyFilters.FileName };
        watcher.Created += (_, _) => hasMail = true;
        watcher.Renamed += (_, _) => hasMail = true;
        watcher.Error += (_, _) => hasMail = true;
        try
        {
            watcher.EnableRaisingEvents = true;
        }
        catch (IOException)
        {
            // The system has no watch to spare: the game runs on, and only takes no invitations while it runs.
        }
    }

    /// <summary>Opens the inbox of the game that holds the profile. What was left for an earlier game is thrown away.</summary>
    public static LinkInbox Open(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var stale in Directory.GetFiles(folder, Letters).Concat(Directory.GetFiles(folder, Unfinished)))
        {
            File.Delete(stale);
        }

        return new LinkInbox(folder);
    }

    /// <summary>Leaves a link for the game that holds the profile.</summary>
    public static void Post(string folder, string link)
    {
        Directory.CreateDirectory(folder);
        var name = Path.Combine(folder, RandomNumberGenerator.GetHexString(NameLength, lowercase: true));
        File.WriteAllText(name + Unfinished[1..], link);
        File.Move(name + Unfinished[1..], name + Letters[1..]);
    }

    /// <summary>The latest link that has come since the last call; null if none has.</summary>
    public string? Take()
    {
        if (!hasMail)
        {
            return null;
        }

        hasMail = false;
        string? latest = null;
        try
        {
            foreach (var letter in new DirectoryInfo(folder).GetFiles(Letters).OrderBy(letter => letter.LastWriteTimeUtc))
            {
                var link = letter.Length <= LongestLink ? File.ReadAllText(letter.FullName).Trim() : "";
                letter.Delete();
                latest = link.Length > 0 ? link : latest;
            }
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            // What is left is looked at when the next letter comes.
        }

        return latest;
    }

    public void Dispose() => watcher.Dispose();
}
