/*
 * Walks a new player through the guest form, the welcome, the lessons and the questions that
 * follow them. Tests start either at the first launch or, through Pilot.InTheTutorial, inside the
 * tutorial with a prepared record. Those about motion step the game a sixtieth of a second at a
 * time and sample the nodes. Those about the lessons hand TakeTheLessons a callback, which gets
 * the name of each step and looks at the board or the screen at that moment. Answers are checked
 * on the backend.
 */
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Widgets;
using Tandorela.Game;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Versus.Hud;
using Tandorela.Game.Versus.Rules;
using Tandorela.Playtest.Moves;

namespace Tandorela.Journeys;

public sealed class TutorialJourneys : TutorialJourney
{
    /// <summary>"Rather not say" is kept as "None", as a gender never asked for is, and is an answer all the same.</summary>
    [Theory]
    [InlineData(2, "Female")]
    [InlineData(3, "None")]
    public void A_guest_who_gave_a_birthday_and_a_gender_is_not_asked_again_and_no_day_list_outlasts_its_month(
        int gender, string stored)
    {
        using var game = Pilot.Launch();
        game.Consent();
        game.FillGuestForm("Marigold");
        game.Choose("guest-gender", gender);
        var youngest = game.World.Clock.Now.Year - Helper.YoungestAge;
        // Entry 0 of the list is not a year, so the years run from entry 1, the youngest allowed,
        // down to 1955 at the end. The pattern always matches and merely names the list.
        Assert.Equal([$"{youngest}", "1955"], Options("guest-year") is var years ? [years[1], years[^1]] : null);
        game.Choose("guest-day", 31);
        // With no year chosen yet February has 29 days, so the chosen 31 falls back to 29. The
        // count leaves out entry 0, which is no day.
        game.Choose("guest-month", 2);
        Assert.Equal((29, "29"), (Options("guest-day").Count - 1, game.TextOf("guest-day")));
        // Years descend from entry 1, so 2017 stands at 1 + youngest - 2017: were the youngest
        // 2020, that is entry 4. As 2017 is no leap year, the day falls from 29 to 28.
        game.Choose("guest-year", 1 + youngest - 2017);
        Assert.Equal((28, "28"), (Options("guest-day").Count - 1, game.TextOf("guest-day")));
        game.Tap("guest-confirm");
        game.Reach(GameScenes.Tutorial);

        game.TakeTheLessons();
        // Going on without a picture leads straight to the origin, because the form already gave
        // the birthday.
        game.Tap("picture-next");
        Assert.True(game.Shows("origin") && !game.Shows("birthday"));
        game.AnswerTheQuestions("Sunny");
        Assert.Equal(("28-February-2017", stored), (game.OnBackend.player_date_of_birth, game.OnBackend.player_gender));

        IReadOnlyList<string> Options(string dropdown) => game.Read(() => game.Find(dropdown).Get<Dropdown>().Options);
    }

    [Fact]
    public void The_welcome_swells_its_greeting_its_text_its_button_and_its_hand_by_half_one_after_another()
    {
        using var game = Pilot.InTheTutorial();
        string[] parts = ["tutorial_welcome", "tutorial_welcome_description", "tutorial-start", "tutorial-welcome/hand"];
        var swollen = new List<(string Part, float Scale)>();
        // Ninety frames make one and a half seconds, in which all four parts must swell and
        // settle. A part is noted while its scale is above 1.01, so resting parts stay out of the
        // list.
        for (var frame = 0; frame < 90; frame++)
        {
            game.Wait(1 / 60f);
            swollen.AddRange(game.Read(() => parts.Select(part => (part, game.Find(part).Scale.X)).Where(seen => seen.X > 1.01f)
                .Select(seen => (seen.part, seen.X)).ToList()));
        }

        // Distinct keeps the order of first sight, so this compares the order in which the parts
        // began to swell.
        Assert.Equal(parts, swollen.Select(seen => seen.Part).Distinct());
        Assert.All(parts, part => Assert.Equal(1.5f, swollen.Where(seen => seen.Part == part).Max(seen => seen.Scale), 0.03f));
        Assert.All(parts, part => Assert.Equal(1f, game.Read(() => game.Find(part).Scale.X)));
    }

