using Tandorela.SoundMaker.Composition;
using Tandorela.SoundMaker.Effects;
using Tandorela.SoundMaker.Music;
using Tandorela.SoundMaker.Speech;

namespace Tandorela.SoundMaker;

/// <summary>Every clip of the game. All keep to the notes of C major, so any effect fits over any tune.</summary>
internal static class Catalogue
{
    private const double MusicLoudness = -18;

    /// <summary>The game plays the search loop at about twice the volume of the other music.</summary>
    private const double SearchLoudness = -24;

    public static IEnumerable<Clip> Clips =>
    [
        .. BoardEffects.Clips,
        .. SkillEffects.Clips,
        .. StoryEffects.Clips,
        .. MenuEffects.Clips,
        .. Jingles.Clips,
        .. Narrator.Clips,
        Tune("menu", MenuTheme.Song),
        Tune("nest", NestLullaby.Song),
        Tune("islands", IslandCalypso.Song),
        Tune("story-level", PuzzleStroll.Song),
        Tune("story-rescue", RescueMarch.Song),
        Tune("match-search", SearchVamp.Song, SearchLoudness),
    ];

    private static Clip Tune(string name, Song song, double loudness = MusicLoudness) =>
        new($"music/{name}", loudness, () => Band.Play(song));
}
