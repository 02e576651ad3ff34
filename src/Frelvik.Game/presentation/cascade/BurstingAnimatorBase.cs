using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Cascade;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.UI.Sound;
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
    /// <summary>Least seconds between two "collapse_sound" plays.</summary>
    public const float minBetweenCollapseSounds = 0.1f;

    /// <summary>Seconds of stagger per reel in the drop-in, and the start of every fall in the collapse.</summary>
    public const float delayStepPerCol = 0.35f;

    /// <summary>Least seconds between two "cascade_hit" plays.</summary>
    public const float minBetweenHitSounds = 0.1f;

    /// <summary>Scene units a second a symbol falls on average at factor 1.</summary>
    public const float FALL_SPEED = 1080f;

    public const string COLLAPSE_SOUND = "collapse_sound";
    public const string CASCADE_HIT_SOUND = "cascade_hit";

    // Templates whose absence was already logged, so a missing one is reported once per animator.
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Engine time of the last "collapse_sound" play.</summary>
    public double lastCollapseSoundTime { get; private set; }

    /// <summary>Engine time of the last "cascade_hit" play.</summary>
    public double lastHitSoundTime { get; private set; }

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
    /// started with its report; null when the symbol carries none.
    /// </summary>
    protected abstract Action<Action>? MainExplosionOf(Symbol symbol);

    /// <summary>Starts the secondary effect of an instance on <paramref name="symbol"/>; false when the instance has no effect component.</summary>
    protected abstract bool StartSecondaryExplosion(SceneObject instance, Symbol symbol, Action onReported);

    /// <summary>"collapse_sound" unless one played within the last 0.1 s; the time is taken before the sound is loaded.</summary>
    public void playCollapseSound()
    {
        var now = Engine.Current.Time.Time;
        if (now - lastCollapseSoundTime > minBetweenCollapseSounds)
        {
            lastCollapseSoundTime = now;
            SoundManager.Slot.ValueOrNull?.playEffect(COLLAPSE_SOUND, resourceRequestTag);
        }
    }

    /// <summary>"cascade_hit" unless one played within the last 0.1 s; the time is taken before the sound is loaded.</summary>
    public void playCascadeHit()
    {
        var now = Engine.Current.Time.Time;
        if (now - lastHitSoundTime > minBetweenHitSounds)
        {
            lastHitSoundTime = now;
            SoundManager.Slot.ValueOrNull?.playEffect(CASCADE_HIT_SOUND, resourceRequestTag);
        }
    }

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

    // Free-standing effects hang under the machine stage, so leaving the machine takes them along.
    internal static SceneObject EffectsParent(ReelSystem reelSystem) =>
        reelSystem.Object.GetInParents<AbstractStage>()?.Object ?? reelSystem.Object;

    private SceneObject? MainTemplate() => MainExplosionPrefab ??= LoadTemplate(MainExplosionPrefabName);

    private SceneObject? SecondaryTemplate() => SeconderyExplosionPrefab ??= LoadTemplate(SecondaryExplosionPrefabName);

    // A missing template is the machine's content fault: logged once, and the effect is left out.
    private SceneObject? LoadTemplate(string name)
    {
        var template = ResourceManager.Slot.ValueOrNull?.LoadPrefab(name, resourceRequestTag);
        if (template == null && reportedMissing.Add(name))
        {
            LogManager.sharedManager.LogError($"{GetType().Name}: machine '{resourceRequestTag}' has no template \"{name}\"; its explosions are left out");
        }

        return template;
    }
}
