/*
 * Turns streak events into motion on the bar and the reels. init has to come first: it gives the
 * bar its target and stores the machine tag with which playWildAnimation later looks up templates.
 * AddProgress and ResetProgress hand their callback to the bar, or run it themselves when no live
 * bar exists. cloneSymbols and StartBuildUp work on the cells instead: both instantiate copies,
 * place them relative to a symbol and give them to its reel, and StartBuildUp reports back after a
 * fixed wait.
 */
using System.Collections;
using System.Numerics;
using Frelvik.Game.Content;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;
using Frelvik.Platform.Particles;
using Frelvik.Platform.Rendering;

namespace Frelvik.Game.Features.Wilds.Consecutive;

/// <summary>
/// The streak's look on the machine: it drives the bar, plays the bar's milestone animations, lays a
/// copy of each cell turned wild on its reel and plays the "_wildAnimation" of each symbol that turns
/// wild from the next spin on. A missing "_wildAnimation" template is logged (machine, name) and skipped.
/// </summary>
public sealed class ConsecutiveWinsAnimationController : Component
{
    public const string WILD_ANIMATION_SUFFIX = "_wildAnimation";

    /// <summary>
    /// Seconds the build-up holds back its completion; also the delay passed to Destroy for a copy
    /// that has no live reel.
    /// </summary>
    public const float BUILD_UP_DURATION = 0.5f;

    /// <summary>Where an overlay stands from its symbol: 4 units nearer the camera, over the symbol and the reel.</summary>
    public static readonly Vector3 Nearer = new(0f, 0f, -4f);

    public ConsecutiveWinsProgressBar? ProgressBar { get; set; }

    public SceneObject?[] progressAnimations { get; set; } = [];

    /// <summary>
    /// Pairs by index with progressAnimations: entry i is the count at which animation i plays.
    /// Surplus entries in the longer array are ignored.
    /// </summary>
    public int[] ConsecutiveWinsAnimationConditions { get; set; } = [];

    public SceneObject? SymbolPrefab { get; set; }

    public SoundClip? m_turnToWilsSoundEffect { get; set; }

    public string m_machineTag { get; private set; } = string.Empty;

    public List<SceneObject> objectsToDestroy { get; private set; } = [];

    protected override void OnCloned(Component original) => objectsToDestroy = [];

    public void init(int target, string machineTag)
    {
        m_machineTag = machineTag ?? string.Empty;
        ProgressBar?.initiateProgress(target);
    }

    public void AddProgress(Action? onCompletion)
    {
        if (ProgressBar is not { IsAlive: true } bar)
        {
            onCompletion?.Invoke();
            return;
        }

        // Read before the bar starts to move, because the count changes while it grows. With 2
        // shown, next is 3, so an animation whose condition is 3 plays and those set to 2 or 4
        // don't.
        var next = bar.m_numConsecutiveWinsCollected + 1;
        bar.AddProgress(onCompletion);
        for (var i = 0; i < progressAnimations.Length && i < ConsecutiveWinsAnimationConditions.Length; i++)
        {
            if (ConsecutiveWinsAnimationConditions[i] == next && progressAnimations[i] is { IsAlive: true } animation)
            {
                // Stays switched on after its effects have played, until ResetProgress turns it
                // off.
                animation.SetActive(true);
                foreach (var effect in animation.GetAllInChildren<ParticleSystem>(includeInactive: true))
                {
                    effect.Play();
                }
            }
        }
    }

    public void ResetProgress(Action? onCompletion)
    {
        foreach (var animation in progressAnimations)
        {
            if (animation is { IsAlive: true })
            {
                animation.SetActive(false);
            }
        }

        if (ProgressBar is { IsAlive: true } bar)
        {
            bar.playDrainingAnimation(onCompletion);
        }
        else
        {
            onCompletion?.Invoke();
        }
    }

    /// <summary>Lays a copy of each turned cell's face on its reel, just behind the cell.</summary>
    public void cloneSymbols(List<ConsecutiveWinsSideExperienceSymbolData> symbols)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        if (SymbolPrefab is null)
        {
            return;
        }

        foreach (var record in symbols)
        {
            if (record.Symbol is not { IsAlive: true } symbol)
            {
                continue;
            }

            var copy = Engine.Instantiate(SymbolPrefab);
            copy.SetActive(true);
            // Nearer shows that a lower z is closer to the camera, so +5 puts the copy behind the
            // symbol.
            copy.Position = symbol.Object.Position + new Vector3(0f, 0f, 5f);
            if (copy.GetInChildren<SpriteView>(includeInactive: true) is { } sprite)
            {
                sprite.Sprite = symbol.spriteName;
            }

            if (record.Reel is { IsAlive: true } reel)
            {
                reel.addReelObject(copy);
            }
            else
            {
                // No live reel takes over this copy, so it is destroyed here rather than left in
                // the scene.
                copy.Destroy();
            }
        }
    }

    public void StartBuildUp(List<ConsecutiveWinsSideExperienceSymbolData> symbols, Action? onComplete)
    {
        // A null or empty list, or a controller no longer alive, completes at once: no routine
        // starts and no sound plays.
        if (symbols is not { Count: > 0 } || !IsAlive)
        {
            onComplete?.Invoke();
            return;
        }

        StartRoutine(playWildAnimation(symbols, onComplete));
    }

    /// <summary>
    /// As an iterator it runs nothing, not even the null check, until the routine is first
    /// advanced. That first step plays the sound and places all the copies; the completion follows
    /// the wait.
    /// </summary>
    public IEnumerator playWildAnimation(List<ConsecutiveWinsSideExperienceSymbolData> symbols, Action? onComplete)
    {
        ArgumentNullException.ThrowIfNull(symbols);
        // The finally block runs the completion after the wait, but also if placing a copy throws
        // or the enumerator is disposed during the wait, so a win that depends on it still ends.
        try
        {
            if (m_turnToWilsSoundEffect is not null)
            {
                SoundManager.instance?.playEffect(m_turnToWilsSoundEffect);
            }

            // Limits the log to one error per missing name in each run, however many cells share
            // the symbol.
            var missing = new HashSet<string>(StringComparer.Ordinal);
            foreach (var record in symbols)
            {
                var name = record.OrigItemIdentifier + WILD_ANIMATION_SUFFIX;
                // Looked up before the symbol is checked, so a missing template is reported even
                // when its symbol is already gone.
                if (ResourceManager.sharedManager.LoadPrefab(name, m_machineTag) is not { } template)
                {
                    if (missing.Add(name))
                    {
                        Engine.Log.Error($"{m_machineTag}: no template \"{name}\"; its symbols turn wild without it");
                    }

                    continue;
                }

                if (record.Symbol is not { IsAlive: true } symbol)
                {
                    continue;
                }

                var copy = Engine.Instantiate(template);
                copy.SetActive(true);
                copy.Position = symbol.Object.Position + Nearer;
                if (record.Reel is { IsAlive: true } reel)
                {
                    reel.addReelObject(copy);
                }
                else
                {
                    copy.Destroy(BUILD_UP_DURATION);
                }
            }

            yield return Wait.Seconds(BUILD_UP_DURATION);
        }
        finally
        {
            onComplete?.Invoke();
        }
    }
}
