using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Skins.Yaltor.Machines;

/// <summary>
/// The dragon beside the gamble wheel: while the wheel turns it swings, slowly at first, fast in
/// the middle and wide at the end, then turns back to rest; <see cref="StopShake"/> cuts to one
/// long end swing. Once stopped it never swings again (the screen is used once).
/// </summary>
public sealed class YaltorGambleDragonController : Component
{
    public float startSpeed { get; set; } = 0.3f;

    public float middleSpeed { get; set; } = 0.1f;

    public float endSpeed { get; set; } = 0.4f;

    public float startSwing { get; set; } = 5f;

    public float middleSwing { get; set; } = 3f;

    public float endSwing { get; set; } = 7f;

    public bool stopped { get; private set; }

    public TweenChain? startChain { get; private set; }

    public TweenChain? fastChain { get; private set; }

    public TweenChain? endChain { get; private set; }

    /// <summary>How many times a swing chain of <paramref name="speed"/> plays within <paramref name="duration"/>.</summary>
    public static int Repeats(float duration, float speed) => speed <= 0f ? 0 : (int)Math.Truncate(duration / (2f * speed));

    public void Shake(float duration)
    {
        startChain = Swing(0.1f * duration, startSpeed, startSwing);
        fastChain = Swing(0.8f * duration, middleSpeed, middleSwing);
        endChain = Swing(0.1f * duration, endSpeed, endSwing);
        startChain.OnComplete = _ => Next(fastChain);
        fastChain.OnComplete = _ => Next(endChain);
        endChain.OnComplete = _ => Rest();
        startChain.Play();
    }

    public void StopShake(float duration)
    {
        startChain?.Destroy();
        fastChain?.Destroy();
        endChain?.Destroy();
        stopped = true;
        Engine.Tweens().StopAll(Object);
        endChain = Swing(duration, endSpeed, endSwing);
        endChain.OnComplete = _ => Rest();
        endChain.Play();
    }

    private void Next(TweenChain? chain)
    {
        if (!stopped)
        {
            chain?.Play();
        }
    }

    private void Rest() => new Tween(Object, endSpeed).Add(new RotationProperty(Vector3.Zero)).Play();

    // Two turns of speed seconds, to −swing then +swing, played trunc(d / 2s) times.
    private TweenChain Swing(float duration, float speed, float swing)
    {
        var chain = new TweenChain { Iterations = Math.Max(1, Repeats(duration, speed)) };
        chain.Append(new Tween(Object, speed).Add(new RotationProperty(new Vector3(0f, 0f, -swing))));
        chain.Append(new Tween(Object, speed).Add(new RotationProperty(new Vector3(0f, 0f, swing))));
        return chain;
    }
}
