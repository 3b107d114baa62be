/*
 * Creates, edits and dissolves teams and moves players in and out. Membership is held twice, as a
 * team_members row and as player_team_id in the player's record, and Join, Leave and Dissolve must
 * change both. Get is the common reader: it refuses an unknown team and supplies the member list
 * that the other methods return. Refusals thrown midway count on the surrounding transaction to
 * undo earlier writes.
 */
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Rules;

/// <summary>Teams and their members. A player's <c>player_team_id</c> changes together with their membership.</summary>
public sealed class Teams(Transaction db)
{
    public const int MaxMembers = 10;

    public DB_Teams_Data_Model Get(int teamId)
    {
        var team = db.First<DB_Teams_Data_Model>($"SELECT * FROM teams WHERE team_id = {teamId}")
            ?? throw new Refusal("That team could not be found.");
        // Member ids only grow, so the order is that of joining. The owner is marked with the text
        // 'true', by comparison with the team's own row.
        team.team_members = db.Query<DB_Team_Members_Data>($"""
            SELECT *, iif(player_id = {team.team_owner_player_id}, 'true', 'false') AS member_team_owner
            FROM team_members JOIN players ON player_id = member_player_id WHERE member_team_id = {teamId} ORDER BY member_id
            """);
        return team;
    }

    public DB_Teams_Data_Model Create(int ownerId, string name, string description, int avatar)
    {
        var country = db.Players.Get(ownerId).player_country;
        // Team names are unique whatever their case. A clash makes the insert do nothing and
        // return no id, which the check below turns into a refusal.
        var teamId = db.Number($"""
            INSERT OR IGNORE INTO teams (
                team_owner_player_id, team_name, team_description, team_country, team_avatar_no, team_credate)
            VALUES ({ownerId}, {PlayerText.Name(name)}, {PlayerText.Message(description)}, {country}, {avatar}, {db.NowText})
            RETURNING team_id
            """);
        Refusal.Unless(teamId > 0, "A team of that name already exists.");
        // The owner becomes a member in the same way as others, so Join can still refuse here,
        // after the team's row is in, if the owner already has a team.
        return Join(teamId, ownerId);
    }

    public DB_Teams_Data_Model Edit(int teamId, string description, int avatar)
    {
        db.Execute($"""
            UPDATE teams SET team_description = {PlayerText.Message(description)}, team_avatar_no = {avatar}
            WHERE team_id = {teamId}
            """);
        // An unknown team passes through the update without effect and is refused here.
        return Get(teamId);
    }

    public DB_Teams_Data_Model Join(int teamId, int playerId)
    {
        // With nine members the tenth gets in; with ten the next is refused, before anything is
        // written.
        Refusal.Unless(Get(teamId).team_members.Count < MaxMembers, "That team is full.");
        db.Players.Change(playerId, player =>
        {
            // Checked on the freshly read record. The refusal leaves Change before it saves, so
            // neither the record nor the member row is written.
            Refusal.Unless(player.player_team_id == 0, "You are already in a team.");
            player.player_team_id = teamId;
        });
        db.Execute($"""
            INSERT INTO team_members (member_team_id, member_player_id, member_credate)
            VALUES ({teamId}, {playerId}, {db.NowText})
            """);
        return Get(teamId);
    }

    public DB_Teams_Data_Model Leave(int teamId, int playerId)
    {
        Refusal.Unless(Get(teamId).team_owner_player_id != playerId, "The owner cannot leave a team, only dissolve it.");
        // Both ids must match. Without the check on the count, a member of another team would have
        // their player_team_id cleared below while their member row stayed.
        var removed = db.Execute($"DELETE FROM team_members WHERE member_team_id = {teamId} AND member_player_id = {playerId}");
        Refusal.Unless(removed > 0, "That player is not in the team.");
        db.Players.Change(playerId, player => player.player_team_id = 0);
        return Get(teamId);
    }

    /// <returns>The team as it was.</returns>
    public DB_Teams_Data_Model Dissolve(int teamId)
    {
        // Read before the delete, since the caller gets the members as they were.
        var team = Get(teamId);
        // The members, chat lines and helpers go with the team's row through ON DELETE CASCADE,
        // which SQLite applies when foreign keys are enforced. player_team_id has no such
        // reference, so it is reset by hand.
        db.Execute($"""
            UPDATE players SET player_team_id = 0 WHERE player_team_id = {teamId};
            DELETE FROM teams WHERE team_id = {teamId}
            """);
        return team;
    }
}
