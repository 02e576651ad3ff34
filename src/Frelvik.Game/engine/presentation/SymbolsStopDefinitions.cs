using System.Globalization;
using System.Xml.Serialization;
using Frelvik.Game.Content;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Presentation;

/// <summary>
/// Per-symbol stop sounds and stop effects of a machine. Lookups use the first entry of
/// <see cref="symbolsList"/> with the value. The effect templates of the values that have a field
/// here are kept once loaded (content may preset them); the others are loaded on every request.
/// </summary>
public sealed class SymbolsStopDefinitions
{
    private const string NotFound = "Could not find sprite name for:";
    private const string UnknownEffect = "requested stopped particle effect is unknown";

    public bool useSecondarySymbolTypes;
    [XmlIgnore] public SceneObject? bonus_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? scatter_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_1_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_2_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_3_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_4_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_5_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_6_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_7_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_8_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_9_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_10_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_11_stopped_particle_prefab;
    [XmlIgnore] public SceneObject? normal_12_stopped_particle_prefab;
    public List<SymbolStopDefinition> symbolsList = [];
    private SceneObject? noCache;

    public bool SymbolHasStoppedSound(OddsData.SYMBOLS symbol) => EntryOf(symbol)?.hasSymbolStoppedSound ?? false;

    public bool SymbolHasStoppedParticle(OddsData.SYMBOLS symbol) => EntryOf(symbol)?.hasParticleEffect ?? false;

    public int GetRequiredNumOfAppearanceToWin(OddsData.SYMBOLS symbol) => EntryOf(symbol)?.numOfAppearanceToWin ?? 0;

    /// <summary>
    /// How many of the reels the value can appear on come after <paramref name="reelIndex"/>;
    /// 0 with <paramref name="success"/> false when the value has no entry or no reel list.
    /// </summary>
    public int GetReelsLeft(int reelIndex, OddsData.SYMBOLS symbol, out bool success)
    {
        if (EntryOf(symbol)?.specificReels is not { Count: > 0 } reels)
        {
            success = false;
            return 0;
        }

        success = true;
        return reels.Count(reel => reel > reelIndex);
    }

    /// <summary>
    /// The stop sound of the <paramref name="stopCount"/>-th stop of the value in a spin:
    /// "{value}_stopped_sound_{n}" (value in lower case, n = min(stopCount, numberOfStopSounds))
    /// under the tag; null, logged, when the value has no entry or the sound is missing.
    /// </summary>
    public SoundClip? GetSymbolStoppedSound(OddsData.SYMBOLS symbol, int stopCount, string resourceRequestTag)
    {
        if (EntryOf(symbol) is not { } entry)
        {
            LogManager.sharedManager.LogError(NotFound + symbol);
            return null;
        }

        var name = string.Format(
            CultureInfo.InvariantCulture, "{0}_stopped_sound_{1}", symbol.ToString().ToLowerInvariant(), Math.Min(stopCount, entry.numberOfStopSounds));
        return ResourceManager.sharedManager.LoadSound(name, resourceRequestTag ?? string.Empty, false);
    }

    /// <summary>
    /// The stop effect template of the value ("{value}_stopped_particle"), from its field when it has
    /// one and it is filled, else loaded under the tag (and kept in the field). Values without an
    /// effect give null with a warning.
    /// </summary>
    public SceneObject? GetSymbolParticleEffect(OddsData.SYMBOLS symbol, string resourceRequestTag)
    {
        resourceRequestTag ??= string.Empty;
        if (symbol is OddsData.SYMBOLS.JACKPOT or OddsData.SYMBOLS.WILD)
        {
            return Load(symbol, resourceRequestTag);
        }

        ref var cached = ref CacheOf(symbol, out var found);
        if (!found)
        {
            LogManager.sharedManager.LogWarnning(UnknownEffect);
            return null;
        }

        // A template freed with its stage is loaded again.
        if (cached is not { IsAlive: true })
        {
            cached = Load(symbol, resourceRequestTag);
        }

        return cached;
    }

    private static SceneObject? Load(OddsData.SYMBOLS symbol, string tag) =>
        ResourceManager.sharedManager.LoadPrefab(symbol.ToString().ToLowerInvariant() + "_stopped_particle", tag);

    private SymbolStopDefinition? EntryOf(OddsData.SYMBOLS symbol) => symbolsList?.Find(e => e is not null && e.symbol == symbol);

    private ref SceneObject? CacheOf(OddsData.SYMBOLS symbol, out bool found)
    {
        found = true;
        switch (symbol)
        {
            case OddsData.SYMBOLS.BONUS:
                return ref bonus_stopped_particle_prefab;
            case OddsData.SYMBOLS.SCATTER:
                return ref scatter_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_1:
                return ref normal_1_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_2:
                return ref normal_2_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_3:
                return ref normal_3_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_4:
                return ref normal_4_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_5:
                return ref normal_5_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_6:
                return ref normal_6_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_7:
                return ref normal_7_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_8:
                return ref normal_8_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_9:
                return ref normal_9_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_10:
                return ref normal_10_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_11:
                return ref normal_11_stopped_particle_prefab;
            case OddsData.SYMBOLS.NORMAL_12:
                return ref normal_12_stopped_particle_prefab;
        }

        found = false;
        return ref noCache;
    }
}
