/*
 * Advances the tweens it was given and then drops those that have ended or lost their owner.
 */
using Velmora.Engine.Scene;
using Velmora.Foundation.Hosting;

namespace Velmora.Engine.Animation;

internal sealed class TweenPlayer
{
    private readonly List<Tween> tweens = [];

    public Tween Play(Tween tween)
    {
        tweens.Add(tween);
        return tween;
    }

    public void KillAllOf(SceneObject owner)
    {
        foreach (var tween in tweens)
        {
            if (tween.Owner == owner)
            {
                tween.Kill();
            }
        }
    }

    public void Advance()
    {
        // The count is fixed first because a callback may play another tween, which then waits for
        // the next call.
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            try
            {
                tweens[i].Advance();
            }
            catch (Exception exception)
            {
                // Ended here so that the removal below drops it and it can't throw again next
                // time.
                tweens[i].Kill();
                Log.Fault(exception);
            }
        }

        tweens.RemoveAll(static tween => !tween.IsRunning);
    }
}
