using System.CommandLine;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Playtest.Tours;

namespace Tandorela.Playtest.Commands;

internal static class ShotsCommand
{
    public static Command Create()
    {
        var tours = Discovery.All<ITour>().ToList();
        var folder = new Argument<string>("DIR") { Description = "Where the pictures go." };
        var language = new Option<string>("--language") { DefaultValueFactory = _ => "en" }
            .AcceptOnlyFromAmong([.. Locale.All.Select(locale => locale.Code)]);
        var only = Supervisor.OnlyOption("Just these tours.", tours.Select(tour => tour.Name));
        var width = new Option<int>("--width") { DefaultValueFactory = _ => 540 };
        var height = new Option<int>("--height") { DefaultValueFactory = _ => 960 };
        var seed = Supervisor.SeedOption(1);

        var command = new Command("shots", "Takes a picture of every screen and panel, and fails on text that does not fit.")
        {
            folder, language, only, width, height, seed,
        };
        command.SetAction(given =>
        {
            var options = new PilotOptions { Language = given.GetRequiredValue(language), Seed = given.GetValue(seed) };
            var size = new Viewport(given.GetValue(width), given.GetValue(height));
            var chosen = Supervisor.Chosen(tours, given.GetValue(only), tour => tour.Name);
            var failed = 0;
            Supervisor.SideBySide(chosen, Environment.ProcessorCount / 2 + 1, tour =>
            {
                if (!Walk(tour, new Album(given.GetRequiredValue(folder), tour.Name, options, size)))
                {
                    failed = 1;
                }
            });
            return failed;
        });
        return command;
    }

    private static bool Walk(ITour tour, Album album) => Supervisor.Watch($"The tour \"{tour.Name}\"", album.Options.Seed, () =>
    {
        tour.Walk(album);
        Console.WriteLine($"{tour.Name}: {album.Count} pictures");
        if (album.Overflows.Count > 0)
        {
            throw new PlaytestException(string.Join(Environment.NewLine, album.Overflows), album.Options.Seed);
        }
    });
}
