/*
 * Pins down what the static Helper functions return for ordinary, odd and broken input. The calls
 * run inside a launched game, because some of them read its clock, its stored values or its store,
 * which the tests set beforehand. Several tests gather all results into one list or tuple and
 * compare it whole.
 */
using Tandorela.Engine.Scenes;
using Tandorela.Game.Frame;
using Tandorela.Wire.Backend;

namespace Tandorela.Game.Tests.Frame;

public sealed class HelperTests : IDisposable
{
    private const int Day = 86400;

    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node() });

    public void Dispose() => game.Dispose();

    [Fact]
    public void Relative_times_change_their_unit_at_the_right_moments()
    {
        (int Seconds, string Text)[] cases =
        [
            (-30, "0 seconds ago"), (-3 * Day, "0 seconds ago"), (1, "one second ago"), (59, "59 seconds ago"),
            (60, "a minute ago"),
            (119, "a minute ago"), (120, "2 minutes ago"), (2700, "an hour ago"), (7200, "2 hours ago"), (Day, "yesterday"),
            (29 * Day, "29 days ago"), (45 * Day, "one month ago"), (359 * Day, "11 months ago"), (360 * Day, "one year ago"),
            (800 * Day, "2 years ago"),
        ];
        // Seconds are taken off the current time, so a negative row lies in the future and reads
        // as 0 seconds ago. Units change before they are full: 2700 seconds, 45 minutes, is
        // already an hour.
        game.Do(() => Assert.All(
            cases, row => Assert.Equal(row.Text, Helper.CalculateRelativeTime(game.World.Clock.Now.AddSeconds(-row.Seconds)))));
    }

    [Fact]
    public void Forbidden_words_are_patterns_unless_malformed_or_too_slow()
    {
        // Sixty letters can be split into ones and twos in a huge number of ways, and the pattern
        // below can never match, so a backtracking search would try them all.
        var slow = new string('a', 60) + "!";
        // Without forbidden words the text comes back untouched; the next case shows that with
        // some it is trimmed and put in lower case, and that an empty word masks nothing.
        Assert.Equal(" Darn It ", Masked(" Darn It "));
        Assert.Equal("**** it, ****", Masked(" Darn It, DORN ", "d.rn", ""));
        // The open bracket makes this an invalid pattern, so it is matched letter by letter and
        // its four characters become four asterisks.
        Assert.Equal("**** it, darn", Masked("(ugh it, darn", "(ugh"));
        Assert.Equal(slow + " *********", Masked(slow + " (a|aa)+$b", "(a|aa)+$b"));

        string Masked(string text, params string[] words)
        {
            // The list must be in the store before the call, which takes the text alone. Each call
            // replaces it, so words do not add up between cases.
            game.Store.forbidden_word_list = DB_Base_Model<DB_Forbidden_Words_Data_Model>.Success(new()
            {
                forbidden_list = [.. words.Select(word => new DB_Forbidden_Word_List_Data_Model { word_content = word })],
            });
            return game.Read(() => Helper.ForbiddenWordControl(text));
        }
    }

    [Theory]
    [InlineData("2030-03-04 23:59:00")]
    [InlineData("not a date")]
    public void A_new_day_brings_five_advertisements(string lastUse)
    {
        var stored = game.World.Stored;
        stored.SetString("DragonAdsDateControl", lastUse);
        // A spent allowance shows that the refill comes from the date, be it an earlier day or
        // unreadable.
        stored.SetInt("DailyDragonAdsCount", 0);

        var firstUse = DateText.Write(game.World.Clock.Now);
        // The query is lazy: the uses and the minutes between them happen when ToList runs below,
        // so it must be enumerated just once. Each pair holds the returned allowance before the
        // use and the stored one after it, as in (5, 4).
        var uses = Enumerable.Range(0, 7).Select(_ =>
        {
            var use = (game.Read(Helper.DailyDragonAdsLimit), stored.GetInt("DailyDragonAdsCount"));
            game.Time.Advance(TimeSpan.FromMinutes(1));
            return use;
        });

        Assert.Equal([(5, 4), (4, 3), (3, 2), (2, 1), (1, 0), (0, 0), (0, 0)], uses.ToList());
        // The clock moved on after each use, yet the stored date is still that of the first, which
        // did the refill.
        Assert.Equal(firstUse, stored.GetString("DragonAdsDateControl"));
    }

    [Fact]
    public void The_computer_is_never_ranked_above_the_player()
    {
        // The draw gives the player's rank or the one below. Stone has none below it, Challenger
        // yields Diamond alone, and an unknown name, here one in the wrong case, falls to Stone.
        Assert.Equal(["Gold", "Silver"], Drawn("Gold"));
        Assert.Equal(["Diamond"], Drawn("Challenger"));
        Assert.Equal(["Stone"], Drawn("Stone"));
        Assert.Equal(["Stone"], Drawn("gold"));

        // Forty draws make it unlikely that a possible rank goes unseen, and sorting makes their
        // order irrelevant.
        string[] Drawn(string rank) =>
            [.. Enumerable.Range(0, 40).Select(_ => game.Read(() => Helper.MatchMakingRankDetection(rank))).Distinct().Order()];
    }

    [Fact]
    public void Texts_numbers_and_dates_are_read_tolerantly() => game.Do(() =>
    {
        Assert.Equal(
            ("aB9", true, false),
            (Helper.InputCleaner(" a_B ç9! "), Helper.InputControl("a-b"), Helper.InputControl("a \"B\" 9")));
        // Eight characters fit; a ninth is cut off and dots are added. Null becomes an empty name.
        Assert.Equal(["", "12345678", "12345678..."], new[] { null, "12345678", "123456789" }.Select(Helper.PlayerNameControl));
        // Comma and point both mark decimals. Text that is no number, and 1e99, which is beyond
        // the range of a float, give 0.
        Assert.Equal([3.5f, 3.5f, 0, 0], "3,5|3.5|abc|1e99".Split('|').Select(Helper.SafeParseFloat));

        // March 2030 begins on a Friday, so its first days end the fourth week of February.
        Assert.Equal(
            [4, 1, 1, 2],
            Array.ConvertAll([3, 4, 10, 11], (int day) => Helper.GetWeekForMonth(new DateTime(2030, 3, day))));
    });

    /// <summary>
    /// The clock stands at 5 March 2030, and a year counts from the birthday on. A birthday as a date form writes it has the
    /// month's name in the player's language.
    /// </summary>
    [Theory]
    [InlineData("31.12.1940", 89)]
    [InlineData("1940-06-30", 89)]
    [InlineData("1940-03-05", 90)]
    [InlineData("5-March-2018", 12)]
    [InlineData("6-March-2018", 11)]
    [InlineData("31-December-2018", 11)]
    [InlineData("3-Şubat-2012", 18)]
    [InlineData("3-february-2012", 18)]
    [InlineData("1-Gennaio-2019", 11)]
    [InlineData("29-Februar-2012", 18)]
    [InlineData("31-Şubat-2012", null)]
    [InlineData("29-February-2011", null)]
    [InlineData("choose_day-choose_mounth-choose_year", null)]
    [InlineData("01-January-1941", null)]
    [InlineData("", null)]
    [InlineData("soon", null)]
    public void An_age_is_read_from_any_birthday_that_is_a_date_and_is_a_child_s_otherwise(string birthday, int? age) =>
        game.Do(() => Assert.Equal(
            (age, age is null or < Helper.YoungestAge),
            (Helper.CalculateAge(birthday), Helper.IsChild(birthday))));

    [Theory]
    [InlineData(0, 0, 4, true)]
    [InlineData(-490, 0, 4, true)]
    [InlineData(490, 0, 2, true)]
    [InlineData(520, 940, 1, false)]
    public void Corners_are_counted_on_the_screen(float x, float y, int corners, bool withinHeight) => game.Do(() =>
    {
        var node = new Node().Sized(100).At(x, y);
        // The row at x = 490 loses two corners sideways and still passes the second check, which
        // looks at the height alone.
        Assert.Equal((corners, withinHeight), (Helper.CountCornersVisibleFrom(node), Helper.CheckRectAllCornersMiddle(node)));
    });
}
