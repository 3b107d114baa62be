/*
 * Keeps the running season in a single row, with its end and money box, and the players' summed
 * scores in a table beside it. AddScore and AddToMoneyBox build these up while the season runs.
 * CatchUp closes a season that is over: it pays shares of the box to the best players by inbox,
 * marks those who scored, and replaces the row. Nothing in this class calls CatchUp, so the turn
 * of the season waits for a caller.
 */
using Tandorela.Service.Content;
using Tandorela.Service.Storage;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Rules;

/// <summary>The running season: its end, its money box and who has played in it.</summary>
public sealed class Seasons(Transaction db)
{
    /// <summary>
    /// When no time can be read, the earliest date stands in, so IsOver is true and CatchUp goes on
    /// to begin a season.
    /// </summary>
    public DateTime Finish => DateText.Read(db.Value($"SELECT finish_time FROM season") as string) ?? DateTime.MinValue;

    public bool IsOver => Finish <= db.Now;

    public int MoneyBox => db.Number($"SELECT money_box FROM season");

    private SeasonTuning Tuning => db.Content.Tuning.Season;

    public void AddToMoneyBox(int amount) => db.Execute($"UPDATE season SET money_box = {Players.Sum(MoneyBox, amount)}");

    /// <summary>
    /// The first score inserts a row and later ones add to it, so 10 and then 5 leave 15.
    /// </summary>
    public void AddScore(int playerId, float score) => db.Execute($"""
        INSERT INTO season_scores VALUES ({playerId}, {score}) ON CONFLICT DO UPDATE SET score = score + excluded.score
        """);

    /// <summary>Once the season is over, rewards its players and begins the next.</summary>
    public void CatchUp()
    {
        if (!IsOver)
        {
            return;
        }

        // Players who are not active are left out, so those below them move up. Equal scores go to
        // the lower id, and only player_id is filled in these records.
        var best = db.Query<DB_User_Data_Model>($"""
            SELECT player_id FROM season_scores JOIN players USING (player_id)
            WHERE player_statu = 'active' ORDER BY score DESC, player_id
            """);
        // Zip stops at the shorter list, so with three percentages and two players the third share
        // is not paid.
        foreach (var (player, percent) in best.Zip(Tuning.MoneyBoxPercents))
        {
            // Multiplied as long, since a full box times a percentage exceeds an int. Division
            // rounds down: 50 percent of 1,001 is 500.
            var share = (int)(MoneyBox * (long)percent / 100);
            db.Inbox.SendGifts(player.player_id, Tuning.MoneyBoxText, new Gift(ItemKeys.Gold, share));
        }

        // Comes after the payouts, which read the old box and scores, and marks the scorers before
        // their rows are deleted. The new end counts from today's midnight and not from the old
        // end, so one call is enough however many seasons went by.
        db.Execute($"""
            UPDATE players SET player_season_reward = 'true' WHERE player_id IN (SELECT player_id FROM season_scores);
            DELETE FROM season_scores;
            DELETE FROM season;
            INSERT INTO season VALUES ({DateText.Write(db.Now.Date.AddDays(Tuning.Days))}, {Tuning.MoneyBoxStart})
            """);
    }
}
