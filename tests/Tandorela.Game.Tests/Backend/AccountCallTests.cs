/*
 * Checks the account calls of the store against the backend that the test realm runs. Accepts and
 * Sends take a call together with the exact requests it has to make, fields in order; further
 * checks look at the player's record, the toasts and the redraws. The calls within a test build on
 * each other: accounts registered first are signed in to later, and a changed record is the
 * starting point of the next change. Realm.Treat decides how the backend deals with one method.
 */
using System.Numerics;
using Tandorela.Engine.Drawing;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Service.Http;

namespace Tandorela.Game.Tests.Backend;

public sealed class AccountCallTests : StoreTest
{
    /// <summary>An answer that the reset leaves out would show the last player's data to the next one.</summary>
    [Fact]
    public void A_reset_forgets_every_answer()
    {
        // The answers are found by reflection, so one that is added to the container later is
        // covered without a change here. Each type needs a constructor without parameters, or
        // CreateInstance throws.
        var answers = typeof(ModelContainer).GetProperties()
            .Where(answer => answer.CanWrite && answer.PropertyType is { IsClass: true, IsInterface: false }).ToList();
        var kept = answers.ToDictionary(answer => answer, answer => Activator.CreateInstance(answer.PropertyType));
        foreach (var (answer, value) in kept)
        {
            answer.SetValue(Store, value);
        }

        Game.Do(Store.ResetAnswers);
        // Compared by reference: a reset may leave null or a new object, but not the one that was
        // put in. The names of those left over appear in the failure.
        Assert.Empty(kept.Where(answer => ReferenceEquals(answer.Key.GetValue(Store), answer.Value)).Select(answer => answer.Key.Name));
        // Without this, a filter that matched nothing would let the test pass with nothing
        // checked.
        Assert.Contains(answers, answer => answer.Name == nameof(ModelContainer.user_Data));
    }

    [Fact]
    public void Each_kind_of_account_registers_and_signs_in_again()
    {
        // The player id is -1 because there is no account yet. The device id "box" is what signs
        // this guest in again further down.
        Accepts(
            () => Store.SetPlayerDataGuest(-1, "box", "Gus", "02-May-1999", "Male", "other"),
            "SetPlayerDataGuest/-1 player_device_id=box&player_device_platform=other&player_username=Gus"
            + "&player_date_of_birth=02-May-1999&player_gender=Male&player_first_login_statu=true");
        Accepts(
            () => Store.SetPlayerDataFB(
                -1, "fb7", "Fay", "f@example.com", "03-May-1998", "Female", "https://example.com/f.png", "other"),
            "SetPlayerDataFB/-1 player_facebook_id=fb7&player_username=Fay&player_email=f@example.com"
            + "&player_date_of_birth=03-May-1998&player_gender=Female&player_auth_type=facebook"
            + "&player_image=https://example.com/f.png&player_first_login_statu=true&player_social_login_statu=true"
            + "&player_device_platform=other");
        // This call is given no date of birth, so a fixed one is sent; the same goes for Apple
        // below.
        Accepts(
            () => Store.SetPlayerDataGoogle(-1, "g7", "Gil", "g@example.com", "android"),
            "SetPlayerDataGoogle/-1 player_google_id=g7&player_username=Gil&player_email=g@example.com&player_auth_type=google"
            + "&player_date_of_birth=01-January-1941&player_first_login_statu=true&player_social_login_statu=true"
            + "&player_device_platform=android");
        // Unlike Facebook and Google, Apple's request carries no player_social_login_statu.
        Accepts(
            () => Store.SetPlayerDataApple(-1, "a7", "Abe", "a@example.com", "ios"),
            "SetPlayerDataApple/-1 player_apple_id=a7&player_username=Abe&player_email=a@example.com&player_auth_type=ios"
            + "&player_date_of_birth=01-January-1941&player_first_login_statu=true&player_device_platform=ios");
        // Each registration makes the new account the current player, so the last one stands.
        Assert.Equal("Abe", Store.Player.player_username);

        // Signs in to the guest account by its device, which makes Gus the current player in place
        // of Abe.
        Accepts(() => Store.GetLoginPlayerInfo("none", "box"), "GetLoginPlayerInfo player_auth_type=none&authID=box");
        Accepts(() => Store.GetPlayerDataFB("fb7"), "GetPlayerDataFB player_facebook_id=fb7");
        Accepts(() => Store.GetOtherPlayerData(1, showWarning: true), "GetPlayerData player_id=1");
        Assert.Equal("Fay", Game.Await(() => Store.GetPlayerDataFB("fb7"))?.responseData?.player_username);
        // Looking up Fay and player 1 returned their data but must leave the signed-in player
        // alone.
        Assert.Equal("Gus", Store.Player.player_username);
    }

