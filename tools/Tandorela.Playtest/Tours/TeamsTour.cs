/*
 * Shows the team page to two players: a novice, who finds it locked, and one with a silver record,
 * who can use it. The second sees it without teams, then with six to join, searches, founds a team
 * and chats in it, and at last loses the chat server. Found must run before Fill, which reads the
 * id of the new team from the player.
 */
using Tandorela.Playtest.Moves;

namespace Tandorela.Playtest.Tours;

/// <summary>The team page: locked, without a team, and in a new and a busy one.</summary>
public sealed class TeamsTour : ITour
{
    private static readonly string[] Teams = ["Wildfire", "Frostbite", "Skyborn", "SunKings", "Thorns", "Wyrmlings"];

    /// <summary>
    /// Each line is posted by the mate of the same index, so there may be no more lines than mates.
    /// The last one tries an unclosed tag, a long unbroken run of wide letters and a Chinese
    /// character.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Hi all!",
        "Anyone up for a bet?",
        "Save the ice dragon for round five, it clears two whole rows and turns the match around.",
        "<b>WWWWWWWWWWWWWWWWWWWWWWWWWWWW 龍",
    ];

    public string Name => "teams";

    public void Walk(Album album)
    {
        using var novice = Pilot.NewPlayer(album.Options);
        novice.OpenTeamPage();
        album.Take(novice, "locked");

        using var game = Pilot.NewPlayer(album.Options, new Newcomer { Record = TeamMoves.Silver });
        game.OpenTeamPage();
        album.Take(game, "no-teams");

        var players = game.AddStrangers(18);
        foreach (var (index, name) in Teams.Index())
        {
            // Players 0 to 5 are kept as mates for the player's own team. Even teams get one
            // member and odd ones two: index 0 takes player 6, index 1 takes 8 and 9, and index 5
            // takes 16 and 17, the last of the 18.
            game.AddTeam(name, players[(6 + (2 * index))..(7 + (2 * index) + (index % 2))]);
        }

        game.OpenTeamPage();
        album.Take(game, "joinable");
        game.Tap("team-tab-search");
        game.Fill("team-search-name", "fro");
        game.Tap("team-search");
        album.Take(game, "search", after: 1);
        Found(album, game);
        Fill(album, game, players[..6]);

        // New connections are refused from here on, so once the chat is disconnected, neither
        // opening the page nor the retry can restore it.
        game.Realm.ServersAreUp = false;
        game.Do(game.Menu.Chat.Disconnect);
        game.OpenTeamPage();
        game.Tap("chat-server-retry");
        album.Take(game, "no-server", after: 2.5f);
    }

    private static void Found(Album album, Pilot game)
    {
        game.Tap("team-tab-create");
        game.Tap("team-create-icon");
        game.Tap("team-icon-6");
        album.Take(game, "icons");
        game.Tap("team-icons-approve");
        game.Fill("team-create-name", "Embers");
        game.Fill("team-create-description", "We play every evening, and we share our eggs.");
        album.Take(game, "create");
        game.Tap("team-create");
        album.Take(game, "founded");
    }

    private static void Fill(Album album, Pilot game, int[] mates)
    {
        var team = game.Store.Player.player_team_id;
        game.Realm.Service.Store.Run(db =>
        {
            Array.ForEach(mates, mate => db.Teams.Join(team, mate));
            foreach (var (index, line) in Lines.Index())
            {
                db.TeamChat.Post(team, mates[index], line, asksForEgg: false);
            }

            db.TeamChat.Post(team, mates[4], "", asksForEgg: true);
            // The request for an egg follows the four lines, so its id is 5, provided that ids
            // count from 1 and nothing was posted before.
            Array.ForEach(mates[..3], mate => db.TeamChat.Help(Lines.Length + 1, mate));
        });
        game.OpenTeamPage();
        game.TellTeam("On my way!");
        album.Take(game, "chat");
        game.Tap("team-info");
        game.Tap($"member-{mates[1]}/member-row");
        album.Take(game, "members");
        game.Tap("team-edit-open");
        album.Take(game, "edit");
    }
}
