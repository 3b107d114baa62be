using System.CommandLine;
using System.Globalization;
using System.Numerics;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tandorela.Engine.Input;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Text;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Playtest.Gallery;
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Commands;

/// <summary>Plays by commands, one a line on standard input, and answers each with one line of JSON.</summary>
internal static class DriveCommand
{
    private const string Usage =
        "tap NAME | tap X Y | drag X Y X Y | type TEXT | key NAME | wait SECONDS | tree | board | shot FILE";

    private static readonly JsonSerializerOptions Json = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>The scenes that only tests and tools open, for trying the Kit and the widgets by hand.</summary>
    private static readonly Dictionary<string, Func<Node>> Galleries = new()
    {
        ["kit"] = KitGallery.Build,
        ["widgets"] = WidgetGallery.Build,
    };

    public static Command Create()
    {
        var profile = new Option<string>("--profile") { Description = "The folder that keeps the player's stored settings." };
        var settings = new Option<string>("--settings") { Description = "A settings file to lay over the defaults." };
        var seed = Supervisor.SeedOption(1);
        var gallery = new Option<string>("--gallery") { Description = "Opens a gallery in place of the game." }
            .AcceptOnlyFromAmong([.. Galleries.Keys]);
        var language = new Option<string>("--language")
        {
            Description = "The device's language, which a new profile and a gallery take.",
            DefaultValueFactory = _ => "en",
        }.AcceptOnlyFromAmong([.. Locale.All.Select(locale => locale.Code)]);
        var command =
            new Command("drive", $"Reads commands from standard input: {Usage}. Points are screen units from the middle, Y up.")
        {
            profile, settings, seed, gallery, language,
        };
        command.SetAction(given =>
        {
            var options = new PilotOptions
            {
                Profile = given.GetValue(profile),
                SettingsFile = given.GetValue(settings),
                Seed = given.GetValue(seed),
                Scene = given.GetValue(gallery) is { } name ? Galleries[name] : null,
                Language = given.GetRequiredValue(language),
            };
            var allWell = true;
            return Supervisor.Watch("drive", options.Seed, () => allWell = Drive(options), mayTakeForever: true)
                && allWell ? 0 : 1;
        });
        return command;
    }

    private static bool Drive(PilotOptions options)
    {
        using var game = Pilot.Launch(options);
        var allWell = true;
        while (Console.ReadLine() is { } line)
        {
            object answer;
            try
            {
                var result = Obey(game, line.Trim());
                answer = new { ok = true, scene = game.Scene, result };
            }
            catch (Exception failure) when (failure is PlaytestException or FormatException or ArgumentException or IOException)
            {
                allWell = false;
                answer = new { ok = false, scene = game.Scene, error = failure.Message, seed = options.Seed };
            }

            Console.WriteLine(JsonSerializer.Serialize(answer, Json));
        }

        game.World.Quit();
        return allWell;
    }

    private static object? Obey(Pilot game, string line) => line.Split(' ') switch
    {
        ["tap", var name] => Done(() => game.Tap(name)),
        ["tap", var x, var y] => Done(() => game.Tap(Point(x, y))),
        ["drag", var x, var y, var toX, var toY] => Done(() => game.Drag(Point(x, y), Point(toX, toY))),
        ["type", .. var words] => Done(() => game.Type(string.Join(' ', words))),
        ["key", var key] => Done(() => game.Press(Enum.Parse<Key>(key, ignoreCase: true))),
        ["wait", var seconds] => Done(() => game.Wait(Number(seconds))),
        ["shot", _, ..] => Done(() => game.Shot(line["shot ".Length..])),
        ["board"] => game.DescribeBoard(),
        ["tree"] => Tree(game),
        _ => throw new FormatException($"The commands are: {Usage}"),
    };

    private static object? Done(Action action)
    {
        action();
        return null;
    }

    /// <summary>A rectangle is its left, bottom, width and height.</summary>
    private static object Tree(Pilot game) => game.Visible().Where(node => node.Size != Vector2.Zero).Select(node => new
    {
        name = node.Name,
        text = node.Find<Label>()?.Text ?? node.Find<TextField>()?.Value,
        rect = new[] { node.ScreenRect.Min.X, node.ScreenRect.Min.Y, node.ScreenRect.Width, node.ScreenRect.Height }.Select(
            side => MathF.Round(side)),
        tap = node.Find<IPressHandler>() is not null && game.TakesTap(node),
    }).ToList();

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
}