    /// <summary>
    /// An unknown device gets a proper answer that says no, which is Refused. A failed or dropped
    /// request says nothing about the account, so the known device1 gives NoAnswer and not Refused.
    /// </summary>
    [Theory]
    [InlineData("device1", RequestFate.Serve, LoginResult.SignedIn)]
    [InlineData("nobody", RequestFate.Serve, LoginResult.Refused)]
    [InlineData("device1", RequestFate.Fail, LoginResult.NoAnswer)]
    [InlineData("device1", RequestFate.Drop, LoginResult.NoAnswer)]
    public void A_login_tells_an_unknown_account_from_a_missing_answer(string device, RequestFate fate, LoginResult result)
    {
        Realm.Treat("GetLoginPlayerInfo", fate);
        Assert.Equal(result, Game.Await(() => Store.GetLoginPlayerInfo("none", device)));
    }

    [Fact]
    public void The_record_is_written_in_its_several_ways()
    {
        // The overloads differ in the fields they send, and each request may hold only its own.
        Accepts(
            () => Store.SetPlayerData("Adele", "01-June-1990", "Female", "false"),
            "SetPlayerData/1 player_username=Adele&player_date_of_birth=01-June-1990&player_gender=Female"
            + "&player_first_login_statu=false");
        Assert.True(Toasts("Your name has been changed."));
        // The coordinates have a decimal comma and go out as they were given.
        Accepts(
            () => Store.SetPlayerData("41,01", "28,97", "127.0.0.1"),
            "SetPlayerData/1 player_latidude=41,01&player_longitude=28,97&player_ipaddress=127.0.0.1");
        Accepts(() => Store.SetPlayerData("none"), "SetPlayerData/1 player_auth_type=none");
        Accepts(() => Store.SetPlayerDataRewardSeason("false"), "SetPlayerData/1 player_season_reward=false");
        Accepts(
            () => Store.SetEmojiSlot("player_emoji_slot2", 7),
            "SetEmojiSlot player_id=1&emoji_slot_field=player_emoji_slot2&emoji_id=7");
        // With getData the store's own record takes on the change, as the check below shows.
        Accepts(() => Store.SetPlayerData("player_country", "Japan", getData: true), "SetPlayerData/1 player_country=Japan");
        Assert.Equal(
            ("Adele", 7, "Japan"),
            (Store.Player.player_username, Store.Player.player_emoji_slot2, Store.Player.player_country));

        // None of the calls from here to the Same check may replace the record in the store,
        // although the backend takes their changes.
        var stored = Store.user_Data;
        Accepts(() => Store.SetPlayerData("player_country", "Peru", getData: false), "SetPlayerData/1 player_country=Peru");
        Accepts(() => Store.SetPlayerData(1), "SetPlayerData/1 player_left_game=1");
        // All spaces go, also the one between the words.
        Accepts(
            () => Store.SetDragonInformation(2, " Old Smoky "),
            "SetPlayerData/1 player_dragon=2&player_dragon_name=OldSmoky");
        Accepts(() => Store.SetPlayerDataBan("rude|loud", 0), "SetPlayerData/1 player_statu=passive&player_ban_reason=rude|loud");
        Assert.Same(stored, Store.user_Data);

        // Only this read brings in what the backend has taken since: the country and the reason of
        // the ban.
        Accepts(() => Store.GetPlayerData(refresher: false), "GetPlayerData player_id=1");
        Assert.Equal(("Peru", "rude|loud"), (Store.Player.player_country, Store.Player.player_ban_reason));
        Assert.Equal(["experience", "header"], Redraws);
    }

