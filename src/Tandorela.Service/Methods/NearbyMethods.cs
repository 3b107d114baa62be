using System.Globalization;
using Tandorela.Service.Rules;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Methods;

/// <summary>Who is near a player.</summary>
internal static class NearbyMethods
{
    private const int PlayersListed = 100;
    private const double EarthRadiusKm = 6371;

    /// <summary>
    /// Nearest first. Nobody is near a player whose place is unknown. Only the players in a cube around the asker's point
    /// of the unit sphere are looked at, and only the nearest of them are read.
    /// </summary>
    public static DB_Location_Model GetLocationList(Call call)
    {
        var asker = call.Db.Players.Get(call.Integer("player_id"));
        if (Standings.PlaceOf(asker.player_latidude, asker.player_longitude) is not { } here)
        {
            return new();
        }

        var limit = call.Db.Content.Settings.nearby_filter_limit;
        var (x, y, z) = Standings.Point(here);
        // The straight distance that an arc of the limit spans, with room for rounding at the very edge.
        var reach = (2 * Math.Sin(Math.Min(limit / EarthRadiusKm, Math.PI) / 2)) + 1e-9;
        var others = call.Db.Query<DB_Location_List_Model>($"""
            SELECT players.* FROM (
                SELECT player_id,
                    (place_x - {x}) * (place_x - {x}) + (place_y - {y}) * (place_y - {y}) + (place_z - {z}) * (place_z - {z})
                        AS chord
                FROM players
                WHERE place_z IS NOT NULL AND place_z BETWEEN {z - reach} AND {z + reach}
                    AND place_x BETWEEN {x - reach} AND {x + reach} AND place_y BETWEEN {y - reach} AND {y + reach}
                    AND player_id <> {asker.player_id}
                ORDER BY chord, player_id LIMIT {PlayersListed}) AS nearest
            JOIN players USING (player_id)
            ORDER BY chord, player_id
            """);
        var nearby =
            from other in others
            let km = Distance(here, Standings.PlaceOf(other.player_latidude, other.player_longitude)!.Value)
            where km <= limit
            orderby km
            select At(other, km);
        return new() { location_list = [.. nearby] };
    }

    private static DB_Location_List_Model At(DB_Location_List_Model player, double km)
    {
        player.player_distance_km = km.ToString("0.#", CultureInfo.InvariantCulture);
        return player;
    }

    /// <summary>Along the great circle, by the haversine formula.</summary>
    private static double Distance((double North, double East) from, (double North, double East) to)
    {
        var haversine = Math.Pow(Math.Sin((to.North - from.North) / 2), 2)
            + (Math.Cos(from.North) * Math.Cos(to.North) * Math.Pow(Math.Sin((to.East - from.East) / 2), 2));
        return 2 * EarthRadiusKm * Math.Asin(Math.Sqrt(Math.Clamp(haversine, 0, 1)));
    }
}
