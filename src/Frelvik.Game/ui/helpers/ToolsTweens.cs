using System.Numerics;
using Frelvik.Game.Kernel.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Helpers;

/// <summary>The helpers of <see cref="Tools"/> that build tweens of an object and compare vectors.</summary>
public static class ToolsTweens
{
    extension(Tools)
    {
        /// <summary>
        /// A chain, not yet playing, of two scale tweens of <paramref name="duration"/> seconds each: to
        /// (x + <paramref name="strechValue"/>, y − <paramref name="strechValue"/>, z) of the local scale
        /// at the call, then back to that scale. The chain runs <paramref name="itterations"/> times from
        /// the beginning, −1 for ever.
        /// </summary>
        public static TweenChain strechEffect(SceneObject target, float duration, float strechValue, int itterations = -1, bool isRelative = false, Ease type = Ease.Linear)
        {
            ArgumentNullException.ThrowIfNull(target);
            var scale = target.LocalScale;
            var stretched = new Vector3(scale.X + strechValue, scale.Y - strechValue, scale.Z);
            return new TweenChain { Iterations = itterations == Motion.Endless ? Motion.Endless : Math.Max(1, itterations) }
                .Append(new Tween(target, duration) { Ease = type }.Add(new ScaleProperty(stretched, isRelative)))
                .Append(new Tween(target, duration) { Ease = type }.Add(new ScaleProperty(scale, isRelative)));
        }

        /// <summary>True when x, y and z are each approximately equal (within the float tolerance of the scene engine).</summary>
        public static bool IsVectorsValuesEquals(Vector3 first, Vector3 second) =>
            Approximately(first.X, second.X) && Approximately(first.Y, second.Y) && Approximately(first.Z, second.Z);
    }

    // Equal within a millionth of the larger magnitude, or within eight float epsilons near zero.
    private static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);
}
