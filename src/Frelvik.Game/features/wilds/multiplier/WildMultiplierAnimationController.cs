using System.Collections;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Multiplier;

/// <summary>
/// The standard multiplier look: over every multiplied wild of a paying spin a double (×2) or
/// triple (any other multiplier) badge rises as a reel object while the wild underneath is
/// hidden; the win goes on 1.53 s later. The hidden wilds come back when the reels load the
/// next results.
/// </summary>
public sealed class WildMultiplierAnimationController : Component, IWildMultiplierSideExperienceAnimationController
{
    public SoundClip? m_SmallWildAnimationAudioClip { get; set; }

    public SceneObject? m_DoubleMultiplierAnimation { get; set; }

    public SceneObject? m_TripleMultiplierAnimation { get; set; }

    public float multiplierAnimationDuration { get; set; } = 0.5f;

    public float animationDuration { get; set; } = 1f;

    public float animationStartDelay { get; set; } = 0.03f;

    public List<SceneObject> m_WildSymbolsToDestroyList { get; } = [];

    public List<Symbol> m_WildSymbolsToRecreate { get; } = [];

    /// <summary>The badges of records without a reel, removed by the next reset.</summary>
    public List<SceneObject> m_BadgesWithoutReel { get; } = [];

    public SoundSource? loopedSound { get; set; }

    public MachineSettings? _machineSettings { get; private set; }

    public void SetMachineSettings(MachineSettings machineSettings) => _machineSettings = machineSettings;

    public void OnSpinStartEvent()
    {
    }

    public void OnSpinEndEvent(WildMultiplierSideExperienceWin win, Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(win);
        ArgumentNullException.ThrowIfNull(onComplete);
        Engine.Log.Info("*OnSpinEndEvent");
        var records = win.getSymbolsSideExperienceData();
        if (win.winAmount < 1 || records.Count == 0 || !IsAlive)
        {
            onComplete();
            return;
        }

        var done = false;
        void Complete()
        {
            if (!done)
            {
                done = true;
                onComplete();
            }
        }

        var routine = StartRoutine(PlayThenExpand(records, Complete));
        if (!routine.IsRunning)
        {
            Complete();
            return;
        }

        routine.Ended += _ => Complete();
    }

    private IEnumerator PlayThenExpand(List<WildMultiplierSideExperienceSymbolData> records, Action onComplete)
    {
        var next = false;
        yield return PlayWildAnimationCoroutine(records, () => next = true);
        if (next)
        {
            yield return ExpandWildAnimationCoroutine(onComplete);
        }
    }

    /// <summary>Puts a badge over every multiplied wild, hides the wild and waits the badges' rise.</summary>
    public IEnumerator PlayWildAnimationCoroutine(List<WildMultiplierSideExperienceSymbolData> records, Action next)
    {
        ArgumentNullException.ThrowIfNull(records);
        SoundManager.instance?.playEffect(m_SmallWildAnimationAudioClip);
        foreach (var record in records)
        {
            if (!string.Equals(record.origItemIdentifier, "WILD", StringComparison.Ordinal) || record.symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            var template = record.multiplier == 2 ? m_DoubleMultiplierAnimation : m_TripleMultiplierAnimation;
            if (template is null)
            {
                continue;
            }

            var badge = Engine.Instantiate(template);
            badge.SetActive(true);
            // In front by its sorting order: the renderer clips what leaves the flat plane.
            badge.Position = symbol.Object.Position;
            badge.LocalScale = symbol.Object.LossyScale;
            if (record.reelObject is { IsAlive: true } reel)
            {
                reel.addReelObject(badge);
            }
            else
            {
                // No reel to clear it with its strip: it stays with this look until the next reset.
                badge.SetParent(Object, true);
                m_BadgesWithoutReel.Add(badge);
            }

            badge.GetInChildren<WildMultiplierBadge>(includeInactive: true)?.Show(record.multiplier);
            symbol.Object.SetActive(false);
            m_WildSymbolsToRecreate.Add(symbol);
            m_WildSymbolsToDestroyList.Add(badge);
        }

        yield return Wait.Seconds(multiplierAnimationDuration);
        next();
    }

    /// <summary>Holds the badges on show before the win goes on.</summary>
    public IEnumerator ExpandWildAnimationCoroutine(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        yield return Wait.Seconds(animationStartDelay);
        yield return Wait.Seconds(animationDuration);
        onComplete();
    }

    /// <summary>Shows the hidden wilds again, removes the badges no reel clears and stops a looped sound.</summary>
    public void resetAnimations()
    {
        foreach (var symbol in m_WildSymbolsToRecreate)
        {
            if (symbol.IsAlive)
            {
                symbol.Object.SetActive(true);
            }
        }

        m_WildSymbolsToRecreate.Clear();
        foreach (var badge in m_BadgesWithoutReel.Where(b => b.IsAlive))
        {
            badge.Destroy();
        }

        m_BadgesWithoutReel.Clear();
        if (loopedSound is not null)
        {
            SoundManager.instance?.StopEffectLooped(loopedSound);
            loopedSound = null;
        }
    }

    /// <summary>Destroys the badges still standing.</summary>
    public void destroyWildSymbols()
    {
        foreach (var badge in m_WildSymbolsToDestroyList.Where(b => b.IsAlive))
        {
            badge.Destroy();
        }

        m_WildSymbolsToDestroyList.Clear();
    }
}
