/*
 * Plays the tutorial to its end and checks what it leaves on the backend, in the local store and
 * on the screen. A Pilot taps through the interface, and the tests then compare what is stored
 * with what is shown. One test takes a new guest through the lessons, a purchase and a won match
 * into a restart; the other sets skipping the lessons against taking them and choosing a picture.
 */
using Tandorela.Engine;
using Tandorela.Game;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Versus;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Journeys;

/// <summary>Where the tutorial ends, and what the first hour leaves behind.</summary>
public sealed class TutorialEndJourneys : TutorialJourney
{
    [Fact]
    public void The_first_hour_from_the_first_launch_to_a_won_match_is_all_there_after_a_restart()
    {
        using var game = Pilot.Launch();
        game.Consent();
        game.FillGuestForm("Marigold");
        game.Tap("guest-confirm");
        game.Reach(GameScenes.Tutorial);
        // Counted before the lessons, so that the comparison after them shows they cost no skill,
        // on the backend or in the local store.
        var stock = Skills(game.OnBackend);
        game.TakeTheLessons();
        // The space typed inside the name is dropped: "Su nny" is kept as "Sunny".
        game.AnswerTheQuestions("Su nny");
        Assert.Equal((stock, stock), (Skills(game.OnBackend), Skills(game.Store.Player)));
        Assert.Equal((3, "Sunny"), (game.Store.Player.player_dragon, game.Store.Player.player_dragon_name));

        game.Wait(2);
        game.GoHome();
        Assert.True(game.Shows("hand"));
        game.Tap("play");
        game.Wait(1);
        game.Tap("buy-player_hammer_property");
        game.Wait(1);
        // Read after the purchase, so its price is already off and the match's fee amount is the
        // one gain still to add.
        var gold = game.OnBackend.player_gold;
        game.Tap("skills-play");
        game.Reach(GameScenes.Versus);
        game.FinishMatch(won: true);
        gold += game.Read(() => EventData.Shared.feeAmount);
        game.Tap("result-menu");
        game.Reach(GameScenes.MainMenu);
        game.Wait(15);
        Assert.Equal(gold, game.OnBackend.player_gold);

        game.GoHome();
        game.ChooseLanguage(3, "Impostazioni");

        using var again = game.Restart();
        again.Reach(GameScenes.MainMenu);
        again.Wait(2);
        Assert.True(again.ShowsText("Sunny"));
        Assert.False(again.Shows("hand"));
        Assert.Equal(($"{gold}", "Gioca"), (again.TextOf("header-gold"), again.TextOf("play")));
        Assert.Equal(gold, again.OnBackend.player_gold);
    }

    /// <summary>After the lessons the player may give a picture of their own; who skipped them is asked their age at once.</summary>
    [Theory]
    [InlineData(RequestFate.Serve, true)]
    [InlineData(RequestFate.Refuse, false)]
    public void The_lessons_end_with_a_picture_that_shows_once_the_backend_has_it(RequestFate fate, bool shows)
    {
        using var skipper = Pilot.InTheTutorial();
        skipper.Tap("mini-dialog-yes");
        skipper.Wait(1);
        Assert.True(skipper.Shows("birthday") && !skipper.Shows("profile-picture"));

        using var game = Pilot.InTheTutorial();
        game.TakeTheLessons();
        game.Pictures.File = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
        game.Shot(game.Pictures.File, 64, 64);
        // Set before the choice, so that the upload meets this fate. The sprite becomes a Photo
        // only if the backend serves it, yet picture-next leads on to the birthday either way.
        game.Realm.Treat("SetPlayerData", fate);
        game.Tap("picture-choose");
        game.Wait(1);
        File.Delete(game.Pictures.File);
        Assert.Equal(shows, game.Find("profile-picture/avatar").Get<PlayerFrameImgManager>().ProfileImage.Sprite!.ToString().Contains("Photo"));

        game.Tap("picture-next");
        Assert.True(game.Shows("birthday") && !game.Shows("profile-picture"));
    }
}
