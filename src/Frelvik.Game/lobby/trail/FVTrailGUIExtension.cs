using System.Collections;
using System.Numerics;
using Frelvik.Game.Machines.Hud;
using Frelvik.Game.UI.Sound;
using Frelvik.Game.UI.Widgets;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;

namespace Frelvik.Game.Lobbies.Trail;

/// <summary>
/// The trail HUD's reward effects, a component beside <see cref="FVTrailGUI"/>: coins burst from a
/// scene object or a point and a force field pulls them into the coin balance, which counts up
/// meanwhile (3.6 s from an object, 2.45 s from a point); premium coins from an object fly into the
/// premium balance (3 s). The shoots only move what is shown: crediting is the caller's business.
/// Overlapping shoots of one kind share their label's move: the first brings the label to the
/// source's depth, the last puts it back. A missing template, marker or label is logged; the shown
/// balance still counts and the shoot completes. What the trail has no effect for (a premium shoot
/// from a point, wands, the machine bars, the intro wait) ends at once and calls the completion
/// it is given, so a caller that credits there is never left waiting. Loop thread only.
/// </summary>
public sealed class FVTrailGUIExtension : Component, IGUIExtension
{
    /// <summary>From an object: seconds of burst, of pull (the count-up) and to the end after the pull began.</summary>
    public const float OBJECT_EMISSION_SECONDS = 1.5f;
    public const float OBJECT_COUNT_SECONDS = 2f;
    public const float OBJECT_END_SECONDS = 2.1f;

    /// <summary>From a point: the same three times.</summary>
    public const float POSITION_EMISSION_SECONDS = 1.3f;
    public const float POSITION_COUNT_SECONDS = 1.15f;
    public const float POSITION_END_SECONDS = 1.15f;

    public const int PREMIUM_SHOOT_COINS = 10;
    public const float PREMIUM_SHOOT_SECONDS = 2f;
    public const float PREMIUM_SHOOT_END = 3f;

    /// <summary>Shot effects come this much nearer than what they fly into.</summary>
    public const float SHOOT_DEPTH = 4f;

    public string? m_shootAnimationSound { get; set; }

    public SceneObject? m_CoinParticlesPrefab { get; set; }

    public SceneObject? m_CoinParticlesForceField { get; set; }

    /// <summary>Coin shoots running now.</summary>
    public int m_CurrentCoinShootAnimationsAmount { get; private set; }

    /// <summary>Premium shoots running now.</summary>
    public int m_CurrentPremiumShootAnimationsAmount { get; private set; }

    public Vector3 m_BalanceLabelStartPosition { get; private set; }

    public Vector3 m_PremiumLabelStartPosition { get; private set; }

    private readonly List<SceneObject> liveEffects = [];
    private FVTrailGUI? gui;

    private FVTrailGUI? Gui => gui ??= Object.Get<FVTrailGUI>();

    public IEnumerator runCoinShootAnimation(long coinAmount, SceneObject source, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(CoinShoot(coinAmount, source.Position, true, onComplete, startLifeTime, forceFieldDrag));
    }

