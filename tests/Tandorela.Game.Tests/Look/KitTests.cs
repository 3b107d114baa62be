/*
 * Plays through the kit's gallery, and through a lone dropdown, by the pilot's pointer and checks
 * what the widgets hold and what can still be tapped. The long test is one session whose steps
 * build on each other: controls first, then the list, the popups and the busy state, and the
 * change of language last.
 */
using System.Numerics;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Look;
using Tandorela.Playtest.Gallery;

namespace Tandorela.Game.Tests.Look;

public sealed class KitTests
{
    /// <summary>
    /// Built from the game's own locales, so a locale added there gets its run without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Languages => [.. Locale.All.Select(locale => locale.Code)];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_piece_works_by_pointer_and_its_words_fit(string language)
    {
        using var game = Pilot.Launch(new PilotOptions { Scene = KitGallery.Build, Language = language });
        game.Wait(0.1f);
        Assert.Equal(language, game.World.Strings.Language);

        game.Tap("music");
        Assert.DoesNotContain("play", game.Targets());
        game.Tap("vibration");
        Assert.True(game.Find("vibration").Get<Toggle>().Value);
        game.Fill("name", "Işıl");
        Assert.Equal("Işıl", game.Find("name").Get<TextField>().Value);
        // The drag goes to the slider but the result is read from the bar, so this also shows that
        // the two are linked.
        game.Drag(game.Find("slider").ScreenPosition, new Vector2(530, 0));
        Assert.Equal(1, game.Find("bar").Get<Slider>().Value);
        Assert.Empty(game.Overflowing());

        game.Tap("tab-list");
        game.Tap($"add-{KitGallery.ListLength}");
        // Waits for the toast to come and then to go, so that it is gone before the popups are
        // tried.
        game.Until(() => game.Shows("toast-success"));
        game.Until(() => !game.Shows("toast-success"));

        game.Tap("tab-popups");
        foreach (var (open,
            close) in new[] { ("dialog", "dialog-yes"), ("mini-dialog", "mini-dialog-no"), ("report", "form-close") })
        {
            game.Tap($"show-{open}");
            game.Wait(0.5f);
            // While a popup is open, the tabs beneath it must be out of the pointer's reach.
            Assert.DoesNotContain("tab-list", game.Targets());
            Assert.Empty(game.Overflowing());
            game.Tap(close);
            game.Until(() => !game.Shows(open));
        }

        game.Tap("show-busy");
        Assert.Empty(game.Targets());
        game.Tap("tab-controls");
        game.Tap("language");
        // Picks German, which must change the words of the running screen. It stands last, since
        // the steps before belong to the language under test.
        game.Tap("option-2");
        Assert.Equal("Abbrechen", game.TextOf("cancel"));
    }

    [Theory]
    [InlineData(3)]
    [InlineData(20)]
    [InlineData(39)]
    public void An_option_that_the_list_must_scroll_to_is_chosen_by_one_tap(int option)
    {
        // The years run from 1980 to 2019, so option 39 is the last one. Options are named by
        // index, not by year.
        string[] years = [.. Enumerable.Range(1980, 40).Select(year => $"{year}")];
        using var game = Pilot.Launch(new PilotOptions { Scene = () => new Node().Holding(Kit.Dropdown("year", 240, years)) });
        game.Tap("year");
        game.Tap($"option-{option}");

        Assert.Equal((option, false), (game.Read(() => game.Find("year").Get<Dropdown>().Value), game.Shows("options")));
    }
}
