using System.Numerics;
using Frelvik.Game.UI.Helpers;
using Frelvik.Platform.Core;
using Frelvik.Platform.Rendering;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// A blast's flash or shock ring: each time its object is shown, it grows from <see cref="fromScale"/>
/// to <see cref="toScale"/> while its drawing fades from <see cref="fromAlpha"/> to nothing, over
/// <see cref="seconds"/>. With <see cref="pulse"/> it instead breathes between the two scales while shown.
/// </summary>
public sealed class BurstFlash : Component
{
    public float seconds = 0.45f;
    public float fromScale = 0.3f;
    public float toScale = 1.6f;
    public float fromAlpha = 1f;
    public bool pulse;

    private Motion? running;

    protected override void OnEnabled()
    {
        Stop();
        Object.LocalScale = new Vector3(fromScale);
        var drawn = Object.Get<Renderable>();
        if (drawn is not null)
        {
            drawn.Tint = drawn.Tint with { A = fromAlpha };
        }

        if (pulse)
        {
            running = new Tween(Object, seconds) { Ease = Ease.SineInOut, LoopMode = LoopMode.PingPong, Iterations = Motion.Endless }
                .Add(new ScaleProperty(new Vector3(toScale)));
            running.Play();
            return;
        }

        var flow = new TweenFlow().Insert(0f, new Tween(Object, seconds) { Ease = Ease.QuadOut }.Add(new ScaleProperty(new Vector3(toScale))));
        if (drawn is not null)
        {
            flow.Insert(0f, drawn.Fade(seconds, 0f, Ease.QuadIn));
        }

        running = flow;
        running.Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed() => Stop();

    private void Stop()
    {
        running?.Destroy();
        running = null;
    }
}
