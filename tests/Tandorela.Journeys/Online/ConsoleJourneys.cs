/*
 * Plays duels in developer mode and reads the message list that GameModManager keeps for the
 * console. Both tests filter that list down to the lines in question and compare it with an exact
 * sequence, so a missing, repeated or misplaced line fails. The first covers the opening on both
 * sides, the second the voice connection as the asking player sees it.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Online;
using Tandorela.Game.Platform.Local;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Online;

public sealed class ConsoleJourneys
{
    /// <summary>
    /// Matched as the end of a line, because the console may put other text before it.
    /// </summary>
    private const string ServerChosen = "Server --> Selected";

    /// <summary>Each side's console names its server once, and then the messages of the opening in the order they pass.</summary>
    [Fact]
    public void A_match_in_the_developer_mode_names_its_server_once_and_each_message_of_its_opening()
    {
        // The names are compared letter by letter with what the console prints, so their spelling
        // must follow the game's.
        string[] opening =
            ["CreateUserFirstPacket", "SearchMatch", "MatchFoundReceived", "GameReady", "SendGameDataReceived", "CreateBoardRecevied"];
        using var duel = new Duel(new PilotOptions { RunMode = GameModType.DeveloperMode }).Search();
        duel.Mover.Wait(6);

        foreach (var game in duel.Both)
        {
            var lines = game.Read(() => GameModManager.Instance.Messages.Select(line => line.Text).ToList());
            // Lines that end in the server text are cut down to it, and those outside the opening
            // are dropped. Repeats stay in, so a server named twice gives two entries and breaks
            // the equality.
            Assert.Equal(
                [ServerChosen, .. opening],
                lines.Select(line => line.EndsWith(ServerChosen, StringComparison.Ordinal) ? ServerChosen : line)
                    .Where(line => line == ServerChosen || opening.Contains(line)));
            Assert.Contains("<color=green>### Game Server Bağlantısı Başarılı ###</color>", game.Log, StringComparison.Ordinal);
            Assert.Contains("CreateBoardRecevied", game.Log, StringComparison.Ordinal);
        }
    }

    /// <summary>The room is named by the match's token, which the console keeps to itself.</summary>
    [Fact]
    public void The_console_names_the_voice_relay_and_the_other_player_and_not_the_room()
    {
        var options = new PilotOptions { RunMode = GameModType.DeveloperMode };
        using var duel = new Duel(options, player => player.player_date_of_birth = "1990-05-01").Search();
        Array.ForEach(duel.Both, game => game.World.Stored.SetInt(LocalPermissions.MicrophoneKey, 1));
        var (asker, other) = (duel.One, duel.Two);
        asker.Tap("microphone");
        asker.Tap("voice-yes");
        other.Tap("voice-yes");
        // Both sides must show the open microphone before the list is read, or the line about the
        // other player could still be missing.
        asker.Until(() => asker.Shows("microphone-on") && other.Shows("microphone-on"));

        var settings = asker.Store.GameSettings;
        var lines = asker.Read(() => GameModManager.Instance.Messages.Select(line => line.Text).ToList());
        Assert.Equal(
            [$"Voice: Connected {settings.voice_server_connect}:{settings.voice_server_port}", "Voice: RoomCreated",
                $"Voice: PlayerEntered {other.Store.Player.player_username}"],
            lines.Where(line => line.StartsWith("Voice: ", StringComparison.Ordinal)));
        // This looks at the whole list, not just the voice lines, so the token may not appear in
        // any message.
        Assert.DoesNotContain(lines, line => line.Contains(asker.MatchData.MatchToken, StringComparison.Ordinal));
    }
}