    [Fact]
    public void A_new_name_costs_its_fee_only_when_it_is_accepted()
    {
        // Another account holds this name, so the backend will refuse it to the player.
        Realm.Service.Store.AddGuest("Taken", "other");
        // The fee is asked for first. The player has 1000, so 5000 is refused and the name is not
        // even sent.
        Sends(() => Store.SetPlayerData("Rich", 5000), "RemoveGold player_id=1&player_gold=5000");
        Assert.True(Toasts("You do not have enough gold."));
        // The fee has been paid by the time the name is refused, so a third request gives it back
        // and the balance is 1000 again.
        Sends(
            () => Store.SetPlayerData("Taken", 100),
            "RemoveGold player_id=1&player_gold=100",
            "SetPlayerData/1 player_username=Taken",
            "AddGold player_id=1&player_gold=100");
        Assert.Equal(1000, Realm.Service.Store.Player(1).player_gold);

        Accepts(
            () => Store.SetPlayerData("Adele", 100),
            "RemoveGold player_id=1&player_gold=100",
            "SetPlayerData/1 player_username=Adele");
        // The accepted name keeps its fee: 1000 - 100 = 900.
        Assert.Equal(("Adele", 900), (Store.Player.player_username, Store.Player.player_gold));
        Assert.Equal(["header", "gold"], Redraws);
        Assert.False(IsBusy);
    }

    [Fact]
    public void The_settings_of_the_player_govern_the_click()
    {
        // The settings are fetched first, since the click goes by the copy in the store.
        Accepts(Store.GetPlayerSetting, "GetPlayerSetting player_id=1");
        Accepts(() => Store.SetPlayerSetting("player_vibration", "passive"), "SetPlayerSetting/1 player_vibration=passive");
        // Only the vibration is off yet, so the click still sounds.
        Assert.Equal((1, 0), Click());

        Game.Await(() => Store.SetPlayerSetting("player_vibration", "active"));
        Game.Await(() => Store.SetPlayerSetting("player_effect_sound", "passive"));
        Assert.Equal((0, 1), Click());

        (int Sounds, int Vibrations) Click()
        {
            // Counted before and after, so that sounds and vibrations from earlier in the test do
            // not matter.
            var (sounds, vibrations) = (Game.Sounds.Count, Game.Device.Vibrations.Count);
            Game.Do(Helper.ButtonClickAndVibration);
            return (Game.Sounds.Count - sounds, Game.Device.Vibrations.Count - vibrations);
        }
    }

    [Fact]
    public void An_uploaded_picture_can_be_downloaded()
    {
        // Before the upload there is no picture to be had, which gives null and not an exception.
        Assert.Null(Game.Await(() => Pictures.OfPlayer(Store.Player.player_image, "none")));
        // A real image of a known size, so that the download can be recognised by its
        // measurements.
        var png = Game.Renderer.Capture(Game.World, new Viewport(18, 32));

        // The file name has letters outside ASCII, which the form has to carry.
        Accepts(() => Store.UserProfileImage(new Form().AddFile("player_image", png, "Çağrı.png")), "SetPlayerData/1");

        // The bytes must arrive unchanged, or the image would be spoilt.
        Assert.Equal(png, Realm.Requests.Single().Picture);
        Assert.Equal(new Vector2(18, 32), Game.Await(() => Pictures.OfPlayer(Store.Player.player_image, "none"))?.NaturalSize);
        // Three bytes that are no image make the upload answer false, whatever the file name says.
        Assert.False(Game.Await(() => Store.UserProfileImage(new Form().AddFile("player_image", [1, 2, 3], "Ada.png"))));
    }

    [Fact]
    public void A_restarted_game_finds_its_profile_and_its_account()
    {
        // Written before the restart, so finding it afterwards shows that the stored profile was
        // carried over.
        Game.World.Stored.SetString("AuthType", "none");
        using var again = Game.Restart();

        // Signing in works only if the restarted game reports the same device id as before.
        Assert.Equal(LoginResult.SignedIn, again.Await(() => again.Store.GetLoginPlayerInfo("none", Helper.GetDevice())));
        Assert.Equal(("none", "Ada"), (again.World.Stored.GetString("AuthType"), again.Store.Player.player_username));
    }
}
