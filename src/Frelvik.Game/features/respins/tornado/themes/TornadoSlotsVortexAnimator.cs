/*
 * Drives the vortex's particle rings, their rotation and the final burst. The expected order is
 * startVortexAnimation, stopVortexAnimation, then runExplosionAnimation, with the caller timing
 * the gaps. TakeSystems finds the particle systems under the assigned scene objects, SpinUp starts
 * them and later the rotations, and the arms stay shown until the burst. A ring whose object or
 * particle system is absent is skipped, so a partial vortex still plays.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Tweens;

namespace Frelvik.Game.Features.Respins.Tornado.Themes;

/// <summary>
/// The vortex over the reels: inner, outer and debris particle rings that whirl up (turning ever
/// faster), stop feeding, and the burst that scatters the swept symbols onto their new cells.
/// </summary>
public sealed class TornadoSlotsVortexAnimator : Component
{
    public const float SPIN_UP_DELAY = 0.2f;
    /// <summary>
    /// 36 full turns; the outer ring makes 12 and the debris 4, so the inner ring whirls fastest.
    /// </summary>
    public const float INNER_DEGREES = 12960f;
    public const float INNER_TIME = 8.3f;
    public const float OUTER_DEGREES = 4320f;
    public const float OUTER_TIME = 7.8f;
    public const float DEBRIS_DEGREES = 1440f;
    public const float DEBRIS_TIME = 7.8f;

    public SceneObject? debreeVortexSystem { get; set; }

    public SceneObject? innerVortexSystem { get; set; }

    public SceneObject? outerVortexSystem { get; set; }

    public SceneObject? explosionSystem { get; set; }

    public ParticleSystem? debreeParticleSystem { get; private set; }

    public ParticleSystem? innerParticleSystem { get; private set; }

    public ParticleSystem? outerParticleSystem { get; private set; }

    public ParticleSystem? explosionParticleSystem { get; private set; }

    /// <summary>
    /// Null until SpinUp's delay has passed, and null after it when the ring has no object.
    /// </summary>
    public Motion? debreeRotation { get; private set; }

    public Motion? innerRotation { get; private set; }

    public Motion? outerRotation { get; private set; }

    protected override void OnCreated() => TakeSystems();

    public void startVortexAnimation()
    {
        // Looked up again so that objects assigned after creation are found too.
        TakeSystems();
        if (IsAlive)
        {
            StartRoutine(SpinUp());
        }
    }

    /// <summary>
    /// Leaves the rotations and the arms alone. A call within SPIN_UP_DELAY of the start does not
    /// cancel SpinUp, so the rings still begin to turn.
    /// </summary>
    public void stopVortexAnimation()
    {
        innerParticleSystem?.Stop();
        outerParticleSystem?.Stop();
        debreeParticleSystem?.Stop();
    }

    public void runExplosionAnimation()
    {
        // Plays nothing unless TakeSystems has found the system, but the arms are hidden either
        // way.
        explosionParticleSystem?.Play();
        ShowArms(false);
    }

    // The rings' spiral arms show while the vortex whirls, until its burst.
    private void ShowArms(bool shown)
    {
        foreach (var arms in Object.GetAllInChildren<VortexArmsFade>(includeInactive: true))
        {
            arms.shown = shown;
        }
    }

    private IEnumerator SpinUp()
    {
        innerRotation?.Destroy();
        outerRotation?.Destroy();
        innerParticleSystem?.Play();
        outerParticleSystem?.Play();
        debreeParticleSystem?.Play();
        ShowArms(true);
        // The particles get 0.2 s to appear before the rings start to turn.
        yield return Wait.Seconds(SPIN_UP_DELAY);
        innerRotation = Spin(innerVortexSystem, INNER_DEGREES, INNER_TIME);
        outerRotation = Spin(outerVortexSystem, OUTER_DEGREES, OUTER_TIME);
        debreeRotation = Spin(debreeVortexSystem, DEBRIS_DEGREES, DEBRIS_TIME);
    }

    /// <summary>
    /// SineIn starts slowly and gathers speed over the whole time. The angle is relative, so a ring
    /// turns on from wherever it stands.
    /// </summary>
    private Motion? Spin(SceneObject? target, float degrees, float seconds) =>
        target is null ? null : Engine.Tweens().Play(new Tween(target, seconds) { Ease = Ease.SineIn }.Add(new RotationProperty(new Vector3(0f, 0f, degrees), isRelative: true)));

    private void TakeSystems()
    {
        // ??= keeps a system once found and searches again only while the field is null.
        debreeParticleSystem ??= debreeVortexSystem?.GetInChildren<ParticleSystem>(includeInactive: true);
        innerParticleSystem ??= innerVortexSystem?.GetInChildren<ParticleSystem>(includeInactive: true);
        outerParticleSystem ??= outerVortexSystem?.GetInChildren<ParticleSystem>(includeInactive: true);
        explosionParticleSystem ??= explosionSystem?.GetInChildren<ParticleSystem>(includeInactive: true);
    }
}