    public IEnumerator runCoinShootAnimation(long coinAmount, Vector3 sourcePosition, Action? onComplete, float startLifeTime, float forceFieldDrag) =>
        RunOnSelf(CoinShoot(coinAmount, sourcePosition, false, onComplete, startLifeTime, forceFieldDrag));

    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, SceneObject source, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(source);
        return RunOnSelf(PremiumShoot(premiumCoinsAmount, source.Position, onComplete));
    }

    /// <summary>Ends at once: the trail shoots premium coins only from an object. <paramref name="onComplete"/> is called.</summary>
    public IEnumerator runPremiumCoinShootAnimation(long premiumCoinsAmount, Vector3 sourcePosition, Action? onComplete) => AtOnce(onComplete);

    /// <summary>Ends at once: the trail has no lock-boxes button.</summary>
    public IEnumerator runWandShootAnimation(SceneObject source, eWandTypeToShoot wandType) => AtOnce(null);

    /// <summary>Ends at once: the trail has no machine bars. <paramref name="onComplete"/> is called.</summary>
    public IEnumerator SlideOutMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete) => AtOnce(onComplete);

    /// <summary>Ends at once: the trail has no machine bars. <paramref name="onComplete"/> is called.</summary>
    public IEnumerator SlideInMachineUIMenusAnimation(float slideDuration, float delayAnimation, Action? onComplete) => AtOnce(onComplete);

    /// <summary>Ends at once: the trail has no machine intro.</summary>
    public IEnumerator WaitForMachineIntroAnimationRoutine(float appendDelay) => AtOnce(null);

    protected override void OnDestroyed()
    {
        foreach (var effect in liveEffects.Where(e => e.IsAlive))
        {
            effect.Destroy();
        }

        liveEffects.Clear();
    }

    private static IEnumerator AtOnce(Action? onComplete)
    {
        onComplete?.Invoke();
        yield break;
    }

    // The shoot runs on the extension, so it finishes (label back, balance shown, action called)
    // even when the caller's own object goes first; the caller's routine waits for it.
    private IEnumerator RunOnSelf(IEnumerator shoot)
    {
        var routine = StartRoutine(shoot);
        yield return routine;
    }

    private IEnumerator CoinShoot(long coinAmount, Vector3 source, bool fromObject, Action? onComplete, float startLifeTime, float forceFieldDrag)
    {
        var emission = fromObject ? OBJECT_EMISSION_SECONDS : POSITION_EMISSION_SECONDS;
        var count = fromObject ? OBJECT_COUNT_SECONDS : POSITION_COUNT_SECONDS;
        var end = fromObject ? OBJECT_END_SECONDS : POSITION_END_SECONDS;
        var label = Gui?.balanceText?.Object.Parent;
        var marker = label?.GetInChildren<ShootPositionHelpScript>(includeInactive: true);
        if (label is null || marker is null || m_CoinParticlesPrefab is null || m_CoinParticlesForceField is null)
        {
            Engine.Log.Error($"FVTrailGUIExtension: coin shoot of {coinAmount} without {Missing(label, marker)}; the balance only counts up");
            yield return Wait.Seconds(emission);
            Gui?.addToDisplayedBalance(coinAmount, count);
            yield return Wait.Seconds(end);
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
        var particles = Track(fromObject ? Engine.Instantiate(m_CoinParticlesPrefab) : Engine.Instantiate(m_CoinParticlesPrefab, Object));
        particles.GetInChildren<ParticleSystem>(includeInactive: true)?.Lifetime = FloatRange.Constant(startLifeTime);
        particles.Position = new Vector3(source.X, source.Y, label.Position.Z - SHOOT_DEPTH);

        yield return Wait.Seconds(emission);
        StopEmission(particles);
        field.SetActive(true);
        Gui!.addToDisplayedBalance(coinAmount, count);

        yield return Wait.Seconds(end);
        Release(particles);
        Release(field);
        m_CurrentCoinShootAnimationsAmount = Math.Max(0, m_CurrentCoinShootAnimationsAmount - 1);
        if (m_CurrentCoinShootAnimationsAmount == 0 && label.IsAlive)
        {
            label.Position = m_BalanceLabelStartPosition;
        }

        onComplete?.Invoke();
    }

    // Overlapping premium shoots share the label's move like the coin shoots do, so the label never
    // stays at the depth an earlier shoot moved it to.
    private IEnumerator PremiumShoot(long amount, Vector3 source, Action? onComplete)
    {
        var label = Gui?.premiumBalanceText?.Object.Parent;
        if (label is null)
        {
            Engine.Log.Error($"FVTrailGUIExtension: premium shoot of {amount} without a premium balance label; the balance only counts up");
        }
        else
        {
            if (m_CurrentPremiumShootAnimationsAmount == 0)
            {
                m_PremiumLabelStartPosition = label.Position;
                label.Position = label.Position with { Z = source.Z };
            }

            m_CurrentPremiumShootAnimationsAmount++;
        }

        PlayOnce(m_shootAnimationSound);
        Gui?.shootPremiumCoinsAnimationFromPosition(source with { Z = source.Z - SHOOT_DEPTH }, PREMIUM_SHOOT_SECONDS, PREMIUM_SHOOT_COINS);
        Gui?.addToDisplayedPremiumBalance(amount, PREMIUM_SHOOT_SECONDS);
        yield return Wait.Seconds(PREMIUM_SHOOT_END);
        if (label is not null)
        {
            m_CurrentPremiumShootAnimationsAmount = Math.Max(0, m_CurrentPremiumShootAnimationsAmount - 1);
            if (m_CurrentPremiumShootAnimationsAmount == 0 && label.IsAlive)
            {
                label.Position = m_PremiumLabelStartPosition;
            }
        }

        onComplete?.Invoke();
    }

    private string Missing(SceneObject? label, ShootPositionHelpScript? marker)
    {
        var names = new List<string>();
        if (Gui is null)
        {
            names.Add(nameof(FVTrailGUI));
        }

        if (label is null)
        {
            names.Add("coin balance label");
        }

        if (marker is null)
        {
            names.Add(nameof(ShootPositionHelpScript));
        }

        if (m_CoinParticlesPrefab is null)
        {
            names.Add(nameof(m_CoinParticlesPrefab));
        }

        if (m_CoinParticlesForceField is null)
        {
            names.Add(nameof(m_CoinParticlesForceField));
        }

        return string.Join(", ", names);
    }

    private static void StopEmission(SceneObject particles)
    {
        if (particles.GetInChildren<ParticleToPosition>(includeInactive: true) is { } stopper)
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

    private void Release(SceneObject effect)
    {
        liveEffects.Remove(effect);
        if (effect.IsAlive)
        {
            effect.Destroy();
        }
    }
}
