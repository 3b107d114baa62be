/*
 * Checks how the settings file, the run mode and the player's country decide which servers are
 * used and what a developer gets to see. Most tests launch a game on a blank scene and question
 * GameModManager, which picks the addresses and keeps the console's messages. Faults are reported
 * through the world's Faults and then looked for in two places, the console and the log. Settings
 * files are temporary, and are deleted once they have been read.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame;
using Tandorela.Game.Online;
using Tandorela.Game.Versus.Client;
using Tandorela.Playtest.Moves;
using Tandorela.Wire.Files;

namespace Tandorela.Game.Tests.Online;

public sealed class RunModeTests
{
    /// <summary>
    /// A bare node as the scene keeps the menu out of the way. Tests copy these options using
    /// "with" and change only what they are about, and each read of the property gives a new
    /// object.
    /// </summary>
    private static PilotOptions Blank => new() { Scene = () => new Node() };

    /// <summary>
    /// Spaces around a country do not matter but capitals do: " Türkiye " is found, while "japan"
    /// is not and falls back to the European server as "Europe - Other".
    /// </summary>
    [Theory]
    [InlineData(" Türkiye ", "europe", "Europe")]
    [InlineData("Brazil", "america", "American")]
    [InlineData("Japan", "asia", "Asia")]
    [InlineData("japan", "europe", "Europe - Other")]
    public void The_country_chooses_the_game_server(string country, string host, string region)
    {
        using var game = Pilot.Launch(Blank with { RunMode = GameModType.DeveloperMode });
        // The three address fields are given plain words instead of addresses, so that the result
        // tells which field was chosen.
        var (settings, manager) = (game.Store.GameSettings, game.Read(() => GameModManager.Instance));
        (settings.game_server_connect, settings.game_server_connect1, settings.game_server_connect2) =
            ("europe", "america", "asia");
        game.Store.Player.player_country = country;

        // Asking for the address is also what writes the "Selected" line, so this has to come
        // before the messages are checked.
        Assert.Equal(host, game.Read(manager.GameServerAddress).IpAddress);
        Assert.Contains(($" || ---- [{region}] Server --> Selected", Color.Green), manager.Messages);
    }

    [Fact]
    public void A_local_address_in_the_settings_beats_the_backend_s()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """{ "game": { "gameServer": { "connectType": "LocalConnect", "localPort": 7 } } }""");
        using var game = Pilot.Launch(Blank with { SettingsFile = file }).SignedIn();
        // The file can go only now, because the launch reads it.
        File.Delete(file);

        Assert.Equal(new ServerAddress("127.0.0.1", 7), game.Read(() => GameModManager.Instance.GameServerAddress()));
        // The local setting covers the game server alone, so the chat server keeps the port that
        // the backend gives out.
        Assert.Equal(game.Realm.Service.Ports.Chat, game.Read(() => GameModManager.Instance.ChatServerAddress()).Port);
    }

    [Fact]
    public void A_passive_game_server_is_chosen_and_never_connected_to()
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, """{ "game": { "gameServer": { "status": "GameServerPassive" } } }""");
        using var game = Pilot.NewPlayer(new PilotOptions { SettingsFile = file, RunMode = GameModType.DeveloperMode });
        File.Delete(file);
        game.SearchMatch();
        game.Wait(1);

        var lines = game.Read(() => GameModManager.Instance.Messages.Select(line => line.Text).ToList());
        // Exactly one such line shows that a server was chosen, and chosen once, even though the
        // connection is then left out.
        Assert.Single(lines, line => line.EndsWith("Server --> Selected", StringComparison.Ordinal));
        Assert.Equal(
            (game.Store.GameSettings.game_server_connect, false),
            game.Read(() => (ClientSetup.Instance.Server.IpAddress, ClientSetup.Instance.isConnected)));
    }

    /// <summary>
    /// The values must be written as full names: a number is refused even where an enum could hold
    /// it, and so is "Developer", since the name is DeveloperMode.
    /// </summary>
    [Theory]
    [InlineData("\"runMode\": 1", "$.game.runMode")]
    [InlineData("\"runMode\": \"Developer\"", "$.game.runMode")]
    [InlineData("\"gameServer\": { \"status\": 0 }", "$.game.gameServer.status")]
    public void A_run_mode_or_server_state_that_is_no_name_of_one_is_refused_with_its_field(string change, string field)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, $$"""{ "game": { {{change}} } }""");
        // Loading and interpreting are both inside the lambda, so the test does not depend on
        // which of them refuses the value.
        var failure = Assert.Throws<DataFileException>(() => RunSettings.From(SettingsFile.Load(file)));
        File.Delete(file);

        // The message gives the file, then the path of the field, then the reason, which lets
        // somebody editing the file find the spot.
        Assert.Equal($"{file}: {field}: the value has the wrong form", failure.Message);
    }

    [Fact]
    public void The_product_mode_keeps_its_link_and_is_silent()
    {
        using var game = Pilot.Launch(Blank with { LaunchLink = "tandorela://match?playername=Bea" }).SignedIn();
        game.Provoke(() => game.World.Faults.Report("Refill"));
        game.Step();

        var manager = game.Read(() => GameModManager.Instance);
        // Only the value of playername is taken from the launch link, and it is appended to the
        // callback address.
        Assert.Equal(manager.deepLinkCallbackURL + "Bea", manager.deeplinkURL);
        // The fault reported above must leave no trace in this mode: no message, an empty log and
        // no console on the screen.
        Assert.Equal((0, "", false), (manager.Messages.Count, game.Log, game.Shows("console")));
        Assert.False(game.Read(Helper.VersionChecker));
    }

    [Fact]
    public void The_developer_s_console_shows_faults_and_the_frame_rate()
    {
        using var game = Pilot.Launch(Blank with { RunMode = GameModType.DeveloperMode });
        game.Provoke(() => game.World.Faults.Report("Refill", new InvalidOperationException("no cell")));
        game.Step();
        // While the console is closed only its heading with the frame rate is visible. The fault's
        // text appears after the tap below.
        Assert.Equal((true, false), (game.ShowsText("## Developer Mod Active  - FPS : "), game.ShowsText("no cell")));

        game.Tap("console");
        game.Step();

        Assert.True(game.ShowsText(" || ---- Refill ERROR ---- no cell"));
        // The same fault has one wording on the console and another, with colour tags, in the log.
        Assert.Contains("<color=red>>Refill ERROR -> </color> no cell", game.Log);
    }

    /// <summary>
    /// A row gives the operation, its console line, its log line and, where needed, a colour. A
    /// null log line means that the failure must stay out of the log altogether.
    /// </summary>
    [Theory]
    [InlineData("[MoneyBox] STATE", " || ---- [MoneyBox] STATE ERROR ---- no coin", "<color=red>>[MoneyBox] STATE ERROR -> </color> no coin")]
    [InlineData(DeveloperLog.LevelSave, "<color=yellow>>[SetLevelData] ERROR -> no coin </color>",
        "<color=yellow>>[SetLevelData] ERROR -> no coin</color>")]
    [InlineData(DeveloperLog.RescueSave, "<color=yellow>>[SetSaveTheDragonData] ERROR -> no coin </color>",
        "<color=yellow>>[SetSaveTheDragonData] ERROR -> no coin</color>")]
    [InlineData(DeveloperLog.StoryBoosts, " || ---- SGM Create Puzzle State -> BoostControl ---- no coin",
        "<color=red>>SGM Create Puzzle State -> BoostControl</color> no coin")]
    [InlineData(DeveloperLog.StoryLeaderboard, " || ---- GetLeaderboard ---- no coin", "<color=red>> GetLeaderboard -> </color> no coin")]
    [InlineData(DeveloperLog.StartMatch, "StartMatchReceived -> no coin", null, "white")]
    [InlineData(DeveloperLog.ServerRefill, "SendRefillPacketReceived || no coin", null)]
    public void A_caught_failure_is_written_in_the_shape_of_its_operation(
        string what, string consoleLine, string? logLine, string? colorName = null)
    {
        using var game = Pilot.Launch(Blank with { RunMode = GameModType.DeveloperMode });
        game.Provoke(() => game.World.Faults.Report(what, new InvalidOperationException("no coin")));
        game.Step();

        // The colour follows from the row: white where it is named, yellow where the console line
        // opens with a yellow tag, and red otherwise. ServerRefill, for example, names no colour
        // and has no tag, so red is expected.
        var color = colorName == "white" ? Color.White
            : consoleLine.StartsWith("<color=yellow>", StringComparison.Ordinal) ? Color.Yellow
            : Color.Red;
        Assert.Contains((consoleLine, color), game.Read(() => GameModManager.Instance.Messages));
        if (logLine is null)
        {
            Assert.DoesNotContain("no coin", game.Log, StringComparison.Ordinal);
        }
        else
        {
            Assert.Contains(logLine, game.Log, StringComparison.Ordinal);
        }
    }
}
