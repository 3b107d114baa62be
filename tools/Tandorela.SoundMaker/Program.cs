/*
 * Turns the command line into Ogg files: Make picks clips by name, then renders, masters and
 * writes them one after another. Its result becomes the exit code, 0 once the chosen clips are
 * written and 1 when none matched or one failed.
 */
using System.CommandLine;
using Tandorela.SoundMaker;
using Tandorela.SoundMaker.Output;

var prefix = new Argument<string>("prefix")
{
    Description = "Make only the clips whose name starts with this, such as music/ or effects/pop.",
    DefaultValueFactory = _ => "",
};
var output = new Option<string>("--output")
{
    Description = "The folder to write to.",
    DefaultValueFactory = _ => Path.Combine("assets", "audio"),
};
var command = new RootCommand("Makes Tandorela's effects, music and narrator lines.") { prefix, output };
command.SetAction(arguments => Make(arguments.GetRequiredValue(prefix), arguments.GetRequiredValue(output)));
return command.Parse(args).Invoke();

static int Make(string prefix, string folder)
{
    // Case counts in an ordinal match: "narrator/f" fits narrator/four, but "Narrator/f" does not.
    var clips = Catalogue.Clips.Where(clip => clip.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    if (clips.Count == 0)
    {
        Console.Error.WriteLine($"No clip's name starts with \"{prefix}\".");
        return 1;
    }

    // The first such failure ends the run. Clips whose names were already printed stay on disk.
    try
    {
        foreach (var clip in clips)
        {
            OggFile.Write(Path.Combine(folder, clip.Name + ".ogg"), Mastering.Finish(clip));
            Console.WriteLine(clip.Name);
        }

        return 0;
    }
    catch (Exception failure) when (failure is IOException or FormatException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
}
