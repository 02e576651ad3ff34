namespace Frelvik.Game.Content;

/// <summary>
/// Variant machines that share another machine's assets: a template of variant N is found under
/// its name with the suffix "_N" in the shared machine's assets; sounds are shared without suffix.
/// </summary>
public static class ResourceConversionTable
{
    private static readonly string[] SharedMachines = ["voravididedirivavor", "fv_goldentreasure"];

    /// <summary>Request tag → (asset tag, name suffix).</summary>
    public static readonly IReadOnlyDictionary<string, (string AssetTag, string Suffix)> machineTagToAssetPrefixTable = SharedMachines
        .SelectMany(m => Enumerable.Range(1, 5).Select(i => (Key: $"{m}_{i}", Value: (m, $"_{i}"))))
        .ToDictionary(e => e.Key, e => e.Value, StringComparer.Ordinal);

    /// <summary>Request tag → asset tag, for sounds.</summary>
    public static readonly IReadOnlyDictionary<string, string> soundRequestTagConversionTable = machineTagToAssetPrefixTable
        .ToDictionary(e => e.Key, e => e.Value.AssetTag, StringComparer.Ordinal);
}
