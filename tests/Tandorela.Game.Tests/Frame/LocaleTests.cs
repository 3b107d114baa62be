/*
 * Covers the choice of language, what is shown in it, and the completeness of the texts. A test
 * that switches language asks for it inside Do, lets the game step, and only then reads the
 * result. The last two tests need no running game: they compare the text table with the list of
 * languages and with the keys found in the source code.
 */
using System.Globalization;
using Tandorela.Engine;
using Tandorela.Engine.Text;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Economy;

namespace Tandorela.Game.Tests.Frame;

public sealed class LocaleTests
{
    /// <summary>
    /// A language that the game does not offer, as in the last row, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("tr", 0, "turkish", "TUR", "Evet")]
    [InlineData("es", 4, "Spanish", "ESP", "Sí")]
    [InlineData("French", 1, "English", "USA", "Yes")]
    public void The_first_start_takes_the_devices_language(string device, int index, string region, string country, string yes)
    {
        using var game = Pilot.Launch(new PilotOptions { Language = device });

        // The default of -1 tells a missing key from Turkish, whose index is 0.
        Assert.Equal((index, region), (game.World.Stored.GetInt("LanguageKey", -1), game.World.Stored.GetString("Region")));
        Assert.Equal((country, yes),
            game.Read(() => (LocaleSelector.GetTutorialDropdownValue(), LocaleSelector.GetKeyValue("yes"))));
    }

    [Theory]
    [InlineData(0, "29.12.2026 -- 22:59")]
    [InlineData(1, "12/29/2026 -- 10:59 PM")]
    [InlineData(2, "29.12.2026 -- 22:59")]
    [InlineData(3, "29/12/2026 -- 22:59")]
    [InlineData(4, "29/12/2026 -- 22:59")]
    public void A_date_is_shown_in_the_short_forms_of_the_language_whatever_the_machines_culture(int index, string shown)
    {
        // Day 29 and hour 22 are both above 12, so a swapped day and month or the wrong kind of
        // clock would show.
        var (outer, moment) = (CultureInfo.CurrentCulture, new DateTime(2026, 12, 29, 22, 59, 0));
        try
        {
            // This culture has a different default calendar, so a format that leaned on the
            // current culture would give another year.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("ar-SA");
            Assert.Equal(shown, Locale.At(index).ShortDateTime(moment));
        }
        finally
        {
            // Restored even when the assertion fails, or the culture could leak into code that
            // runs later.
            CultureInfo.CurrentCulture = outer;
        }
    }

    [Fact]
    public void Of_two_switches_in_one_frame_only_the_first_counts_and_another_game_is_untouched()
    {
        using var game = Pilot.Launch();
        using var other = Pilot.Launch();
        game.Do(() =>
        {
            LocaleSelector.Instance.ChangeLocale(2);
            // No frame passes between the two calls, so this one is dropped and the language
            // becomes German, index 2.
            LocaleSelector.Instance.ChangeLocale(3);
        });
        game.Step();
        other.Step();

        Assert.Equal(("de", "en"), (game.World.Strings.Language, other.World.Strings.Language));
    }

    [Fact]
    public void Ranks_are_named_in_the_players_language_and_a_name_that_is_no_rank_as_it_came()
    {
        using var game = Pilot.Launch();
        // Titles are read anew at each call, so the second call sees the new language. Wood is on
        // no ladder and must come back unchanged.
        string[] Titles() => game.Read(() => RankLadder.Names.Append("Wood").Select(Avatars.Shared.RankTitle).ToArray());

        Assert.Equal(["Stone", "Bronze", "Silver", "Gold", "Platinum", "Diamond", "Challenger", "Wood"], Titles());
        game.Do(() => LocaleSelector.Instance.ChangeLocale(2));
        game.Step();
        Assert.Equal(["Stein", "Bronze", "Silber", "Gold", "Platin", "Diamant", "Herausforderer", "Wood"], Titles());
    }

    [Fact]
    public void Countries_are_listed_by_their_names_in_the_players_language_with_accents_among_plain_letters()
    {
        using var game = Pilot.Launch();
        string[] Listed() => game.Read(() => CountryData.Shared.Alphabetical().Select(country => country.Title).ToArray());

        // A new game starts in English here, and the country table already stands in the order of
        // its English names.
        Assert.Equal(game.Read(() => CountryData.Shared.CountryList.Select(country => country.name)), Listed());
        game.Do(() => LocaleSelector.Instance.ChangeLocale(2));
        game.Step();
        // A comparison by character code would put Ägypten after all the names that begin with a
        // plain letter.
        Assert.Equal(["Afghanistan", "Ägypten", "Albanien", "Algerien"], Listed()[..4]);
    }

    [Fact]
    public void Every_text_exists_in_every_language_with_the_same_variables() => Assert.All(Pilot.Assets.Texts.Entries, entry =>
    {
        Assert.Equal(Locale.All.Select(locale => locale.Code).Order(), entry.Value.Keys.Order());
        Assert.DoesNotContain("", entry.Value.Values);
        // The variables of each text are sorted and joined into one string, so languages may place
        // them in a different order but must use the same ones equally often.
        Assert.Single(entry.Value.Values.Select(
            text => string.Concat(Strings.Variable.Matches(text).Select(name => name.Value).Order())).Distinct());
    });

    [Fact]
    public void Every_text_that_the_code_names_exists_and_every_text_is_named()
    {
        // Named holds keys written out in the code, and Built holds patterns for keys put together
        // at run time; a pattern passes if at least one key fits it.
        var (code, keys) = (TextsInCode.Read(), Pilot.Assets.Texts.Entries.Keys);
        var missing = code.Named.Where(named => !keys.Contains(named.Key)).Select(named => $"{named.Key} at {named.Where}");
        var unmatched = code.Built
            .Where(built => !keys.Any(built.Pattern.IsMatch)).Select(built => $"{built.Pattern} at {built.Where}");

        Assert.Empty(missing);
        Assert.Empty(unmatched);
        // The other direction: a text that no code mentions fails the test, so a key must go when
        // its last use does.
        Assert.Empty(keys.Where(key => !code.Mentions(key)).Order());
    }
}
