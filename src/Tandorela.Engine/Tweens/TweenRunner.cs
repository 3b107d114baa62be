/*
 * Steps a world's tweens once per Advance call; a tween that ends only gets IsDone and leaves its
 * node's list, and the sweep after the loop drops it here, so indices hold while callbacks run.
 */
namespace Tandorela.Engine.Tweens;

/// <summary>Advances a world's tweens, oldest first.</summary>
public sealed class TweenRunner(FaultSink faults)
{
    private readonly List<Tween> running = [];

    /// <summary>Cancels every tween of the world. No completion fires.</summary>
    public void CancelAll() => running.ForEach(tween => tween.Cancel());

    internal void Add(Tween tween)
    {
        if (tween.Node.IsDestroyed)
        {
            tween.IsDone = true;
            return;
        }

        running.Add(tween);
        (tween.Node.Tweens ??= []).Add(tween);
    }

    internal void Advance(float seconds)
    {
        // Tweens added by callbacks land past this count and wait for the next call.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = running[i];
            try
            {
                if (!tween.IsDone)
                {
                    tween.Advance(seconds);
                }
            }
            catch (Exception failure)
            {
                faults.Report($"A tween on {tween.Node.Path}", failure);
                tween.Cancel();
            }
        }

        running.RemoveAll(static tween => tween.IsDone);
    }
}
