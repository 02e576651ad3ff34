using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.UI.Effects;

/// <summary>
/// Moves its object along the <see cref="TweenPathNodes"/> on the same object, from when it is first
/// active until it is destroyed: the nodes' x and y at the object's own world z, through a smooth
/// curve (straight segments with <see cref="useStrightLines"/>), one pass every
/// <see cref="durationPerLoop"/> seconds; once, or round and round while <see cref="isLoopable"/>.
/// A missing path or one of fewer than two nodes is logged and the object stays where it is.
/// </summary>
public sealed class GoDummyPathPlayer : Component
{
    /// <summary>Seconds of one pass along the path.</summary>
    public float durationPerLoop { get; set; } = 1f;

    public Ease easeType { get; set; } = Ease.Linear;

    /// <summary>Pass after pass for ever (true) or one pass.</summary>
    public bool isLoopable { get; set; } = true;

    public bool useStrightLines { get; set; }

    /// <summary>The repeating chain of a loopable path, once started.</summary>
    public TweenChain? tweenChain { get; private set; }

    /// <summary>The path on the same object, taken when the player starts.</summary>
    public TweenPathNodes? path { get; private set; }

    /// <summary>The pass along the path, once started.</summary>
    public Tween? pathTween { get; private set; }

    protected override void OnStart()
    {
        path = Object.Get<TweenPathNodes>();
        if (path is not { Nodes.Count: >= 2 } nodes)
        {
            Engine.Log.Error($"'{Name}' has no path of at least two nodes on its object; it does not move.");
            return;
        }

        var z = Object.Position.Z;
        var points = nodes.Nodes.Select(n => new Vector3(n.X, n.Y, z)).ToList();
        TweenPath spline = useStrightLines ? new PolylinePath(points) : new CatmullRomPath(points);
        pathTween = new Tween(Object, durationPerLoop) { Ease = easeType }.Add(new PathProperty(spline));
        if (!isLoopable)
        {
            pathTween.Play();
            return;
        }

        tweenChain = new TweenChain { Iterations = Motion.Endless }.Append(pathTween);
        tweenChain.Play();
    }

    protected override void OnDestroyed()
    {
        if (isLoopable)
        {
            tweenChain?.Destroy();
        }
    }
}
