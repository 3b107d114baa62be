using System.Globalization;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Who is near a player.</summary>
internal static class NearbyMethods
{
    private const int PlayersListed = 100;
    private const double EarthRadiusKm = 6371;

    /// <summary>Nearest first. Nobody is near a player whose place is unknown.</summary>
    public static DB_Location_Model GetLocationList(Call call)
    {
        var asker = call.Db.Players.Get(call.Integer("player_id"));
        if (Place(asker.player_latidude, asker.player_longitude) is not { } here)
        {
            return new();
        }

        var others = call.Db.Query<DB_Location_List_Model>($"""
            SELECT * FROM players WHERE player_id <> {asker.player_id} AND player_statu = 'active' ORDER BY player_id
            """);
        var nearby =
            from other in others
            let there = Place(other.player_latidude, other.player_longitude)
            where there is not null
            let km = Distance(here, there.Value)
            where km <= call.Db.Content.Settings.nearby_filter_limit
            orderby km
            select At(other, km);
        return new() { location_list = [.. nearby.Take(PlayersListed)] };
    }

    private static DB_Location_List_Model At(DB_Location_List_Model player, double km)
    {
        player.player_distance_km = km.ToString("0.#", CultureInfo.InvariantCulture);
        return player;
    }

    /// <summary>In radians. The game sends two zeros when it knows no place.</summary>
    private static (double North, double East)? Place(string latitude, string longitude) =>
        NumberText.TryRead(latitude, out var north) && NumberText.TryRead(longitude, out var east) && (north, east) != (0, 0)
            ? (double.DegreesToRadians(north), double.DegreesToRadians(east))
            : null;

    /// <summary>Along the great circle, by the haversine formula.</summary>
    private static double Distance((double North, double East) from, (double North, double East) to)
    {
        var haversine = Math.Pow(Math.Sin((to.North - from.North) / 2), 2)
            + (Math.Cos(from.North) * Math.Cos(to.North) * Math.Pow(Math.Sin((to.East - from.East) / 2), 2));
        return 2 * EarthRadiusKm * Math.Asin(Math.Sqrt(Math.Clamp(haversine, 0, 1)));
    }
}
