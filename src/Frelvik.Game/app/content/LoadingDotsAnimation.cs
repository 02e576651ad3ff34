using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.App.Content;

/// <summary>
/// Bouncing dots on a loading template: while active, every dot bounces once in turn (each a little
/// after the one before), then the round waits max(<see cref="repeatTime"/>, <see cref="bounceTime"/>
/// × the number of dots) seconds and starts again. Deactivated, no new round starts (running
/// bounces finish); destroyed, the running bounces are destroyed with it. Loop thread only.
/// </summary>
public sealed class LoadingDotsAnimation : Component
{
    public float repeatTime { get; set; } = 2f;

    public float bounceTime { get; set; } = 0.55f;

    /// <summary>How far a dot rises, in its parent's local units.</summary>
    public float bounceHeight { get; set; } = 2.2f;

    public float delayMultiplierBetweenDots { get; set; } = 0.8f;

    public Ease posUpEaseType { get; set; } = Ease.QuadOut;

    public Ease posDownEaseType { get; set; } = Ease.QuadIn;

    /// <summary>The dots, in bounce order.</summary>
    public List<SceneObject> dots { get; set; } = [];

    /// <summary>The bounces under way; each leaves the list when it completes.</summary>
    public List<TweenChain> activeTweenChains { get; } = [];

    protected override void OnEnabled() => StartRoutine(Bounce());

    protected override void OnDestroyed()
    {
        foreach (var chain in activeTweenChains)
        {
            chain.Destroy();
        }

        activeTweenChains.Clear();
    }

    private IEnumerator Bounce()
    {
        while (true)
        {
            for (var i = 0; i < dots.Count; i++)
            {
                if (dots[i] is { IsAlive: true } dot)
                {
                    AnimateDot(dot, i);
                }
            }

            yield return Wait.Seconds(Math.Max(repeatTime, bounceTime * dots.Count));
        }
    }

    private void AnimateDot(SceneObject dot, int index)
    {
        var half = bounceTime * 0.5f;
        var rise = new Vector3(0f, bounceHeight, 0f);
        var chain = new TweenChain()
            .AppendDelay(delayMultiplierBetweenDots * bounceTime * index * 0.5f)
            .Append(new Tween(dot, half) { Ease = posUpEaseType }.Add(new LocalPositionProperty(rise, isRelative: true)))
            .Append(new Tween(dot, half) { Ease = posDownEaseType }.Add(new LocalPositionProperty(-rise, isRelative: true)));
        chain.OnComplete = _ => activeTweenChains.Remove(chain);
        activeTweenChains.Add(chain);
        chain.Play();
    }
}
