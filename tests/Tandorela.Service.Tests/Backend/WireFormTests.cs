/*
 * Pins how the shared wire types turn loose text into values: dates, JSON records and gift lists.
 * The tests call the readers directly, without a service. The readers are lenient about form, such
 * as quoted numbers or extra keys, but report text that carries no usable value by returning false
 * or leaving the entry out, not by throwing.
 */
using System.Globalization;
using Tandorela.Wire.Backend;
using Tandorela.Wire.Chat;
using Tandorela.Wire.Economy;

namespace Tandorela.Service.Tests.Backend;

public class WireFormTests
{
    [Theory]
    [InlineData("2030-03-04 05:06:07", "2030-03-04 05:06:07")]
    [InlineData("2030-03-04T05:06:07.250", "2030-03-04 05:06:07")]
    [InlineData(" 04/03/2030 05:06:07 ", "2030-03-04 05:06:07")]
    [InlineData("4.3.2030 5:06", "2030-03-04 05:06:00")]
    [InlineData("01-January-1941", "1941-01-01 00:00:00")]
    [InlineData("12/25/2030", null)]
    [InlineData("Day-Month-Year", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Dates_are_iso_or_day_first_under_any_culture(string? text, string? expected)
    {
        // Each culture would lead a careless parser astray: en-US puts the month first, and th-TH
        // counts years in the Buddhist era. 12/25/2030 fails under all three, since there is no
        // month 25.
        foreach (var culture in new[] { "en-US", "tr-TR", "th-TH" })
        {
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            // Writing drops fractions of a second, and parts of the time that the text lacks come
            // out as zero.
            Assert.Equal(expected, DateText.TryRead(text, out var date) ? DateText.Write(date) : null);
        }
    }

    [Fact]
    public void A_record_is_read_whatever_is_quoted_null_missing_or_extra()
    {
        const string Json = """
            { "IsSuccess": "true", "ErrorText": null, "extra": [1], "responseData": { "team_id": "12", "team_name": 7,
              "team_avatar_no": null, "team_members": [null, { "player_total_score": "1,5", "member_team_owner": true }] } }
            """;

        Assert.True(WireJson.TryRead<DB_Base_Model<CHT_Models.Teams_Data_Model>>(Json, out var answer));

        Assert.True(answer.Succeeded && answer.HasData);
        var team = answer.responseData!;
        Assert.Equal((12, "7", 0, ""), (team.team_id, team.team_name, team.team_avatar_no, team.team_description));
        // The null member is dropped, the comma in 1,5 is taken as a decimal point, and a bare
        // true becomes the text.
        Assert.Equal([(1.5f, "true")], team.team_members.Select(member => (member.player_total_score, member.member_team_owner)));
    }

    /// <summary>
    /// The last rows are valid JSON with values that do not fit: a word as a number, a number too
    /// large for an id, an object as text, and half of a surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[]")]
    [InlineData("""{ "player_id": 1""")]
    [InlineData("""{ "player_id": "one" }""")]
    [InlineData("""{ "player_id": 1e40 }""")]
    [InlineData("""{ "player_username": {} }""")]
    [InlineData("""{ "player_username": "\ud800" }""")]
    public void What_does_not_fit_a_record_is_not_read(string json) =>
        Assert.False(WireJson.TryRead<DB_User_Data_Model>(json, out _));

    /// <summary>
    /// Dropped are the empty entry, gold without an amount, -5, 0, the unknown key player_type and
    /// the amount x. The order of the rest is kept.
    /// </summary>
    [Fact]
    public void A_gift_list_yields_only_known_items_with_real_amounts() => Assert.Equal(
        [new Gift("gold", 500), new Gift("player_air_power", 3)],
        Gift.ParseList("gold-500||gold|gold--5|gold-0|player_type-1|player_air_power-x|player_air_power-3"));

    /// <summary>
    /// The amount ends at the next dash, so 2-3 gives 2, and it may have blanks and a plus sign
    /// around it.
    /// </summary>
    [Theory]
    [InlineData("player_fire_power-5-extra", "player_fire_power", 5)]
    [InlineData("xgold-7", "gold", 7)]
    [InlineData("player_hint_property_2-4", "player_hint_property", 4)]
    [InlineData("bonus_player_lealf_special-2-3", "player_lealf_special", 2)]
    [InlineData("gold- +12 ", "gold", 12)]
    public void A_gift_is_the_known_key_that_its_text_contains_with_the_amount_after_the_first_dash(
        string text, string key, int amount)
    {
        Assert.True(Gift.TryParse(text, out var gift));
        Assert.Equal(new Gift(key, amount), gift);
    }

    /// <summary>
    /// A double dash leaves an empty amount, and in -gold-5 the text after the first dash is gold,
    /// not a number. The last row has a whole amount and fails on its key.
    /// </summary>
    [Theory]
    [InlineData("player_fire_power-5.5")]
    [InlineData("player_fire_power--5")]
    [InlineData("player_fire_power-x-5")]
    [InlineData("gold-0")]
    [InlineData("-gold-5")]
    [InlineData("player_tnt_boost-1")]
    public void A_gift_without_a_whole_amount_above_0_is_none(string text) => Assert.False(Gift.TryParse(text, out _));
}
