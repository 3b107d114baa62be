using Tandorela.Engine.Input;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Playtest.Moves;

/// <summary>Reaching the team page, and filling the realm with teams.</summary>
public static class TeamMoves
{
    private static readonly string[] Names =
        ["Ashwing", "Borealis", "Cinderella99", "Duskfang", "Elowen", "Flint", "Galewind", "Hazel", "Ignis", "Juniper"];

    private static readonly int[] Experience = [1300, 2500, 4500, 8000, 12_400];
    private static readonly string[] Countries = ["Germany", "Italy", "Spain", "Türkiye"];

    /// <summary>Gives a player the lowest rank that may have a team.</summary>
    public static void Silver(DB_User_Data_Model player) => (player.player_rank, player.player_experience) = ("Silver", 1300);

    extension(Pilot game)
    {
        public void OpenTeamPage()
        {
            game.GoHome();
            game.Tap("page-team");
            game.Until(() => game.Menu.TeamState.IsCurrent);
            game.Settle();
            game.Wait(0.3f);
        }

        /// <summary>Registers players who are not playing, and answers their ids.</summary>
        public int[] AddStrangers(int count) =>
            [.. Enumerable.Range(0, count).Select(n => AddStranger(game.Realm.Service.Store, n))];

        /// <summary>Founds a team on the backend for the first of the players, and answers its id.</summary>
        public int AddTeam(string name, params int[] players) => game.Realm.Service.Store.Run(db =>
        {
            var team = db.Teams.Create(players[0], name, "We play every evening, and we share our eggs.", 1 + (players[0] % 12));
            Array.ForEach(players[1..], player => db.Teams.Join(team.team_id, player));
            return team.team_id;
        });

        /// <summary>Writes a line in the team chat.</summary>
        public void TellTeam(string line)
        {
            game.Fill("team-message", line);
            game.Press(Key.Enter);
        }
    }

    private static int AddStranger(Store store, int n)
    {
        var name = Names[n % Names.Length] + (n < Names.Length ? "" : $"{n}");
        return store.ChangePlayer(store.AddGuest(name, name).player_id, player =>
        {
            player.player_experience = Experience[n % Experience.Length];
            player.player_country = Countries[n % Countries.Length];
            player.player_total_score = 900 + (n * 7717 % 9000);
            player.player_against_time_score = 100 + (n * 313 % 700);
            (player.player_latidude, player.player_longitude) = ($"41,{n:00}5", "29");
            player.player_online_statu = n % 3 == 0 ? "online" : "offline";
        }).player_id;
    }
}
