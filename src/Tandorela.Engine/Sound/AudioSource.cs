namespace Tandorela.Engine.Sound;

/// <summary>Plays one clip at a time, through a mixer's master fader and, if it has one, a fader of its own.</summary>
public sealed class AudioSource(SoundSystem system)
{
    private Fader? master;
    private Fader? fader;
    private int position;
    private float lastGain;

    public AudioClip? Clip { get; set; }

    public bool Loops { get; set; }

    /// <summary>A sound ends only by being mixed, so without a sound device this stays true until it is stopped.</summary>
    public bool IsPlaying => system.IsPlaying(this);

    private float Gain => (master?.Gain ?? 1) * (fader?.Gain ?? 1);

    public void Route(Mixer mixer, string? faderName = null) =>
        (master, fader) = (mixer.Master, faderName is null ? null : mixer[faderName]);

    /// <summary>Plays from the start, also if it is playing already.</summary>
    public void Play()
    {
        if (Clip is not null)
        {
            system.Start(this, Clip);
        }
    }

    public void Stop() => system.Stop(this);

    internal void Rewind() => (position, lastGain) = (0, Gain);

    /// <summary>
    /// Adds its next stretch, and tells whether it plays on. The gain glides over the stretch, or it would click.
    /// </summary>
    internal bool AddTo(Span<float> stereo)
    {
        var (from, to) = (lastGain, Gain);
        lastGain = to;
        if (Clip is not { } clip || (from == 0 && to == 0))
        {
            // A silent loop waits where it is; any other silent sound is over.
            return Loops;
        }

        var step = (to - from) / (stereo.Length / 2);
        while (stereo.Length > 0)
        {
            var frames = clip.AddTo(stereo, position, from, step);
            if (frames == 0 && (!Loops || position == 0))
            {
                return false;
            }

            position = frames == 0 ? 0 : position + frames;
            from += step * frames;
            stereo = stereo[(2 * frames)..];
        }

        return true;
    }
}
