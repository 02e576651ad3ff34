using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Wilds.MatchAny;

/// <summary>
/// The volcano behind the volcano machine's reels: birds, smoke, eruption and meteor effects started
/// one by one, a big shake of the background for 5 seconds, and NONE to stop the four effects.
/// </summary>
public sealed class VolcanoAnimationController : Component
{
    public const float SHAKE_TIME = 5f;
    public static readonly Vector3 SHAKE_MAGNITUDE = new(10f, 10f, 0f);

    public ParticleSystem? birds { get; set; }

    public ParticleSystem? smoke { get; set; }

    public ParticleSystem? eruption { get; set; }

    public ParticleSystem? meteors { get; set; }

    /// <summary>The object the big shake moves; the controller's own object when none is set.</summary>
    public SceneObject? background { get; set; }

    /// <summary>The animations asked for, oldest first.</summary>
    public IReadOnlyList<VolcanoAnimationType> Played => played;

    private readonly List<VolcanoAnimationType> played = [];
    private Motion? shake;
    private Vector3 rest;

    public void play(VolcanoAnimationType type)
    {
        played.Add(type);
        switch (type)
        {
            case VolcanoAnimationType.BIRDS:
                birds?.Play();
                break;
            case VolcanoAnimationType.SMOKE:
                smoke?.Play();
                break;
            case VolcanoAnimationType.ERUPTION:
                eruption?.Play();
                break;
            case VolcanoAnimationType.METEORS:
                meteors?.Play();
                break;
            case VolcanoAnimationType.SHAKE_BIG:
                Shake();
                break;
            case VolcanoAnimationType.NONE:
                foreach (var effect in new[] { birds, eruption, smoke, meteors })
                {
                    effect?.Stop();
                }

                break;
        }
    }

    // A new shake ends the one running (back at rest) before it starts.
    private void Shake()
    {
        var target = background ?? (IsAlive ? Object : null);
        if (target is null)
        {
            return;
        }

        if (shake is { State: MotionState.Running or MotionState.Idle })
        {
            shake.Destroy();
            target.LocalPosition = rest;
        }
        else
        {
            rest = target.LocalPosition;
        }

        var motion = new Tween(target, SHAKE_TIME).Add(new ShakeProperty(SHAKE_MAGNITUDE));
        motion.OnComplete = _ => target.LocalPosition = rest;
        shake = Engine.Tweens().Play(motion);
    }
}
