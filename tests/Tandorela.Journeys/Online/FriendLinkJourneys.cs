/*
 * Starts the game from a friend link and follows the search it opens. Players who start with the
 * same link must end up in one match, and a search that loses or never gets its game server must
 * report the lost connection and return to the main menu.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Online;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys.Online;

public sealed class FriendLinkJourneys : OnlineJourney
{
    [Fact]
    public void Two_friends_meet_by_a_link_however_long_the_second_takes()
    {
        // The link is the callback address with a word at its end; both players use the same one,
        // which is what pairs them.
        var link = duel.One.Read(() => GameModManager.Instance.deepLinkCallbackURL + "Ember");
        using var host = duel.One.Restart(launchLink: link);
        // The host waits a minute alone and must still be searching, not sent back to the menu.
        host.Wait(60);
        Assert.Equal(GameScenes.Versus, host.Scene);

        using var guest = duel.Two.Restart(launchLink: link);
        // Either player may be given the first move, so the wait accepts both.
        guest.Until(() => host.HasTheMove || guest.HasTheMove, 60);
        Assert.Equal((VSType.SpesificOpponent, host.MatchData.MatchToken), (guest.MatchData.VSType, guest.MatchData.MatchToken));
    }

    [Fact]
    public void A_friend_who_waits_for_a_link_is_told_when_the_server_closes()
    {
        var link = duel.One.Read(() => GameModManager.Instance.deepLinkCallbackURL + "Ember");
        using var host = duel.One.Restart(launchLink: link);
        host.Wait(20);
        host.Network.GameLine.Inject(null);

        host.Until(() => host.Shows("server_connection"), 2);
        host.Reach(GameScenes.MainMenu);
    }

    /// <summary>The server is down, switched off, or takes far longer to answer than a game server does.</summary>
    [Theory]
    [InlineData("GameServerActive", false, 0)]
    [InlineData("GameServerPassive", true, 0)]
    [InlineData("GameServerActive", true, 60)]
    public void A_friend_s_search_without_a_game_server_ends_as_a_lost_connection(string status, bool serversAreUp, float delay)
    {
        var file = Path.GetTempFileName();
        File.WriteAllText(file, $$"""{ "game": { "gameServer": { "status": "{{status}}" } } }""");
        using var game = Pilot.NewPlayer(new PilotOptions { SettingsFile = file });
        game.Realm.ServersAreUp = serversAreUp;

        using var searching = game.Restart(launchLink: game.Read(() => GameModManager.Instance.deepLinkCallbackURL + "Ember"));
        File.Delete(file);
        // With a delay of 60 no answer arrives within the 15 allowed below, so the search has to
        // give up by itself.
        searching.Network.Delay = delay;
        searching.Reach(GameScenes.Versus);
        searching.Until(() => searching.Shows("server_connection"), 15);
        searching.Reach(GameScenes.MainMenu);
        // The link must be used up, or it would still be waiting when the menu is back.
        Assert.Equal("", searching.Read(() => GameModManager.Instance.deeplinkURL));
    }
}
