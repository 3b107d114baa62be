/*
 * Builds a row of empty star holders, each with a hidden star as its child, and shows how many
 * stars were won. InitStarsCount sets the number at once, while Reveal is a routine that brings
 * the stars in one by one. Both switch the stars and not the holders, so the empty places stay
 * visible. One burst of sparks serves the whole row and is moved to each star as it lands.
 */
using Tandorela.Engine;
using Tandorela.Engine.Effects;
using Tandorela.Engine.Routines;
using Tandorela.Engine.Scenes;
using Tandorela.Engine.Tweens;
using Tandorela.Game.Frame.Audio;
using Tandorela.Game.Look;
using Tandorela.Game.SinglePlayer.Story.Flow;

namespace Tandorela.Game.SinglePlayer.Story.Screens;

/// <summary>Three stars in an arch, each in its empty holder.</summary>
public sealed class StarRow : IHasNode
{
    private const float RotateTime = 0.35f;
    private const float StarSoundVolume = 0.5f;

    private readonly Node[] stars = new Node[StoryGameManager.MostStars];
    private readonly Particles sparks;

    private static AudioManager Audio => AudioManager.Instance;

    public StarRow(float size, float pitch, float arch)
    {
        // The outer stars stand one pitch from the middle and reach half a star further: size 100
        // and pitch 120 give a width of 340.
        Node = new Node("stars").Sized(size + (2 * pitch), size + arch);
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = Kit.Picture("icons/star", size).Node.Named("star").Hidden();
            // The holders stand at -pitch, 0 and pitch. An arch of 40 lifts the middle one by 20
            // and lowers the others by 20.
            Node.Holding(Kit.Picture("icons/star-empty", size)
                .At((i - 1) * pitch, i == 1 ? arch / 2 : -arch / 2).Holding(stars[i]));
        }

        var burst =
            new Emitter("effects/spark") { Burst = 12, Speed = (size * 2, size * 4), Size = (size / 4, size / 2), Drag = 3 };
        sparks = new Node("sparks").Add(new Particles(burst) { PlaysOnEnable = false, LeavesBehind = true });
        Node.Holding(sparks);
    }

    public Node Node { get; }

    public void InitStarsCount(int starCount)
    {
        foreach (var (index, star) in stars.Index())
        {
            // A count of 2 shows the stars at 0 and 1, and a count of 0 hides the row's stars.
            star.Active = index < starCount;
        }
    }

    /// <summary>Empties the row, and turns so many stars in, one after the other.</summary>
    /// <param name="chimes">Whether each star sounds as it lands: on the end panel it does, on the map it lands quietly.</param>
    public IEnumerator<Wait> Reveal(int starCount, bool chimes = true)
    {
        InitStarsCount(0);
        foreach (var star in stars.Take(starCount))
        {
            // Size and turn are reset before the star is shown, or one revealed earlier would
            // appear at full size for a moment.
            star.Scaled(0).Turned(0).Show();
            // A full turn looks like none, so the angle can go back to 0 unseen.
            star.RotateTo(360, RotateTime).Then(() => star.Rotation = 0);
            star.ScaleTo(1, RotateTime).Ease(Ease.OutBack);
            if (chimes)
            {
                Audio.PlaySound(
                    MixerName.EffectsMixer, AudioSourceName.StoryModeLevelPassedStarSound, StarSoundVolume);
            }

            yield return Wait.WhileTweening(star);
            // The star sits in the middle of its holder, so its place in the row is the holder's
            // position. The sparks hang on the same row node and can use it directly.
            sparks.At(star.Parent!.Position).Play();
        }
    }
}
