using System.Numerics;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Themes.EntryPoints;

/// <summary>
/// The volcano backdrop of the volcano machine: four particle effects (black smoke, eruption,
/// meteors, birds) started one by one, a small (2.5 s) or big (5 s) shake of the backdrop, each new
/// shake completing the previous one first, and NONE to stop the four effects (the shake runs out).
/// The match feature's runner and the machine's entry-point animator both drive it.
/// </summary>
public sealed class VolcanoAnimationController : Component, IVolcanoAnimationController
{
    public const float SMALL_SHAKE_TIME = 2.5f;
    public const float BIG_SHAKE_TIME = 5f;
    public static readonly Vector3 SmallShakeMagnitude = new(5f, 5f, 0f);
    public static readonly Vector3 BigShakeMagnitude = new(10f, 10f, 0f);
    public static readonly Vector3 StartShakeMagnitude = new(5f, 10f, 0f);

    private readonly List<VolcanoAnimationType> played = [];

    public SceneObject? m_BackgroundObject { get; set; }

    public SceneObject? m_BlackSmokeObject { get; set; }

    public SceneObject? m_EruptionObject { get; set; }

    public SceneObject? m_Meteors { get; set; }

    public SceneObject? m_Birds { get; set; }

    public ParticleSystem? m_SmokeParticle { get; private set; }

    public ParticleSystem? m_EruptionParticle { get; private set; }

    public ParticleSystem? m_MeteorsParticle { get; private set; }

    public ParticleSystem? m_BirdsParticle { get; private set; }

    /// <summary>The shake of the backdrop that runs or ran last.</summary>
    public Motion? mShakeTween { get; private set; }

    /// <summary>The animations asked for, oldest first.</summary>
    public IReadOnlyList<VolcanoAnimationType> Played => played;

    protected override void OnCreated()
    {
        m_SmokeParticle = Particles(m_BlackSmokeObject, nameof(m_BlackSmokeObject));
        m_EruptionParticle = Particles(m_EruptionObject, nameof(m_EruptionObject));
        m_MeteorsParticle = Particles(m_Meteors, nameof(m_Meteors));
        m_BirdsParticle = Particles(m_Birds, nameof(m_Birds));
        if (m_BackgroundObject is null)
        {
            EntryPointsContent.Missing(this, "the backdrop m_BackgroundObject", "the volcano does not shake");
        }
    }

    protected override void OnStart()
    {
        // The first shake stands ready, already complete, for the first played shake to complete.
        if (Shake(BIG_SHAKE_TIME, StartShakeMagnitude) is { } ready)
        {
            ready.CompleteNow();
        }
    }

    public void play(VolcanoAnimationType type)
    {
        played.Add(type);
        switch (type)
        {
            case VolcanoAnimationType.BIRDS:
                playBirds();
                break;
            case VolcanoAnimationType.SMOKE:
                playSmoke();
                break;
            case VolcanoAnimationType.ERUPTION:
                playEruption();
                break;
            case VolcanoAnimationType.METEORS:
                playMeteors();
                break;
            case VolcanoAnimationType.SHAKE_BIG:
                playShakeBig();
                break;
            case VolcanoAnimationType.SHAKE_SMALL:
                playShakeSmall();
                break;
            case VolcanoAnimationType.NONE:
                playNone();
                break;
        }
    }

    public void playBirds() => m_BirdsParticle?.Play();

    public void playSmoke() => m_SmokeParticle?.Play();

    public void playEruption() => m_EruptionParticle?.Play();

    public void playMeteors() => m_MeteorsParticle?.Play();

    public void playShakeSmall() => Shake(SMALL_SHAKE_TIME, SmallShakeMagnitude);

    public void playShakeBig() => Shake(BIG_SHAKE_TIME, BigShakeMagnitude);

    /// <summary>Stops the four effects when all of them exist; the shake is left to finish.</summary>
    public void playNone()
    {
        if (!IsAlive || m_SmokeParticle is null || m_EruptionParticle is null || m_MeteorsParticle is null || m_BirdsParticle is null)
        {
            return;
        }

        m_SmokeParticle.Stop();
        m_EruptionParticle.Stop();
        m_MeteorsParticle.Stop();
        m_BirdsParticle.Stop();
    }

    public void onAnimationComplete(VolcanoAnimationType type)
    {
    }

    // A new shake of the backdrop; the previous one is completed first, so the backdrop starts from rest.
    private Motion? Shake(float seconds, Vector3 magnitude)
    {
        if (m_BackgroundObject is not { IsAlive: true } backdrop)
        {
            return null;
        }

        if (mShakeTween is { State: not MotionState.Destroyed and not MotionState.Complete } running)
        {
            running.CompleteNow();
        }

        mShakeTween = Engine.Tweens().Play(new Tween(backdrop, seconds).Add(new ShakeProperty(magnitude)));
        return mShakeTween;
    }

    private ParticleSystem? Particles(SceneObject? carrier, string name)
    {
        var system = carrier?.Get<ParticleSystem>() ?? carrier?.GetInChildren<ParticleSystem>(includeInactive: true);
        if (system is null)
        {
            EntryPointsContent.Missing(this, $"the particle effect {name}", "it does not play");
        }

        return system;
    }
}
