using System.Collections;
using System.Numerics;
using Frelvik.Game.UI.Sound;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// Shows a spin's wild paths: each special symbol becomes a compass whose needle turns to its path,
/// then the wilds appear along every path one step at a time (a glowing wild over each turned cell,
/// the cell shrinking away under it). It walks as many steps as the longest path, and at least five,
/// so every cell that pays as a wild is seen turning. <c>onWinEnd</c> is called once at the end.
/// </summary>
public partial class WildPathAnimationController : Component, IWildPathAnimationController
{
    public const string SUCCESSFUL_TRANSFORMATION_INTERVAL_BLOCK = "successfulTransformation";

    /// <summary>The fewest steps a display walks, whatever its paths' lengths.</summary>
    public const int MIN_STEPS = 5;

    public const float STEP_DELAY = 0.05f;

    public const float SHRINK_DURATION = 0.25f;

    public const float WILDS_HOLD = 1f;

    /// <summary>Where an overlay stands from its symbol: 4 units nearer the camera, over the symbol and the reel.</summary>
    public static readonly Vector3 Nearer = new(0f, 0f, -4f);

    public SceneObject? specialSymbolPrefab { get; set; }

    public SceneObject? wildSymbolGlowPrefab { get; set; }

    public SoundClip? symbolSpinSound { get; set; }

    public SoundClip? successfulTransformationSound { get; set; }

    public float ANIMATION_DURATION { get; set; } = 2.3f;

    public float END_ANIMATION_DELAY { get; set; } = 0.1f;

    public List<WildPathSideExperienceSymbolData> wildPathSymbolsList { get; private set; } = [];

    public bool[][] wasSymbolChangedArray { get; private set; } = [];

    public bool shouldPlaySound { get; private set; }

    /// <summary>How long the compasses turn before the path starts.</summary>
    protected virtual float SpecialSymbolsDuration => ANIMATION_DURATION;

    /// <summary>The wait between the last step and the end.</summary>
    protected virtual float EndDelay => END_ANIMATION_DELAY;

    /// <summary>Whether the transformation sound is looked at before it is played.</summary>
    protected virtual bool ChecksTransformationSound => true;

    public void RunWildPathAnimation(List<WildPathSideExperienceSymbolData> symbolsSideExperienceData, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        var records = symbolsSideExperienceData ?? [];
        wildPathSymbolsList = [];
        setDimensions(records);
        StartRoutine(runMainAnimationRoutine(records, onWinEnd));
    }

    /// <summary>Whether a sound is due and the board of turned cells, from the first special symbol's record.</summary>
    public void setDimensions(List<WildPathSideExperienceSymbolData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        shouldPlaySound = false;
        if (records.FirstOrDefault(r => r.isWildPathSymbol) is { } first)
        {
            shouldPlaySound = true;
            wasSymbolChangedArray = [.. Enumerable.Range(0, Math.Max(0, first.columns)).Select(_ => new bool[Math.Max(0, first.rows)])];
        }
    }

    public IEnumerator runMainAnimationRoutine(List<WildPathSideExperienceSymbolData> records, Action onWinEnd)
    {
        ArgumentNullException.ThrowIfNull(onWinEnd);
        try
        {
            yield return runSpecialSymbolsAnimation(records);
            yield return runWildAnimations(records);
            if (EndDelay > 0f)
            {
                yield return Wait.Seconds(EndDelay);
            }
        }
        finally
        {
            onWinEnd();
        }
    }

    public IEnumerator spinSoundRoutine()
    {
        yield return Wait.Seconds(0.2);
        if (shouldPlaySound)
        {
            SoundManager.instance?.playEffectFromClip(symbolSpinSound);
        }
    }

    public IEnumerator runSpecialSymbolsAnimation(List<WildPathSideExperienceSymbolData> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        StartRoutine(spinSoundRoutine());
        foreach (var record in records.Where(r => r.isWildPathSymbol))
        {
            if (specialSymbolPrefab is not null && record.symbol is { IsAlive: true } symbol)
            {
                var compass = Engine.Instantiate(specialSymbolPrefab);
                compass.SetActive(true);
                compass.Position = symbol.Object.Position + Nearer;
                symbol.sprite?.Object.SetActive(false);
                if (record.reelObject is { IsAlive: true } reel)
                {
                    reel.addReelObject(compass);
                }

                if (compass.GetInChildren<ICompassSymbolAnimationScript>(includeInactive: true) is { } script)
                {
                    script.needleAngle = record.degrees;
                    StartRoutine(script.startSymbolAnimation());
                }
            }

            wildPathSymbolsList.Add(record);
        }

        yield return Wait.Seconds(SpecialSymbolsDuration);
    }
}
