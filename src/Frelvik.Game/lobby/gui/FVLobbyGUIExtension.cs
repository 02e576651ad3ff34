using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Lobbies.Gui;

/// <summary>
/// The lobby's reward effects, a component on the lobby screen's object beside <see cref="FVLobbyGUI"/>:
/// coins burst from a point and are pulled into the coin balance, premium coins fly into the
/// premium balance, and wands fly into the lock-boxes button. The shoots only move what is shown;
/// crediting the player is the caller's business. The label or button a shoot brings forward is
/// shared by overlapping shoots of its kind: the first records its place, the last puts it back.
/// A missing template, marker or label is logged; the shown balance still counts and the shoot
/// completes. The bar slides and the machine intro wait belong to machine screens and end at once
/// here. Loop thread only.
/// </summary>
public sealed partial class FVLobbyGUIExtension : Component, IGUIExtension
{
    /// <summary>Seconds the particles burst before the force field takes them.</summary>
    public const float COIN_EMISSION_SECONDS = 1.3f;

    /// <summary>Seconds the force field pulls while the shown balance counts up.</summary>
    public const float COIN_ABSORB_SECONDS = 1.15f;

    /// <summary>Shot effects come this much nearer than what they fly into.</summary>
    public const float SHOOT_DEPTH = 4f;

    // Template values (the lobby template sets them).
    public string? m_shootAnimationSound { get; set; }

    public SceneObject? m_GoldenWandPrefab { get; set; }

    public SceneObject? m_SilverWandPrefab { get; set; }

    public SceneObject? m_CoinParticlesPrefab { get; set; }

    public SceneObject? m_CoinParticlesForceField { get; set; }

    // Run-time state.
    public int m_CurrentCoinShootAnimationsAmount { get; private set; }

    public int m_CurrentPremiumShootAnimationsAmount { get; private set; }

    public int m_CurrentWandShootAnimationsAmount { get; private set; }

    public Vector3 m_BalanceLabelStartPosition { get; private set; }

    public Vector3 m_PremiumLabelStartPosition { get; private set; }

    public Vector3 m_LockBoxesButtonStartPosition { get; private set; }

    private FVLobbyGUI? gui;

    // Objects a shoot made and has not removed yet; they go with the lobby.
    private readonly List<SceneObject> liveEffects = [];

    private FVLobbyGUI? Gui => gui ??= Object.Get<FVLobbyGUI>();

    protected override void OnDestroyed()
    {
        foreach (var effect in liveEffects.Where(e => e.IsAlive))
        {
            effect.Destroy();
        }

        liveEffects.Clear();
    }

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(CoinShoot(coinAmount, source.Position, onComplete, startLifeTime, forceFieldDrag));
    }

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        RunOnSelf(CoinShoot(coinAmount, sourcePosition, onComplete, startLifeTime, forceFieldDrag));

    /// <summary>Ends at once: the lobby's bars do not slide away, and <paramref name="onComplete"/> is not called.</summary>
    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        yield break;
    }

    /// <summary>Ends at once: the lobby's bars do not slide back, and <paramref name="onComplete"/> is not called.</summary>
    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete)
    {
        yield break;
    }

    /// <summary>Ends at once: the lobby has no machine intro.</summary>
    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay)
    {
        yield break;
    }

    // The shoot runs on the extension, so it finishes (label back, balance shown, action called)
    // even when the caller's own object goes first; the caller's routine waits for it.
    private IEnumerator RunOnSelf(IEnumerator shoot)
    {
        var routine = StartRoutine(shoot);
        yield return routine;
    }

    private IEnumerator CoinShoot(long coinAmount, Vector3 source, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        var label = Gui?.balanceText?.Object.Parent;
        var marker = label?.GetInChildren<ShootPositionHelpScript>(includeInactive: true);
        var missing = Missing((Gui, nameof(FVLobbyGUI)), (label, "coin balance label"), (marker, nameof(ShootPositionHelpScript)), (m_CoinParticlesPrefab, nameof(m_CoinParticlesPrefab)), (m_CoinParticlesForceField, nameof(m_CoinParticlesForceField)));
        if (missing is not null || label is null || marker is null || m_CoinParticlesPrefab is null || m_CoinParticlesForceField is null)
        {
            Engine.Log.Error($"FVLobbyGUIExtension: coin shoot of {coinAmount} without {missing}; the balance only counts up");
            yield return Wait.Seconds(COIN_EMISSION_SECONDS);
            Gui?.addToDisplayedBalance(coinAmount, COIN_ABSORB_SECONDS);
            yield return Wait.Seconds(COIN_ABSORB_SECONDS);
            onComplete?.Invoke();
            yield break;
        }

        if (m_CurrentCoinShootAnimationsAmount == 0)
        {
            m_BalanceLabelStartPosition = label.Position;
            label.Position = label.Position with { Z = source.Z };
        }

        m_CurrentCoinShootAnimationsAmount++;
        PlayOnce(m_shootAnimationSound);
        var field = Track(Engine.Instantiate(m_CoinParticlesForceField));
        field.SetActive(false);
        field.Position = marker.Object.Position with { Z = marker.Object.Position.Z - SHOOT_DEPTH };
        field.GetInChildren<ParticleAttractor>(includeInactive: true)?.Drag = forceFieldDrag;
        var particles = Track(Engine.Instantiate(m_CoinParticlesPrefab, Object));
        particles.GetInChildren<ParticleSystem>(includeInactive: true)?.Lifetime = FloatRange.Constant(startLifeTime);
        particles.Position = new Vector3(source.X, source.Y, label.Position.Z - SHOOT_DEPTH);

        yield return Wait.Seconds(COIN_EMISSION_SECONDS);
        StopEmission(particles);
        field.SetActive(true);
        Gui!.addToDisplayedBalance(coinAmount, COIN_ABSORB_SECONDS);

        yield return Wait.Seconds(COIN_ABSORB_SECONDS);
        Release(particles);
        Release(field);
        m_CurrentCoinShootAnimationsAmount = Math.Max(0, m_CurrentCoinShootAnimationsAmount - 1);
        if (m_CurrentCoinShootAnimationsAmount == 0 && label.IsAlive)
        {
            label.Position = m_BalanceLabelStartPosition;
        }

        onComplete?.Invoke();
    }

    private static void StopEmission(SceneObject particles)
    {
        var stopper = particles.GetInChildren<ParticleToPosition>(includeInactive: true);
        if (stopper != null)
        {
            stopper.StopEmission();
            return;
        }

        particles.GetInChildren<ParticleSystem>(includeInactive: true)?.Stop(clear: false);
    }

    private static void PlayOnce(string? sound)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundManager.Slot.ValueOrNull?.playEffect(sound);
        }
    }

    private SceneObject Track(SceneObject effect)
    {
        liveEffects.Add(effect);
        return effect;
    }

    private void Release(SceneObject? effect)
    {
        if (effect is null)
        {
            return;
        }

        liveEffects.Remove(effect);
        if (effect.IsAlive)
        {
            effect.Destroy();
        }
    }

    // The names of the pieces that are not there, or null when all are.
    private static string? Missing(params (object? Piece, string Name)[] pieces)
    {
        var names = pieces.Where(p => p.Piece is null).Select(p => p.Name).ToList();
        return names.Count == 0 ? null : string.Join(", ", names);
    }
}
