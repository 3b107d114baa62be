/*
 * Checks how a portrait gets its picture, frame and flag, for the signed-in player and for rows
 * showing others. The constructor signs in a guest and uploads a screen capture, so there is a
 * real picture to download. Show builds a portrait inside the running game and attaches it to the
 * "rows" node; the tests then let time pass and look at the sprites and the spinner.
 */
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Scenes;
using Tandorela.Game.Backend;
using Tandorela.Game.Frame;
using Tandorela.Game.Frame.Portraits;
using Tandorela.Game.Frame.Tables;
using Tandorela.Wire.Backend;
using static Tandorela.Game.Frame.Portraits.PlayerFrameImgManager;

namespace Tandorela.Game.Tests.Widgets;

public sealed class AvatarTests : IDisposable
{
    /// <summary>
    /// Launched anew for each test case, with an empty "rows" node where Show hangs the portraits.
    /// </summary>
    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = () => new Node().Holding(new Node("rows")) });

    /// <summary>Signs in a guest who has uploaded a picture.</summary>
    public AvatarTests()
    {
        Assert.True(game.Await(() => game.Store.SetPlayerDataGuest(-1, "device", "Ada", "1 January 2000", "female", "other")));
        var form = new Form().AddFile("player_image", game.Renderer.Capture(game.World, new Viewport(36, 64)), "me.png");
        Assert.True(game.Await(() => game.Store.UserProfileImage(form)));
        // Drops the calls of signing in and uploading, so that a test sees only those its portrait
        // makes.
        game.Realm.TakeMethods();
    }

    private DB_User_Data_Model Ada => game.Store.Player;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_own_avatar_downloads_its_picture_even_after_being_hidden_and_again_on_a_refresh()
    {
        // Slow enough that the portrait is hidden while its download is still under way.
        game.World.Outside.Latency = 0.5f;
        var avatar = Show(() => PortraitView.Own(200));
        game.Do(avatar.Node.Hide);
        // Twice the latency, so a download that went on while hidden would have arrived by now.
        game.Wait(1);
        Assert.False(HasPhoto(avatar));

        game.Do(avatar.Node.Show);
        game.Until(() => HasPhoto(avatar) && !avatar.Spinner.Active);

        (Ada.player_image, Ada.player_rank) = ("missing.png", "Gold");
        // The new picture does not exist, so the refresh has to end with the spinner stopped and
        // the old photo gone. The frame follows the new rank all the same.
        game.Do(Helper.RefreshProfileImage);
        game.Until(() => !avatar.Spinner.Active);
        Assert.False(HasPhoto(avatar));
        Assert.Equal(game.Read(() => Avatars.Shared.CurrentRankFrame("Gold")), avatar.FrameImage.Sprite);
    }

    [Theory]
    [InlineData("Italy", new string[0])]
    [InlineData("", new[] { "GetPlayerData" })]
    public void A_row_asks_the_backend_only_for_what_it_does_not_know(string country, string[] calls)
    {
        var avatar = Show(() =>
        {
            var row = PortraitView.Build(200, GetAvatarType.otherPlayer);
            (row.otherPlayerID, row.otherPlayerFrameSprite, row.otherPlayerFlagSprite) = (Ada.player_id, "Gold", country);
            (row.otherPlayerImage, row.otherPlayerAuthType) = (Ada.player_image, "guest");
            return row;
        });

        // The photo has to appear in both cases; only the calls needed for it may differ.
        game.Until(() => HasPhoto(avatar));
        Assert.Equal(calls, game.Realm.TakeMethods());
    }

    [Fact]
    public void A_reused_row_never_shows_what_was_on_its_way_for_the_player_before()
    {
        var avatar = Show(() => PortraitView.Other(200));
        // The first way hands over a complete record, the second only an id that has to be fetched
        // first, so each leaves different work under way.
        foreach (var fill in (Action[])[() => avatar.OtherPlayer(Ada), () => avatar.OtherPlayer(Ada.player_id).Forget()])
        {
            game.Do(fill);
            // Refills the row before the earlier work can finish.
            game.Do(() => avatar.OtherPlayerAI("Diamond", "Spain", null));
            // Gives the outdated answer time to arrive, when it must neither set the photo nor
            // leave the spinner running.
            game.Wait(1);
            Assert.False(HasPhoto(avatar) || avatar.Spinner.Active);
            Assert.Equal(game.Read(() => Avatars.Shared.GetCountryFlag("Spain")), avatar.FlagImage.Sprite);
        }
    }

    [Fact]
    public void A_player_who_cannot_be_fetched_does_not_spin_for_ever()
    {
        var avatar = Show(() => PortraitView.Other(200));
        game.Realm.BackendIsUp = false;
        game.Do(() => avatar.OtherPlayer(Ada.player_id).Forget());
        // The spinner starts at once, before the failure is known; without this check the wait
        // below could pass for a spinner that never ran.
        Assert.True(avatar.Spinner.Active);
        game.Until(() => !avatar.Spinner.Active);
        Assert.False(HasPhoto(avatar));
    }

    /// <summary>
    /// A downloaded picture is a PhotoSprite inside a crop. Any other sprite counts as no photo,
    /// even if it is cropped.
    /// </summary>
    private static bool HasPhoto(PlayerFrameImgManager avatar) =>
        avatar.ProfileImage.Sprite is CroppedSprite { Inner: PhotoSprite };

    /// <summary>
    /// Builds and attaches in separate calls, then advances one step, so the portrait has been part
    /// of the running scene before a test touches it.
    /// </summary>
    private PlayerFrameImgManager Show(Func<PlayerFrameImgManager> build)
    {
        var avatar = game.Read(build);
        game.Do(() => game.Find("rows").Holding(avatar));
        game.Step();
        return avatar;
    }
}
