/*
 * Advances the running tweens once a frame; starting one first stops its predecessor on the same
 * node and channel.
 */
namespace TeaGarden.Engine;

/// <summary>Runs the tweens, at most one for each channel of a node.</summary>
sealed class Tweener
{
    readonly List<Tween> tweens = [];

    public Tween Start(Tween tween)
    {
        Stop(tween.Node, tween.Channel);
        tweens.Add(tween);
        return tween;
    }

    public void Stop(Node node, string? channel)
    {
        foreach (var tween in tweens)
        {
            // Only marks the tween, since a callback may call this while Update is walking the
            // list by index.
            if (tween.Node == node && (channel == null || tween.Channel == channel))
                tween.Stop();
        }
    }

    public void Update(FrameTime time)
    {
        // Tweens started by a callback lie beyond this count and wait for the next frame.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            if (tweens[i].IsRunning)
                Log.Guard((Tween: tweens[i], time), static call => call.Tween.Update(call.time));
        }
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
