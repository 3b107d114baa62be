/*
 * Plays through the profile page as a player would, from tapping the header to typing a name or
 * picking a picture or an emote. Each test starts its own game with AtHome and disposes of it at
 * the end, so nothing carries over to the next. The outcome is read from the backend's record of
 * the player, from the screen, or from both.
 */
using Tandorela.Engine.Input;
using Tandorela.Playtest.Moves;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Menu;

public sealed class ProfileTests : MenuTest
{
    [Fact]
    public void A_new_name_needs_four_letters_and_must_be_free()
    {
        using var game = AtHome();
        game.Realm.Service.Store.AddGuest("Taken", "another-device");
        game.Tap("header-profile");
        game.Tap("edit-name");

        game.Fill("new-name", "Ash");
        // The check after this is that something is absent, so the button needs time to react.
        // Without the wait the test could pass before the three letters of "Ash" had been judged.
        game.Wait(0.4f);
        Assert.DoesNotContain("rename-confirm", game.Targets());

        game.Fill("new-name", "Taken");
        game.Tap("rename-confirm");
        game.Until(() => game.Shows("username_already_use"));

        game.Fill("new-name", "Onyx");
        game.Press(Key.Enter);
        game.Until(() => game.Menu.CurrentState == game.Menu.ProfileState);
        Assert.Equal(("Onyx", "Onyx"), (game.OnBackend.player_username, game.TextOf("profile/username")));
    }

    /// <summary>The backend takes no picture of more than 2048 pixels a side, so a wider one is sent reduced.</summary>
    [Theory]
    [InlineData(RequestFate.Serve, 54, true)]
    [InlineData(RequestFate.Refuse, 54, false)]
    [InlineData(RequestFate.Serve, 2400, true)]
    public void A_picked_picture_shows_only_once_the_backend_has_it(RequestFate fate, int width, bool shows)
    {
        using var game = AtHome();
        game.Pictures.File = Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid()}.png");
        game.Shot(game.Pictures.File, width, 96);
        game.Realm.Treat("SetPlayerData", fate);

        game.Tap("header-profile");
        game.Tap("change-picture");
        game.Wait(1);
        // The picture is deleted only after the wait, because the game still has to read it once
        // the button is tapped.
        File.Delete(game.Pictures.File);

        Assert.Equal(shows, game.Shows("profile_picture_uploaded"));
        Assert.All(
            game.Menu.AllProfileImages, avatar => Assert.Equal(shows, avatar.ProfileImage.Sprite!.ToString().Contains("Photo")));
    }

    [Fact]
    public void An_emote_goes_into_the_chosen_slot()
    {
        using var game = AtHome();
        game.Tap("header-profile");
        game.Tap("tab-emotes");
        game.Wait(1);
        game.Tap("emote-slot-8");
        game.Tap("emote-30");
        game.Settle();

        // Slots on the screen count from 0 and the backend's fields from 1, so slot 8 is stored in
        // player_emoji_slot9.
        Assert.Equal(30, game.OnBackend.player_emoji_slot9);
    }
}
