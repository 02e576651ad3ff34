using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Presentation.Cascade;

/// <summary>
/// The three acts the two bursting animators share: the grid drops in reel by reel with a charge
/// riding on every main-explosion symbol; in the next step the charges blast, then every symbol to
/// cascade explodes; when the last explosion has reported, those symbols vanish and the rest and the
/// new symbols fall into place. The kinds differ only in their effect templates and components.
/// One per machine view; each call keeps its own counters and copies.
/// </summary>
public abstract partial class BurstingAnimatorBase : ICascadingAnimatorComponent
{
    /// <summary>Seconds of stagger per reel in the drop-in, and the start of every fall in the collapse.</summary>
    public const float delayStepPerCol = 0.35f;

    /// <summary>Scene units a second a symbol falls on average at factor 1.</summary>
    public const float FALL_SPEED = 1080f;

    // Templates whose absence was already logged, so a missing one is reported once per animator.
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>The collapse and hit sounds, each at most once per 0.1 s; bursting machines play only the plain hit.</summary>
    public CascadeSounds sounds { get; } = new();

    public string resourceRequestTag { get; private set; } = string.Empty;

    /// <summary>The main-explosion template once loaded.</summary>
    public SceneObject? MainExplosionPrefab { get; private set; }

    /// <summary>The secondary-explosion template once loaded.</summary>
    public SceneObject? SeconderyExplosionPrefab { get; private set; }

    public float delayFactor { get; private set; }

    public float setDelayFactor
    {
        set => delayFactor = value;
    }

    /// <summary>Name of the template that rides on a main-explosion symbol.</summary>
    protected abstract string MainExplosionPrefabName { get; }

    /// <summary>Name of the template that explodes on every symbol to cascade.</summary>
    protected abstract string SecondaryExplosionPrefabName { get; }

    public void setResourceRequestTag(string resourceRequestTag) => this.resourceRequestTag = resourceRequestTag ?? string.Empty;

    /// <summary>The step's burst plan: the first side-experience record of the burst type, or none.</summary>
    public static BurstingResultData? getBurstingData(ResultSet? resultSet)
    {
        if (resultSet?.sideExperiencesResultData is not { } records)
        {
            return null;
        }

        foreach (var record in records)
        {
            if (record.type == SideExperienceDataType.BURSTING_MACHINE && record is BurstingResultData data)
            {
                return data;
            }
        }

        return null;
    }

    public static bool checkIfMainExplosion(BurstingResultData? resultData, int reel, int row) =>
        resultData != null && resultData.mainExplosions.Contains(new System.Numerics.Vector2(reel, row));

    /// <summary>
    /// The blast of the main effect carried by <paramref name="symbol"/> (on it or beneath it), to be
    /// started with its report; null when the symbol carries none. Whatever the blast sets free
    /// hangs under <paramref name="effectsParent"/>.
    /// </summary>
    protected abstract Action<Action>? MainExplosionOf(Symbol symbol, SceneObject effectsParent);

    /// <summary>Starts the secondary effect of an instance on <paramref name="symbol"/>; false when the instance has no effect component.</summary>
    protected abstract bool StartSecondaryExplosion(SceneObject instance, Symbol symbol, Action onReported);

    /// <summary>"collapse_sound" unless one played within the last 0.1 s.</summary>
    public void playCollapseSound() => sounds.playCollapseSound(resourceRequestTag);

    /// <summary>"cascade_hit" (never a numbered one) unless one played within the last 0.1 s.</summary>
    public void playCascadeHit() => sounds.playCascadeHit(resourceRequestTag, 0);

    /// <summary>Hides every symbol of every reel.</summary>
    public static void hideAllSymbols(ReelSystem reelSystem)
    {
        ArgumentNullException.ThrowIfNull(reelSystem);
        foreach (var reel in reelSystem.reelsList)
        {
            foreach (var symbol in reel.symbolList)
            {
                symbol.Object.SetActive(false);
            }
        }
    }

    private SceneObject? MainTemplate() => MainExplosionPrefab ??= LoadTemplate(MainExplosionPrefabName);

    private SceneObject? SecondaryTemplate() => SeconderyExplosionPrefab ??= LoadTemplate(SecondaryExplosionPrefabName);

    /// <summary>Logs, once per name for this animator, that the machine lacks the template and its effect is skipped.</summary>
    protected void ReportMissing(string name)
    {
        if (reportedMissing.Add(name))
        {
            LogManager.sharedManager.LogError($"Cascade: machine '{resourceRequestTag}' has no template \"{name}\"; the effect is skipped");
        }
    }

    // A missing template is the machine's content fault: looked up and logged once, and the effect is left out.
    private SceneObject? LoadTemplate(string name)
    {
        if (reportedMissing.Contains(name))
        {
            return null;
        }

        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(name, resourceRequestTag);
        if (template == null)
        {
            ReportMissing(name);
        }

        return template;
    }
}
