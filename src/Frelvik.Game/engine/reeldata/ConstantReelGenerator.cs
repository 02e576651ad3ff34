using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// Chooses a constant-reel machine's strip source: the strip sets of its own definition when it
/// says <c>serializedConstantReels</c>, else the strip class registered for its tag, else none
/// (the generator then reads the built-in table by tag).
/// </summary>
public sealed class ConstantReelGenerator
{
    /// <summary>Machine tag (exact) to a factory of the strip class held in code for it.</summary>
    internal static readonly IReadOnlyDictionary<string, Func<IConstantReel>> machineDict = new Dictionary<string, Func<IConstantReel>>(StringComparer.Ordinal)
    {
        ["zididaviriviyaltordurmastslots"] = () => new ZididavIriviConstantReel(),
        ["duvozidadizidaveslots"] = () => new DuvozidadIziDaveSlots(),
        ["fv_duvozidadizidave"] = () => new DuvozidadIziDaveSlots(),
    };

    /// <summary>A new source for the machine, or null when the built-in table serves it. The caller owns the source.</summary>
    public static IConstantReel? Create(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (settings.data.serializedConstantReels)
        {
            return new SerializedConstantReels(settings, log);
        }

        return settings.machineTag is { } tag && machineDict.TryGetValue(tag, out var make) ? make() : null;
    }
}