    [Fact]
    public void Each_step_has_a_card_and_a_hand_of_its_own_the_card_swells_by_half_and_settles_and_the_hammer_card_stays()
    {
        using var game = Pilot.InTheTutorial();
        game.Tap("mini-dialog-no");
        game.Tap("tutorial-start");
        game.Until(() => game.Shows("tutorial-card-1"));
        var scales = new List<float>();
        // Samples 0.4 seconds from the card's first appearance; a hidden card counts as 0 and
        // would fail the settled scale below.
        for (var frame = 0; frame < 24; frame++)
        {
            game.Wait(1 / 60f);
            scales.Add(game.Read(() => game.Shows("tutorial-card-1") ? game.Find("tutorial-card-1").Scale.X : 0));
        }

        Assert.Equal(1.5f, scales.Max(), 0.02f);
        Assert.Equal(1f, scales[^1], 0.02f);
        // At 60 frames a second, 14 to 18 frames mean that the swelling lasts about 0.23 to 0.3
        // seconds.
        Assert.InRange(scales.Count(scale => scale > 1.01f), 14, 18);
        // The hand's two stops are measured from the pieces at these places, so the expected
        // positions follow the board's layout: first 85 left of the mover, then, a second later,
        // 30 left of the gap.
        var (mover, gap) = game.Read(() => (game.Board[new(4, 1)]!.Node.ScreenPosition.X, game.Board[new(4, 2)]!.Node.ScreenPosition.X));
        game.Wait(0.8f);
        Assert.Equal(mover - 85, game.Read(() => game.Find("guide/hand").Position.X), 2f);
        game.Wait(1);
        Assert.Equal(gap - 30, game.Read(() => game.Find("guide/hand").Position.X), 2f);

        var seen = new List<string>();
        game.TakeTheLessons(lesson => seen.Add(game.Read(() =>
        {
            var cards = game.Visible().Where(node => node.Name.StartsWith("tutorial-card-", StringComparison.Ordinal)).ToList();
            var hands = game.Visible().Count(node => node.Name == "hand");
            return $"{lesson} {string.Join(' ', cards.Select(card => $"{card.Name[^1]}@{card.Scale.X:0.0}"))} {hands}";
        })), welcomed: true);
        Assert.Equal(
            [
                "swap 1@1.0 1", "corner 2@1.0 1", "blast 3@1.0 1", "dragon 4@1.0 1", "special 5@1.0 1", "dropped 5@1.0 1",
                "hammer 6@1.5 1", "hint 7@1.0 1", "hinted 7@1.0 1", "shuffle 8@1.0 1",
            ],
            seen);
    }

    [Fact]
    public void The_lessons_ice_dragon_shows_how_every_ice_piece_goes_without_scoring_them()
    {
        using var game = Pilot.InTheTutorial();
        var seen = new Dictionary<string, (int Score, int Ice)>();
        // The callback keeps score and ice for each step. "special" is the step after "dragon", so
        // equal scores there mean that what the dragon did in between earned nothing.
        game.TakeTheLessons(lesson => seen[lesson] = game.Read(() =>
            (game.Board.PlayerScore, game.Board.Pieces.Count(piece => piece.poolType == GamePoolType.IceElement))));

        Assert.Equal(11, seen["dragon"].Ice);
        Assert.Equal(seen["dragon"].Score, seen["special"].Score);
    }

    [Fact]
    public void The_lessons_shuffle_goes_without_the_whirl_of_a_match()
    {
        using var game = Pilot.InTheTutorial();
        var whirled = false;
        game.TakeTheLessons(lesson =>
        {
            if (lesson == "shuffle")
            {
                // The callback sees just one moment, so a routine inside the game watches the
                // particles frame by frame from here on.
                game.Do(() => PlayerManager.Instance.Run(Watch(InGameUIManager.Instance.ShuffleParticle)));
            }
        });

        Assert.False(whirled);

        IEnumerator<Wait> Watch(Particles whirl)
        {
            while (true)
            {
                // Once true it stays true, so a whirl of a single frame is enough to fail the
                // test. The loop has no end of its own.
                whirled |= whirl.IsPlaying;
                yield return Wait.NextFrame;
            }
        }
    }

