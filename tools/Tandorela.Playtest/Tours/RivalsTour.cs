/*
 * Visits the leaderboards, latest games, news and nearby players first without entries, then fills
 * the backend with strangers, teams, a friend and matches and visits them again. The empty
 * pictures have to come first, as nothing is removed afterwards. The news differs: its empty
 * picture comes from a dropped request, not from missing entries.
 */
using Tandorela.Game.Platform;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Playtest.Tours;

/// <summary>The leaderboards, the nearby players, the latest games and the news, with and without entries.</summary>
public sealed class RivalsTour : ITour
{
    public string Name => "rivals";

    public void Walk(Album album)
    {
        using var game = Pilot.NewPlayer(album.Options, new Newcomer
        {
            Record = player => player.player_total_score = 6000,
            Arrange = pilot => pilot.Location.Place = new Coordinates(41, 29),
        });
        game.Visit("leaderboard");
        game.Tap("leaders-teams");
        album.Take(game, "no-teams");
        game.Visit("latest-games");
        album.Take(game, "no-games");
        game.Realm.Treat("GetNewsList", RequestFate.Drop);
        game.Visit("news");
        album.Take(game, "no-news");
        // Without this the article pictures at the end would have no list to open.
        game.Realm.Treat("GetNewsList", RequestFate.Serve);
        game.Visit("nearby");
        game.Until(() => game.Shows("nearby_player_not_found"));
        album.Take(game, "nobody-nearby", after: 0.7f);
        game.Wait(3);

        var players = game.AddStrangers(12);
        // The ranges leave out their end: the first team gets players 0 to 2, the second 3 and 4,
        // and the next two one each. Players 7 to 11 stay without a team.
        game.AddTeam("Wildfire", players[..3]);
        game.AddTeam("Frostbite", players[3..5]);
        game.AddTeam("Skyborn", players[5]);
        game.AddTeam("Thorns", players[6]);
        game.Friend("Bramble", player => player.player_total_score = 4321);
        game.Realm.Service.Store.Run(db =>
        {
            // The request has to exist before the other player can accept it, hence the swapped
            // arguments.
            db.Friends.Ask(game.PlayerId, players[0]);
            db.Friends.Accept(players[0], game.PlayerId);
        });
        game.Visit("leaderboard");
        album.Take(game, "world", after: 1.5f);
        game.Tap("leaders-country");
        album.Take(game, "country", after: 1);
        game.Tap("leaders-timed");
        album.Take(game, "timed", after: 1);
        game.Tap("leaders-teams");
        album.Take(game, "teams");
        game.Tap("leaders-friends");
        album.Take(game, "friends", after: 1);

        game.AddMatch(players[2], 186, 142, won: true);
        game.AddMatch(players[3], 74, 31, won: false, status: "left");
        // A game against the computer has no opposing player, so -1 stands in for the id and the
        // name is passed along.
        game.AddMatch(-1, 203, 198, won: true, computer: "Defne");
        game.Visit("latest-games");
        album.Take(game, "games", after: 1);

        game.Visit("nearby");
        album.Take(game, "radar");
        // Same page, 2 seconds later, once the radar has given way to the players found.
        album.Take(game, "nearby", after: 2);
        game.Tap("nearby-player");
        album.Take(game, "nearby-player");

        game.Visit("news");
        album.Take(game, "news", after: 1);
        game.Tap("news-item");
        album.Take(game, "article");
    }
}
