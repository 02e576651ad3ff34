using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>
/// The strip sets a machine's own definition holds (<c>constantReels</c>), built once at
/// construction. It hands out its stored arrays themselves: a write into a returned strip is seen
/// by every later request, and the free-spins set is the default set itself when no FREESPINS set
/// came before the DEFAULT one.
/// </summary>
public sealed class SerializedConstantReels : IConstantReel
{
    private readonly string machineTag;
    private string[][]? defaultReels;
    private readonly Dictionary<string, string[][]> reels = new(StringComparer.Ordinal);
    private readonly EngineLog log;
    private string[][]? scatterReels;

    /// <param name="log">Where a missing default set, an unknown or a repeated custom set is reported.</param>
    public SerializedConstantReels(MachineSettings settings, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        machineTag = settings.machineTag ?? string.Empty;
        foreach (var definition in settings.data.constantReels ?? [])
        {
            Add(definition);
        }

        if (defaultReels is null)
        {
            log.Error($"Machine '{machineTag}': serializedConstantReels is set but no DEFAULT constant reel set is defined");
        }
    }

    /// <summary>A new array with one new strip per reel of <paramref name="def"/>, each a copy of its symbols.</summary>
    public static string[][] BuildReelsArray(ConstantReelsDefiniton def)
    {
        ArgumentNullException.ThrowIfNull(def);
        return [.. (def.reels ?? []).Select(reel => (string[])(reel?.symbols ?? []).Clone())];
    }

    public string[][]? getScatterConstantReelsDefinitions() => scatterReels;

    /// <summary>The default set for null, else the CUSTOM set of that name (an unknown name: a logged error and null).</summary>
    public string[][]? getConstantReelsDefinitions(string? tag)
    {
        if (tag is null)
        {
            return defaultReels;
        }

        if (reels.TryGetValue(tag, out var set))
        {
            return set;
        }

        log.Error($"Machine '{machineTag}': no CUSTOM constant reel set named '{tag}'");
        return null;
    }

    private void Add(ConstantReelsDefiniton? definition)
    {
        switch (definition?.type)
        {
            case ConstantReelsDefinitonType.CUSTOM when reels.ContainsKey(definition.name ?? string.Empty):
                log.Error($"Machine '{machineTag}': a second CUSTOM constant reel set named '{definition.name}' is ignored");
                break;
            case ConstantReelsDefinitonType.CUSTOM:
                reels.Add(definition.name ?? string.Empty, BuildReelsArray(definition));
                break;
            case ConstantReelsDefinitonType.FREESPINS:
                scatterReels = BuildReelsArray(definition);
                break;
            case ConstantReelsDefinitonType.DEFAULT:
                defaultReels = BuildReelsArray(definition);
                scatterReels ??= defaultReels;
                break;
            default:
                break;
        }
    }
}
