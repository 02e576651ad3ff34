using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Content;

internal static partial class MachineValidator
{
    /// <summary>The constant-reel checks of the load alone, for a machine about to be played, each fault logged as an error naming the machine; true when none was found.</summary>
    public static bool CheckConstantReels(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var reader = new StoredFormReader(settings.machineTag ?? string.Empty, log);
        CheckConstantReels(settings, string.Empty, reader);
        return reader.Errors == 0;
    }

    /// <summary>
    /// A constant-reel machine's strips: each set it needs is served by its source (its own sets,
    /// a class registered for its tag, or the built-in table under its tag and, with free spins,
    /// tag + "_scatter"); each set has a reel per column and no reel shorter than the rows; every
    /// stop of every set it needs (a placeholder: every candidate) is a defined symbol.
    /// </summary>
    private static void CheckConstantReels(MachineSettings settings, string where, StoredFormReader reader)
    {
        if (!settings.data.useConstantReel)
        {
            return;
        }

        var dimensions = settings.GetMachineTableDimensions(reader.Log);
        foreach (var (name, set) in ConstantReelSets(settings))
        {
            if (set is null)
            {
                reader.Error($"{where}no constant reel strip set '{name}' is served for it");
                continue;
            }

            if (set.Length < dimensions.numOfColumns)
            {
                reader.Error($"{where}constant reel set '{name}' has {set.Length} reels for {dimensions.numOfColumns} columns");
            }

            if (set.Length > 0 && set.Min(reel => reel.Length) is var shortest && shortest < dimensions.numOfRows)
            {
                reader.Error($"{where}constant reel set '{name}' has a reel of {shortest} stops for {dimensions.numOfRows} rows");
            }

            CheckStripSymbols(settings, name, set, where, reader);
        }
    }

    private static void CheckStripSymbols(MachineSettings settings, string name, string[][] set, string where, StoredFormReader reader)
    {
        var stops = set.SelectMany(reel => reel).Distinct(StringComparer.Ordinal).ToList();
        if (stops.Remove(ConstantReelsDefinitions.VARIABLE))
        {
            var candidates = ConstantReelsDefinitions.getReelItems(settings.machineTag);
            if (candidates is null)
            {
                reader.Error($"{where}constant reel set '{name}' holds placeholder stops but the machine has no candidates for them");
            }

            stops.AddRange(candidates ?? []);
        }

        foreach (var stop in stops.Distinct(StringComparer.Ordinal).Where(s => !settings.data.heightConfiguration.hasItemID(s)))
        {
            reader.Error($"{where}constant reel set '{name}' can yield '{stop}', which the heightConfiguration does not define");
        }
    }

    /// <summary>The strip sets the machine's source serves, by name, null where one is missing. Nothing here logs.</summary>
    private static IEnumerable<(string Name, string[][]? Set)> ConstantReelSets(MachineSettings settings)
    {
        var tag = settings.machineTag ?? string.Empty;
        if (settings.data.serializedConstantReels)
        {
            var sets = settings.data.constantReels ?? [];
            var defaults = sets.LastOrDefault(s => s?.type == ConstantReelsDefinitonType.DEFAULT);
            yield return ("DEFAULT", defaults is null ? null : SerializedConstantReels.BuildReelsArray(defaults));
            foreach (var other in sets.Where(s => s is not null && s.type != ConstantReelsDefinitonType.DEFAULT))
            {
                yield return (other.type == ConstantReelsDefinitonType.CUSTOM ? other.name : "FREESPINS", SerializedConstantReels.BuildReelsArray(other));
            }
        }
        else if (ConstantReelGenerator.machineDict.TryGetValue(tag, out var make))
        {
            yield return (tag, make().getConstantReelsDefinitions(null));
        }
        else
        {
            yield return (tag, StripData.ByKey.GetValueOrDefault(tag));
            if (ConstantReelsDefinitions.hasFreeSpinsReel(tag))
            {
                yield return (tag + "_scatter", StripData.ByKey.GetValueOrDefault(tag + "_scatter"));
            }
        }
    }
}
