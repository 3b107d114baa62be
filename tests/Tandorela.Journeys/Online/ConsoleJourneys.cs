using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Online;

public sealed class ConsoleJourneys
{
    private const string ServerChosen = "Server --> Selected";

    /// <summary>Each side's console names its server once, and then the messages of the opening in the order they pass.</summary>
    [Fact]
    public void A_match_in_the_developer_mode_names_its_server_once_and_each_message_of_its_opening()
    {
        string[] opening =
            ["CreateUserFirstPacket", "SearchMatch", "MatchFoundReceived", "GameReady", "SendGameDataReceived", "CreateBoardRecevied"];
        using var duel = new Duel(new PilotOptions { RunMode = GameModType.DeveloperMode }).Search();
        duel.Mover.Wait(6);

        foreach (var game in duel.Both)
        {
            var lines = game.Read(() => GameModManager.Instance.Messages.Select(line => line.Text).ToList());
            Assert.Equal(
                [ServerChosen, .. opening],
                lines.Select(line => line.EndsWith(ServerChosen, StringComparison.Ordinal) ? ServerChosen : line)
                    .Where(line => line == ServerChosen || opening.Contains(line)));
            Assert.Contains("<color=green>### Game Server Bağlantısı Başarılı ###</color>", game.Log, StringComparison.Ordinal);
            Assert.Contains("CreateBoardRecevied", game.Log, StringComparison.Ordinal);
        }
    }
}
