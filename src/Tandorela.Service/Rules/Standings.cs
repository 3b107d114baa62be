using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Rules;

/// <summary>
/// What the story board and the nearby list look a player up by, kept in columns of their own beside the record whenever
/// it is written, so that those lists read only the rows that they return. A banned player has neither.
/// </summary>
internal sealed class Standings(Transaction db)
{
    private const int RecordsAtATime = 500;

    /// <summary>The story progress that puts a player on the board: one level finished at least.</summary>
    public static SMLeaderboardModel? StoryOf(DB_User_Data_Model player) =>
        player.player_statu == "active"
        && WireJson.TryRead<SMLeaderboardModel>(player.player_story_mode_data, out var progress)
        && progress.LastLevelIndex > 0
            ? progress
            : null;

    /// <summary>In radians. The game sends two zeros when it knows no place.</summary>
    public static (double North, double East)? PlaceOf(string latitude, string longitude) =>
        NumberText.TryRead(latitude, out var north) && NumberText.TryRead(longitude, out var east) && (north, east) != (0, 0)
            ? (double.DegreesToRadians(north), double.DegreesToRadians(east))
            : null;

    /// <summary>A place as a point on the unit sphere, whose straight distances are in the order of those along it.</summary>
    public static (double X, double Y, double Z) Point((double North, double East) place) => (
        Math.Cos(place.North) * Math.Cos(place.East), Math.Cos(place.North) * Math.Sin(place.East), Math.Sin(place.North));

    public void Keep(DB_User_Data_Model player)
    {
        var story = StoryOf(player);
        var place = player.player_statu == "active" ? PlaceOf(player.player_latidude, player.player_longitude) : null;
        object[] point = place is { } known && Point(known) is var (x, y, z)
            ? [x, y, z]
            : [DBNull.Value, DBNull.Value, DBNull.Value];
        db.Execute($"""
            UPDATE players SET story_level = {story?.LastLevelIndex ?? 0}, story_stars = {story?.TotalStar ?? 0},
                story_score = {story?.TotalScore ?? 0}, place_x = {point[0]}, place_y = {point[1]}, place_z = {point[2]}
            WHERE player_id = {player.player_id}
            """);
    }

    /// <summary>Fills the columns of a store that was written before there were any, a few hundred records at a time.</summary>
    public void KeepAll()
    {
        var after = 0;
        while (db.Query<DB_User_Data_Model>($"""
            SELECT * FROM players WHERE player_id > {after} ORDER BY player_id LIMIT {RecordsAtATime}
            """) is { Count: > 0 } players)
        {
            players.ForEach(Keep);
            after = players[^1].player_id;
        }
    }
}