    /// <summary>
    /// An empty gender and "None" in either case count as unanswered; the day is asked for in all
    /// four rows.
    /// </summary>
    [Theory]
    [InlineData("None", true)]
    [InlineData("none", true)]
    [InlineData("", true)]
    [InlineData("Female", false)]
    public void The_gender_is_asked_only_when_the_backend_holds_none(string gender, bool asked)
    {
        using var game = Pilot.InTheTutorial(record: player => player.player_gender = gender);
        game.Tap("mini-dialog-yes");
        Assert.Equal((asked, true), (game.Shows("gender"), game.Shows("day")));
    }

    [Fact]
    public void A_player_who_skips_can_say_that_they_are_younger_and_keeps_a_country_with_a_dash_in_its_name()
    {
        using var game = Pilot.InTheTutorial(record: player => player.player_gender = "Male");
        game.Tap("mini-dialog-yes");
        Assert.False(game.Shows("gender"));

        game.Tap("younger");
        game.Tap("younger");
        Assert.True(game.Shows("day"));
        // Two taps on "younger" are not enough to confirm; the third makes the button a target.
        Assert.DoesNotContain("birthday-confirm", game.Targets());
        game.Tap("younger");
        game.Tap("birthday-confirm");

        game.Wait(0.5f);
        Assert.EndsWith(" - USA", game.TextOf("country"), StringComparison.Ordinal);
        // The label ends in a dash and the code, as in " - USA", so a country with a dash in its
        // own name shows whether the name is kept whole. The added 1 passes over the entry ahead
        // of the countries.
        game.Choose("country",
            1 + game.Read(() => CountryData.Shared.CountryList.ToList().FindIndex(country => country.code == "KOR")));
        game.Tap("country-confirm");
        game.Tap("dragon-choose");
        // A name of blanks is not accepted: the player stays in the tutorial, though birthday and
        // country are already on the backend.
        game.Fill("dragon-name", "   ");
        game.Tap("dragon-save");
        game.Wait(3);

        Assert.Equal(GameScenes.Tutorial, game.Scene);
        var born = game.OnBackend.player_date_of_birth;
        // Three taps on "younger" are stored as the first of January eleven years back, which
        // Helper.IsChild takes for a child.
        Assert.Equal(($"1-January-{game.World.Clock.Now.Year - 11}", "Korea - Republic of"),
            (born, game.OnBackend.player_country.Trim()));
        Assert.True(game.Read(() => Helper.IsChild(born)));

        game.Fill("dragon-name", "Cinder");
        game.Tap("dragon-save");
        game.Reach(GameScenes.MainMenu);
        game.Until(() => game.ShowsText("Cinder"));
    }

    [Theory]
    [InlineData("light", true)]
    [InlineData("neon", false)]
    public void One_mascot_speaks_at_a_time_for_five_seconds_if_the_theme_has_lines(string theme, bool speaks)
    {
        using var game = Pilot.InTheTutorial();
        game.Tap("mini-dialog-yes");
        game.Wait(6);
        game.Store.PlayerSettings.player_theme = theme;

        game.Tap("mascot-ice");
        // The bubbles share one name, so this one is found as the sibling of its mascot and kept,
        // to be measured even once hidden.
        var bubble = game.Find("mascot-ice").Parent!.Children.Single(node => node.Name == "bubble");
        game.Wait(0.125f);
        Assert.InRange(game.Read(() => bubble.Scale.X), 0.6f, 1.1f);
        game.Tap("mascot-sun");
        // Four seconds after the second tap its bubble still shows and the first mascot's is gone;
        // after six, none is left. A theme without lines shows none at all, though the scale grows
        // all the same.
        game.Wait(4);
        Assert.Equal(speaks ? 1 : 0, game.Visible().Count(node => node.Name == "bubble"));
        Assert.Equal(1.5f, game.Read(() => bubble.Scale.X), 0.01f);
        game.Wait(2);
        Assert.False(game.Shows("bubble"));
    }
}
