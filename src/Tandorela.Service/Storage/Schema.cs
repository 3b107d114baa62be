/*
 * Holds the SQL that builds the store: Script makes version 1, and each entry of Upgrades leads
 * one version further. Script takes the columns of players and player_settings from the wire
 * records through PlayerColumns; the other tables are spelled out. Triggers keep the unread counts
 * of an inbox: if it joins players 7 and 9, an unseen message from 7 adds 1 to unread_by_2 only,
 * and marking it seen takes that 1 away. The story and place columns start at 0 or null until
 * Standings.Keep or KeepAll fills them.
 */
using Tandorela.Wire.Backend;

namespace Tandorela.Service.Storage;

/// <summary>
/// The tables. Their columns carry the names of the wire records, so a row maps straight onto an answer; the few that do
/// not are kept for the lists, so that each list reads only the rows that it returns.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// Must be one more than the number of entries in Upgrades, here 1 + 1. Script sets
    /// user_version to 1, but the upgrade's SQL does not touch it, so whoever runs an upgrade has
    /// to record the new version. A change of the tables belongs in a new entry at the end,
    /// together with a higher number here: an edit to Script or to an entry that has already run
    /// would not reach existing stores. The order of the entries matters, as each one builds on the
    /// tables that the earlier ones left.
    /// </summary>
    public const int Version = 2;

    /// <summary>The tables as the first version made them. A new store is made with these and then every upgrade.</summary>
    public static string Script { get; } = $"""
        CREATE TABLE players (player_id INTEGER PRIMARY KEY, {PlayerColumns<DB_User_Data_Model>()});
        CREATE UNIQUE INDEX player_names ON players (player_username COLLATE NOCASE);
        CREATE TABLE player_settings (
            player_id INTEGER PRIMARY KEY REFERENCES players, {PlayerColumns<DB_User_Settings_Data_Model>()});
        CREATE TABLE pictures (
            picture_id INTEGER PRIMARY KEY AUTOINCREMENT, player_id INTEGER NOT NULL UNIQUE REFERENCES players,
            format TEXT NOT NULL, content BLOB NOT NULL);
        CREATE TABLE purchases (
            player_id INTEGER NOT NULL REFERENCES players, item_id INTEGER NOT NULL, payment_status TEXT NOT NULL,
            purchase_date TEXT NOT NULL);
        CREATE TABLE reports (
            player_id INTEGER NOT NULL REFERENCES players, reported_player_id INTEGER NOT NULL,
            report_content TEXT NOT NULL, report_date TEXT NOT NULL);

        CREATE TABLE season (finish_time TEXT NOT NULL, money_box INTEGER NOT NULL);
        CREATE TABLE season_scores (player_id INTEGER PRIMARY KEY REFERENCES players, score REAL NOT NULL);
        CREATE TABLE matches (
            match_id INTEGER PRIMARY KEY AUTOINCREMENT, player_a_id INTEGER NOT NULL REFERENCES players,
            player_b_id INTEGER NOT NULL, player_a_score INTEGER NOT NULL DEFAULT 0, player_b_score INTEGER NOT NULL DEFAULT 0,
            win_player_id INTEGER NOT NULL DEFAULT 0, match_status TEXT NOT NULL, match_type TEXT NOT NULL,
            match_date TEXT NOT NULL, ai_player_name TEXT NOT NULL);
        CREATE TABLE match_requests (
            request_id INTEGER PRIMARY KEY AUTOINCREMENT, request_player_id INTEGER NOT NULL UNIQUE REFERENCES players,
            request_link TEXT NOT NULL, request_type TEXT NOT NULL, request_date TEXT NOT NULL);

        CREATE TABLE friends (
            friend_id INTEGER PRIMARY KEY AUTOINCREMENT, player_id INTEGER NOT NULL REFERENCES players,
            request_player_id INTEGER NOT NULL REFERENCES players, friend_type TEXT NOT NULL);
        CREATE UNIQUE INDEX friend_pairs ON friends (min(player_id, request_player_id), max(player_id, request_player_id));
        CREATE TABLE inboxes (
            inbox_id INTEGER PRIMARY KEY AUTOINCREMENT, player_id_1 INTEGER NOT NULL REFERENCES players,
            player_id_2 INTEGER NOT NULL, inbox_type TEXT NOT NULL);
        CREATE TABLE messages (
            detail_id INTEGER PRIMARY KEY AUTOINCREMENT, inbox_id INTEGER NOT NULL REFERENCES inboxes,
            player_id INTEGER NOT NULL, inbox_message TEXT NOT NULL, detail_date TEXT NOT NULL, inbox_gifts TEXT NOT NULL,
            inbox_gifts_status TEXT NOT NULL DEFAULT 'false', message_show TEXT NOT NULL DEFAULT 'false');
        CREATE INDEX messages_by_inbox ON messages (inbox_id);

        CREATE TABLE teams (
            team_id INTEGER PRIMARY KEY AUTOINCREMENT, team_owner_player_id INTEGER NOT NULL REFERENCES players,
            team_name TEXT NOT NULL UNIQUE COLLATE NOCASE, team_description TEXT NOT NULL, team_country TEXT NOT NULL,
            team_avatar_no INTEGER NOT NULL, team_credate TEXT NOT NULL);
        CREATE TABLE team_members (
            member_id INTEGER PRIMARY KEY AUTOINCREMENT, member_team_id INTEGER NOT NULL REFERENCES teams ON DELETE CASCADE,
            member_player_id INTEGER NOT NULL UNIQUE REFERENCES players, member_credate TEXT NOT NULL);
        CREATE TABLE team_chat (
            chat_id INTEGER PRIMARY KEY AUTOINCREMENT, team_id INTEGER NOT NULL REFERENCES teams ON DELETE CASCADE,
            player_id INTEGER NOT NULL REFERENCES players, message_content TEXT NOT NULL, chat_type TEXT NOT NULL,
            chat_credate TEXT NOT NULL);
        CREATE TABLE team_helpers (
            chat_id INTEGER NOT NULL REFERENCES team_chat ON DELETE CASCADE, helper_id INTEGER NOT NULL REFERENCES players,
            UNIQUE (chat_id, helper_id));

        CREATE VIEW profiles AS
            SELECT players.*, team_name, team_avatar_no FROM players LEFT JOIN teams ON team_id = player_team_id;

        PRAGMA user_version = 1;
        """;

    /// <summary>The statements that bring a store from a version to the next: the first from version 1 to 2.</summary>
    public static IReadOnlyList<string> Upgrades { get; } =
    [
        // An inbox knows its latest message and how many of its messages each side has not seen, kept by the triggers.
        // The board columns are filled by the service itself, since it reads the story progress and the place.
        """
        ALTER TABLE inboxes ADD COLUMN latest_detail_id INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE inboxes ADD COLUMN unread_by_1 INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE inboxes ADD COLUMN unread_by_2 INTEGER NOT NULL DEFAULT 0;
        UPDATE inboxes SET
            latest_detail_id = coalesce((SELECT max(detail_id) FROM messages WHERE messages.inbox_id = inboxes.inbox_id), 0),
            unread_by_1 = (SELECT count(*) FROM messages WHERE messages.inbox_id = inboxes.inbox_id
                AND message_show = 'false' AND player_id <> player_id_1),
            unread_by_2 = (SELECT count(*) FROM messages WHERE messages.inbox_id = inboxes.inbox_id
                AND message_show = 'false' AND player_id <> player_id_2);
        CREATE INDEX inbox_pairs ON inboxes (player_id_1, player_id_2);
        CREATE INDEX inboxes_of_first ON inboxes (player_id_1, latest_detail_id);
        CREATE INDEX inboxes_of_second ON inboxes (player_id_2, latest_detail_id);
        CREATE INDEX unread_of_first ON inboxes (player_id_1, latest_detail_id) WHERE unread_by_1 > 0;
        CREATE INDEX unread_of_second ON inboxes (player_id_2, latest_detail_id) WHERE unread_by_2 > 0;
        CREATE TRIGGER message_added AFTER INSERT ON messages BEGIN
            UPDATE inboxes SET latest_detail_id = NEW.detail_id,
                unread_by_1 = unread_by_1 + (NEW.message_show = 'false' AND NEW.player_id <> player_id_1),
                unread_by_2 = unread_by_2 + (NEW.message_show = 'false' AND NEW.player_id <> player_id_2)
            WHERE inbox_id = NEW.inbox_id;
        END;
        CREATE TRIGGER message_seen AFTER UPDATE OF message_show ON messages
            WHEN (OLD.message_show = 'false') <> (NEW.message_show = 'false') BEGIN
            UPDATE inboxes SET
                unread_by_1 = unread_by_1 + iif(NEW.message_show = 'false', 1, -1) * (NEW.player_id <> player_id_1),
                unread_by_2 = unread_by_2 + iif(NEW.message_show = 'false', 1, -1) * (NEW.player_id <> player_id_2)
            WHERE inbox_id = NEW.inbox_id;
        END;
        CREATE INDEX unseen_messages ON messages (inbox_id) WHERE message_show = 'false';
        CREATE INDEX friend_requests ON friends (request_player_id, friend_type);
        CREATE INDEX members_of_teams ON team_members (member_team_id);

        ALTER TABLE players ADD COLUMN story_level INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN story_stars INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN story_score INTEGER NOT NULL DEFAULT 0;
        ALTER TABLE players ADD COLUMN place_x REAL;
        ALTER TABLE players ADD COLUMN place_y REAL;
        ALTER TABLE players ADD COLUMN place_z REAL;
        CREATE INDEX story_board ON players (story_level DESC, story_stars DESC, story_score DESC) WHERE story_level > 0;
        CREATE INDEX story_board_by_country ON players (player_country, story_level DESC, story_stars DESC, story_score DESC)
            WHERE story_level > 0;
        CREATE INDEX places ON players (place_z, place_x, place_y) WHERE place_z IS NOT NULL;
        CREATE INDEX score_board ON players (player_total_score DESC) WHERE player_statu = 'active';
        CREATE INDEX score_board_by_country ON players (player_country, player_total_score DESC) WHERE player_statu = 'active';
        CREATE INDEX time_board ON players (player_against_time_score DESC) WHERE player_statu = 'active';
        CREATE INDEX team_scores ON players (player_team_id);
        """,
    ];

    /// <summary>
    /// Turns the writable scalar properties of a record into column definitions, so player_username
    /// becomes "player_username TEXT NOT NULL". A string gives TEXT, an int INTEGER and any other
    /// primitive REAL. player_id is left out because both tables declare it themselves as their
    /// key. There are no defaults, so an insert must give each column a value. A property added to
    /// such a record appears at once in the tables of a new store, but an existing store lacks it
    /// until an upgrade adds it; since new stores run the upgrades too, a plain ADD COLUMN would
    /// fail there on the duplicate.
    /// </summary>
    private static string PlayerColumns<T>() => string.Join(", ",
        from column in Columns<T>.All
        where column.Name != "player_id"
        let type = column.PropertyType == typeof(string) ? "TEXT" : column.PropertyType == typeof(int) ? "INTEGER" : "REAL"
        select $"{column.Name} {type} NOT NULL");
}
