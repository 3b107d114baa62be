/*
 * Checks the shared lookup tables, the rank row, the flags and the emote sprites inside a game
 * launched on the widget gallery scene. xUnit builds a new instance for each test, so the field
 * launches a fresh game each time and Dispose ends it. The tests that read tables or set player
 * fields directly run inside game.Do; the last one plays from outside with taps and waits.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Frame.Localisation;
using Tandorela.Game.Frame.Tables;
using Tandorela.Playtest.Gallery;

namespace Tandorela.Game.Tests.Widgets;

public sealed class TableTests : IDisposable
{
    private readonly Pilot game = Pilot.Launch(new PilotOptions { Scene = WidgetGallery.Build });

    private static Avatars Tables => Avatars.Shared;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Names_and_numbers_that_the_tables_lack_fall_back() => game.Do(() =>
    {
        // Rank lookup is case-sensitive: "stone" falls to index 0, while "Stone" is 1.
        Assert.Equal([1, 7, 0], ((string[])["Stone", "Challenger", "stone"]).Select(Tables.IndexOfRank));
        Assert.Equal((Sprite)"ranks/frame-bronz", Tables.CurrentRankFrame("Bronz"));
        Assert.Null(Tables.CurrentRankFrame("Iron"));
        Assert.Equal(2, Tables.Level);

        // Country names are trimmed but keep their case: "germany" misses and gets the fallback
        // country.
        Assert.Equal(["Germany", "Türkiye"], ((string[])["  Germany ", "germany"]).Select(Tables.CurrentFlagCountryName));
        Assert.Equal(Tables.countryData.Fallback, Tables.GetCountryFlag("Atlantis"));
        Assert.Equal(["", "turkish", "Spanish", ""], ((int[])[-1, 0, 4, 5]).Select(Tables.GetLang));

        Assert.Equal((Sprite)"dragons/head-sun", Tables.DragonHeadImage(3));
        // Dragons count from 1 to 5, so 0 and 6 lie just outside; int.MinValue shows that far
        // negative numbers fall back too instead of throwing.
        Sprite[] noDragon = [.. ((int[])[0, 6, int.MinValue]).Select(Tables.DragonHeadImage)];
        Assert.Equal([(Sprite)"dragons/head-none", "dragons/head-none", "dragons/head-none"], noDragon);
        Sprite[] eggs = [.. ((int[])[0, 5, 6]).Select(dragon => Tables.DragonEggSprites[dragon])];
        Assert.Equal([(Sprite)"dragons/egg-none", "dragons/egg-air", "dragons/egg-none"], eggs);
        Sprite[] emotes = [.. ((int[])[-1, 0, 31]).Select(Tables.GetEmoteData)];
        Assert.Equal([(Sprite)"emotes/unknown", "emotes/angry", "emotes/unknown"], emotes);
        Assert.Equal(["", "wind_power_active", ""], ((int[])[0, 5, 6]).Select(Tables.DragonRaceActive));
        Assert.Equal(Tables.teamAvatars[0], Tables.teamAvatars[99]);
        // Two runs with a gap between them: 0 to 23 map to i + 31 (23 gives 54), and 24 to 30 map
        // to i + 51 (24 gives 75). Outside 0 to 30 the result is 11.
        Assert.Equal([11, 31, 54, 75, 81, 11], ((int[])[-1, 0, 23, 24, 30, 31]).Select(i => (int)Tables.GetEmoteParticleType(i)));
    });

    [Fact]
    public void The_sixth_nest_slot_opens_by_its_status_and_not_by_its_date() => game.Do(() =>
    {
        var player = game.Store.Player;
        (player.player_dragon, player.player_dragon_egg_slot_6) = (4, "2030-03-05 13:00:00");
        Assert.Equal((5, (Sprite)"dragons/egg-locked-leaf"), (Tables.MaxDragonEggCount(), Tables.DragonEggLocked()));

        player.player_dragon_egg_slot_6_status = "true";
        Assert.Equal((6, (Sprite)"dragons/egg-leaf"), (Tables.MaxDragonEggCount(), Tables.DragonEggLocked()));
    });

    [Fact]
    public void The_neighbouring_ranks_appear_and_vanish_as_the_player_climbs() => game.Do(() =>
    {
        // The same three images serve each case, so a badge hidden by one call must be brought
        // back by the next.
        Image[] images = [new(), new(), new()];
        AssertShows("Stone", null, "stone", "bronz");
        AssertShows("Bronz", "stone", "bronz", "silver");
        AssertShows("Challenger", "diamond", "challenger", null);
        AssertShows("Iron", "diamond", "challenger", null);

        void AssertShows(string rank, params string?[] badges)
        {
            game.Store.Player.player_rank = rank;
            UserInfo.Shared.RankControl([images[0]], [images[1]], [images[2]]);
            // A hidden badge is recognised by its tint not being fully opaque, whatever sprite it
            // still holds.
            Assert.Equal(
                badges.Select(badge => badge is null ? null : (Sprite)$"ranks/badge-{badge}"),
                images.Select(image => image.Tint.A == 1 ? image.Sprite : null));
        }
    });

    [Fact]
    public void Every_flag_can_be_painted() => game.Do(() =>
    {
        using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(49, 34));
        Assert.All(Tables.countryData.CountryList, country => country.flag.Paint(surface.Canvas, new Vector2(49, 34)));
    });

    [Fact]
    public void Every_phrase_fits_its_ribbon_in_every_language() => game.Do(() => Assert.All(Locale.All, locale =>
    {
        // The language is set before the captions are read, so that each is measured in its own
        // translation.
        game.World.Strings.Language = locale.Code;
        var phrases = Tables.emoteSprites.OfType<PhraseSprite>().ToList();
        // Without this count, an empty list would let the overflow check below pass unseen.
        Assert.Equal(7, phrases.Count);
        Assert.Empty(phrases.Where(phrase => phrase.Caption.Overflows).Select(phrase => phrase.Words));
    }));

    [Fact]
    public void Every_emote_comes_out_of_its_pool_and_fills_its_place()
    {
        game.Tap("to-emotes");
        game.Wait(1);
        foreach (var emote in Emote.All)
        {
            game.Tap(emote.Name);
            game.Wait(0.5f);
            var face = game.Find($"emote-stage/emote-{emote.Name}/emote");
            // The drawn width is compared with the stage's own, so a face may fall short by a
            // tenth or spill over by three tenths.
            Assert.InRange(face.ScreenRect.Width / game.Find("emote-stage").Size.X, 0.9f, 1.3f);
        }
    }
}
