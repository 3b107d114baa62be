using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Rules;

/// <summary>Messages. Two players share one inbox; each message from the game has an inbox of its own.</summary>
public sealed class Inbox(Transaction db)
{
    /// <summary>The player id under which the game itself writes.</summary>
    public const int Game = 0;

    // The two players of an inbox are looked for one way round and the other, so that each finds an index.

    /// <summary>The inbox that two players share, or 0 while neither has written.</summary>
    public int Conversation(int id, int otherId) => db.Number($"""
        SELECT inbox_id FROM inboxes
        WHERE player_id_1 = {id} AND player_id_2 = {otherId} OR player_id_1 = {otherId} AND player_id_2 = {id}
        """);

    public void Send(int writerId, int readerId, string text)
    {
        db.Players.Get(writerId);
        db.Players.Get(readerId);
        var inbox = Conversation(writerId, readerId);
        Add(inbox > 0 ? inbox : Open(writerId, readerId, "message"), writerId, PlayerText.Line(text), gifts: "");
    }

    public void SendGifts(int readerId, string text, params IEnumerable<Gift> gifts) =>
        Add(Open(readerId, Game, "system"), Game, text, Gift.Join(gifts));

    /// <summary>One entry for each message between a player and another or the <see cref="Game"/>, oldest first.</summary>
    public List<DB_Inbox_Master_Model> Between(int id, int otherId)
    {
        FormattableString messages = $"""
            SELECT * FROM inboxes JOIN messages USING (inbox_id)
            WHERE player_id_1 = {id} AND player_id_2 = {otherId} OR player_id_1 = {otherId} AND player_id_2 = {id}
            ORDER BY detail_id
            """;
        var entries = db.Query<DB_Inbox_Master_Model>(messages);
        foreach (var (entry, message) in entries.Zip(db.Query<DB_Inbox_Detail_Model>(messages)))
        {
            entry.message_detail = message;
        }

        return entries;
    }

    public int Unseen(int readerId, int writerId) =>
        db.Number($"""
            SELECT count(*) FROM inboxes JOIN messages USING (inbox_id)
            WHERE (player_id_1 = {readerId} AND player_id_2 = {writerId} OR player_id_1 = {writerId} AND player_id_2 = {readerId})
                AND player_id = {writerId} AND message_show = 'false'
            """);

    /// <summary>Grants the gifts of one of the game's messages to its reader, once.</summary>
    public void Claim(int readerId, int detailId)
    {
        var gifts = db.Value($"""
            UPDATE messages SET inbox_gifts_status = 'true', message_show = 'true'
            WHERE detail_id = {detailId} AND inbox_gifts_status = 'false'
                AND inbox_id IN (SELECT inbox_id FROM inboxes WHERE player_id_1 = {readerId} AND player_id_2 = {Game})
            RETURNING inbox_gifts
            """) as string;
        db.Players.Grant(readerId, Gift.ParseList(gifts ?? throw new Refusal("There is no such gift to claim.")));
    }

    private int Open(int firstId, int secondId, string type) => db.Number($"""
        INSERT INTO inboxes (player_id_1, player_id_2, inbox_type) VALUES ({firstId}, {secondId}, {type}) RETURNING inbox_id
        """);

    private void Add(int inboxId, int writerId, string text, string gifts) => db.Execute($"""
        INSERT INTO messages (inbox_id, player_id, inbox_message, detail_date, inbox_gifts)
        VALUES ({inboxId}, {writerId}, {text}, {db.NowText}, {gifts})
        """);
}
