using System.Numerics;
using Velmora.Engine.Scene;

namespace Velmora.Engine.Animation;

/// <summary>Starts tweens. Each begins from the state at the moment of the call.</summary>
public static class Tweening
{
    extension(SceneObject owner)
    {
        /// <summary>Calls <paramref name="apply"/> each frame with the eased share of the duration.</summary>
        public Tween Animate(float seconds, Action<float> apply) =>
            Stage.Current.Tweens.Play(new Tween(owner, seconds, apply));

        /// <summary>Runs a number from one value to another.</summary>
        public Tween Count(double from, double to, double seconds, Action<double> show) =>
            owner.Animate((float)seconds, t => show(double.Lerp(from, to, t)));

        public void KillTweens() => Stage.Current.Tweens.KillAllOf(owner);
    }

    extension(Node node)
    {
        public Tween MoveTo(Vector2 position, float seconds)
        {
            var from = node.Position;
            return node.Animate(seconds, t => node.Position = Vector2.Lerp(from, position, t));
        }

        public Tween ScaleTo(float scale, float seconds)
        {
            var from = node.Scale;
            return node.Animate(seconds, t => node.Scale = Vector2.Lerp(from, new Vector2(scale), t));
        }

        public Tween FadeTo(float opacity, float seconds)
        {
            var from = node.Opacity;
            return node.Animate(seconds, t => node.Opacity = float.Lerp(from, opacity, t));
        }
    }
}
