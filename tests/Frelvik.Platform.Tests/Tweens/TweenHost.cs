using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Hosting;
using Frelvik.Platform.Tweens;

namespace Frelvik.Platform.Tests.Tweens;

/// <summary>
/// A headless host whose frames last 1/8 s, a time that floats hold exactly, so tween values
/// after a number of frames can be compared exactly.
/// </summary>
internal sealed class TweenHost : IDisposable
{
    public const double Frame = 0.125;

    public TweenHost(ulong seed = 1) => Host = new HeadlessHost(seed, Frame);

    public HeadlessHost Host { get; }

    public Engine Engine => Host.Engine;

    public Tweener Tweens => Engine.Tweens();

    /// <summary>Runs the frames that make up <paramref name="seconds"/> (a multiple of 1/8).</summary>
    public void RunSeconds(double seconds) => Host.RunFrames((int)Math.Round(seconds / Frame));

    /// <summary>A new root object at <paramref name="x"/> on the x axis.</summary>
    public static SceneObject ObjectAt(float x, string name = "target") => new(name) { LocalPosition = new Vector3(x, 0f, 0f) };

    /// <summary>A linear tween of the local x position to <paramref name="x"/> (or by it).</summary>
    public static Tween MoveX(SceneObject target, float x, float duration, bool relative = false) =>
        new Tween(target, duration).Add(new LocalPositionProperty(new Vector3(x, 0f, 0f), relative));

    public void Dispose() => Host.Dispose();
}
