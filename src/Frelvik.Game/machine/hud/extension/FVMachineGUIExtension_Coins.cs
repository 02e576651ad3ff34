using System.Collections;
using System.Numerics;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Machines.Hud.Extension;

/// <summary>
/// The coin shoots: particles burst from the source, a force field then pulls them into the coin
/// balance while the shown balance counts up. Overlapping shoots share the balance label group's
/// move: the first brings it in front, the last puts it back.
/// </summary>
public sealed partial class FVMachineGUIExtension
{
    /// <summary>Seconds the particles burst before the force field takes them.</summary>
    public const float COIN_EMISSION_SECONDS = 1.3f;

    /// <summary>Seconds the force field pulls while the shown balance counts up.</summary>
    public const float COIN_ABSORB_SECONDS = 1.15f;

    public const float TRAIL_SOUND_DELAY = 1.2f;

    /// <summary>Where the trail's force field sits from the coin icon.</summary>
    public static readonly Vector3 TrailFieldOffset = new(20f, -10f, -4f);

    public const float POP_COIN_DEPTH = 4.1f;

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(CoinShoot(coinAmount, source.Position, onComplete, startLifeTime, forceFieldDrag));
    }

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        RunOnSelf(CoinShoot(coinAmount, sourcePosition, onComplete, startLifeTime, forceFieldDrag));

    /// <summary>Starts the level-up trail on the extension itself: coins from <paramref name="source"/> pulled to the coin icon for <paramref name="shootLifeTime"/> seconds.</summary>
    public void shootCoinsTrail(long coinAmount, SceneObject source, float shootLifeTime, SceneObject? coinParticlesForceField, SceneObject? coinParticlesPrefab, SceneObject? popcoinParticles)
    {
        ArgumentNullException.ThrowIfNull(source);
        StartRoutine(CoinsTrail(source.Position, shootLifeTime, coinParticlesForceField, coinParticlesPrefab, popcoinParticles));
    }

    // The shoot runs on the extension, so it finishes (label group back, balance shown, action
    // called) even when the caller's own object goes first; the caller's routine waits for it.
    private IEnumerator RunOnSelf(IEnumerator shoot)
    {
        var routine = StartRoutine(shoot);
        yield return routine;
    }

    private IEnumerator CoinShoot(long coinAmount, Vector3 source, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        var group = gui?.balanceLabelObject?.Parent;
        var marker = group?.GetInChildren<ShootPositionHelpScript>(includeInactive: true);
        var missing = Missing((gui, "MachineGUI"), (group, "balance label group"), (marker, nameof(ShootPositionHelpScript)), (m_CoinParticlesPrefab, nameof(m_CoinParticlesPrefab)), (m_CoinParticlesForceField, nameof(m_CoinParticlesForceField)));
        if (missing is not null || group is null || marker is null || m_CoinParticlesPrefab is null || m_CoinParticlesForceField is null)
        {
            Engine.Log.Error($"FVMachineGUIExtension: coin shoot of {coinAmount} without {missing}; the balance only counts up");
            yield return Wait.Seconds(COIN_EMISSION_SECONDS);
            gui?.addToDisplayedBalance(coinAmount, COIN_ABSORB_SECONDS);
            yield return Wait.Seconds(COIN_ABSORB_SECONDS);
            onComplete?.Invoke();
            yield break;
        }

        BringBalanceGroupForward(group, source.Z);
        PlayOnce(m_shootAnimationSound);
        var field = Track(Engine.Instantiate(m_CoinParticlesForceField));
        field.SetActive(false);
        var particles = Track(Engine.Instantiate(m_CoinParticlesPrefab, Object));
        var system = particles.GetInChildren<ParticleSystem>(includeInactive: true);
        system?.Lifetime = FloatRange.Constant(startLifeTime);
        field.Position = marker.Object.Position with { Z = marker.Object.Position.Z - SHOOT_DEPTH };
        particles.Position = new Vector3(source.X, source.Y, group.Position.Z - SHOOT_DEPTH);
        field.GetInChildren<ParticleAttractor>(includeInactive: true)?.Drag = forceFieldDrag;

        yield return Wait.Seconds(COIN_EMISSION_SECONDS);
        system?.Stop(clear: false);
        field.SetActive(true);
        gui!.addToDisplayedBalance(coinAmount, COIN_ABSORB_SECONDS);

        yield return Wait.Seconds(COIN_ABSORB_SECONDS);
        Release(particles);
        Release(field);
        PutBalanceGroupBack(group);
        onComplete?.Invoke();
    }

    private IEnumerator CoinsTrail(Vector3 source, float shootLifeTime, SceneObject? fieldTemplate, SceneObject? particlesTemplate, SceneObject? popCoinTemplate)
    {
        var group = gui?.balanceLabelObject?.Parent;
        var icon = gui?.balanceCoinObject;
        var missing = Missing((gui, "MachineGUI"), (group, "balance label group"), (icon, "balance coin icon"), (fieldTemplate, "force field template"), (particlesTemplate, "coin particles template"));
        if (missing is not null || group is null || icon is null || fieldTemplate is null || particlesTemplate is null)
        {
            Engine.Log.Error($"FVMachineGUIExtension: coin trail without {missing}; nothing shown");
            yield break;
        }

        BringBalanceGroupForward(group, source.Z);
        Engine.Routines.Start(DelayedSound(m_LevelUpShootAnimationSound, TRAIL_SOUND_DELAY));
        var field = Track(Engine.Instantiate(fieldTemplate));
        field.SetActive(false);
        var particles = Engine.Instantiate(particlesTemplate);
        foreach (var system in particles.GetAllInChildren<ParticleSystem>(includeInactive: true))
        {
            // The coins go when they are done: the HUD's coin template loops (the shoot stops it
            // itself), so the trail ends its emission here, where no cut routine can keep it going.
            system.Looping = false;
            system.Duration = COIN_EMISSION_SECONDS;
            system.DestroyWhenDead = true;
        }

        field.Position = icon.Position + TrailFieldOffset;
        particles.Position = new Vector3(source.X, source.Y, group.Position.Z - SHOOT_DEPTH);
        SceneObject? popCoin = null;
        if (popCoinTemplate is not null)
        {
            popCoin = Track(Engine.Instantiate(popCoinTemplate, icon.Position with { Z = icon.Position.Z - POP_COIN_DEPTH }, Object.Parent));
        }

        field.SetActive(true);
        yield return Wait.Seconds(shootLifeTime);
        Release(field);
        Release(popCoin);
        PutBalanceGroupBack(group);
    }

    private static IEnumerator DelayedSound(string? sound, float delay)
    {
        yield return Wait.Seconds(delay);
        PlayOnce(sound);
    }

    // The first running shoot records the group's place and brings it to the source's depth.
    private void BringBalanceGroupForward(SceneObject group, float depth)
    {
        if (m_CurrentCoinShootAnimationsAmount == 0)
        {
            m_BalanceLabelStartPosition = group.Position;
            group.Position = group.Position with { Z = depth };
        }

        m_CurrentCoinShootAnimationsAmount++;
    }

    // The last running shoot puts the group back where the first found it.
    private void PutBalanceGroupBack(SceneObject group)
    {
        if (m_CurrentCoinShootAnimationsAmount == 1 && group.IsAlive)
        {
            group.Position = m_BalanceLabelStartPosition;
        }

        m_CurrentCoinShootAnimationsAmount = Math.Max(0, m_CurrentCoinShootAnimationsAmount - 1);
    }

    // The names of the pieces that are not there, or null when all are.
    private static string? Missing(params (object? Piece, string Name)[] pieces)
    {
        var names = pieces.Where(p => p.Piece is null).Select(p => p.Name).ToList();
        return names.Count == 0 ? null : string.Join(", ", names);
    }
}
