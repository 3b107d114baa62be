using Tandorela.Wire.Backend;

namespace Tandorela.Service.Storage;

/// <summary>The tables. Their columns carry the names of the wire records, so a row maps straight onto an answer.</summary>
internal static class Schema
{
    public const int Version = 1;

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

        PRAGMA user_version = {Version};
        """;

    private static string PlayerColumns<T>() => string.Join(", ",
        from column in Columns<T>.All
        where column.Name != "player_id"
        let type = column.PropertyType == typeof(string) ? "TEXT" : column.PropertyType == typeof(int) ? "INTEGER" : "REAL"
        select $"{column.Name} {type} NOT NULL");
}
