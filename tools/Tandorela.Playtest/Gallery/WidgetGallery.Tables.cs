/*
 * Builds the gallery pages that show the shared picture tables: dragons, ranks with team and
 * reward icons, flags, and emotes. They read the tables through the Tables property, so a gap in a
 * table shows up here. Dragons, Icons and Flags lay everything out once, while Emotes also reacts
 * to presses and swaps one pooled effect on a stage.
 */
using System.Numerics;
using Tandorela.Engine;
using Tandorela.Engine.Drawing;
using Tandorela.Engine.Layout;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Widgets;
using Tandorela.Game.Board.Pools;
using Tandorela.Game.Frame.Emotes;
using Tandorela.Game.Frame.Scrolling;
using Tandorela.Game.Frame.Tables;
using Tandorela.Game.Look;

namespace Tandorela.Playtest.Gallery;

public static partial class WidgetGallery
{
    private static Avatars Tables => Avatars.Shared;

    private static Node Dragons()
    {
        const float Card = 620;
        // Half of the room left beside one card goes to the padding at each end, so that the first
        // and last cards can also stand in the middle of the view. The width starts at 0 because
        // FitsWidth leaves it to the layout.
        var cards = new Node("cards").Sized(0, 1360)
            .With(new RowLayout { Padding = new Vector2((Inner - Card) / 2, 0), FitsWidth = true })
            .Holding(Enumerable.Range(1, Tables.DragonHeads.Count).Select(number => DragonCard(number, Card)));
        return Page("Dragons", new Node("carousel").Sized(Inner, 1360)
            .With(new ScrollView { Content = cards, Horizontal = true })
            .With(new QuorvexDynamicScroll { effects = [ScrollSnapEffect.Shrink(0.8f), ScrollSnapEffect.Fade(0.6f)] }));
    }

    /// <summary>
    /// The number counts from 1 and is the key into every table used here as well as
    /// DragonLook.ByNumber, so a new dragon needs an entry in each of them.
    /// </summary>
    private static Node DragonCard(int number, float width)
    {
        var look = DragonLook.ByNumber[number];
        Table<Sprite>[] eggs = [Tables.DragonEggSprites, Tables.DragonEggSpritesAgainstTime, Tables.DragonEggLockedSprites];
        Table<Sprite>[] emblems = [Tables.dragonHead, Tables.DragonRaceSprites, Tables.RaceAdsFrames];
        return Kit.Column(24,
            Kit.Picture(Tables.DragonNestDragonBackground[number], width).Holding(Kit.Rig(look.Rig, 420, loop: "idle")),
            Kit.Picture(Tables.DragonNameBarSprites[number], 440, 110)
                .Holding(Kit.Value(Tables.DragonFonts[number], 400, 80, look.Element).At(0, 6)),
            Kit.Picture(Tables.DragonEggBackgounds[number], width, 270).Holding(Kit.Row(14, eggs.Select(egg =>
                Kit.Picture(Tables.DragonEggGroupContainers[number], 166).Holding(Kit.Picture(egg[number], 150)))).At(0, 7)),
            Kit.Row(20, emblems.Select(emblem => Kit.Picture(emblem[number], 170))),
            Kit.Text(Tables.DragonRaceActive(number), Theme.Caption, width, 60)).Named($"dragon-{number}");
    }

    private static Node Icons() => Page("Tables",
        Kit.Grid(4, 10, Tables.rankSprites.Select(badge => Kit.Picture(badge, 200))),
        Kit.Well(Inner, 400).Holding(Kit.Grid(5, 4, Tables.teamAvatars.Select(icon => Kit.Picture(icon, 122)))),
        Kit.Well(Inner, 440).Holding(Kit.Grid(5, 10, RewardIcons.All.Select(icon => Kit.Picture(icon, 128)))));

    private static Node Flags()
    {
        var list = Kit.List("flag-list", Inner, 1350).With(new ScrollController());
        // The fallback flag belongs to no country in the list, so it is appended to be seen too.
        var flags = Tables.countryData.CountryList.Select(country => country.flag).Append(Tables.countryData.Fallback);
        list.Content.Holding(Kit.Grid(8, 8, flags.Select(flag => Kit.Picture(flag, 98, 68))));
        return Page("Flags", Kit.Well(Inner, 1362).Holding(list));
    }

    private static Node Emotes()
    {
        var stage = Kit.Box(280, 280).Named("emote-stage");
        // Remembers which pool the emote on the stage came from, since the pool needs that type to
        // take it back.
        var shown = GamePoolType.None;
        return Page("Emotes", stage, Kit.Grid(6, 8, Emote.All.Select((emote, index) =>
            Kit.Pressable(emote.Name, 140, 160, EmoteView.Build(index, 140)).Does(() => Show(index)))));

        void Show(int index)
        {
            // Matches only when the stage has exactly one child. On the first press it is empty,
            // so nothing is returned and the None type never reaches the pool.
            if (stage.Children is [var last])
            {
                ObjectPooling.Instance.GameDestroy(shown, last);
            }

            // The new type is stored only here, after the old emote was handed back under the old
            // type; storing it earlier would return that emote to the wrong pool.
            ObjectPooling.Instance.GameInstantiate(shown = Tables.GetEmoteParticleType(index), stage);
        }
    }
}
