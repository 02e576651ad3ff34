using System.Text;
using Frelvik.Platform.Core;
using Frelvik.Platform.Graphs.Data;

namespace Frelvik.Platform.Content;

/// <summary>
/// An opened bundle: list its assets and load them by name and kind, at once or in the
/// background. Bundles hold data only: templates and graphs are descriptions built from registered
/// component, graph and node kinds, never code. Loads after <see cref="Unload"/> answer null with a logged error.
/// </summary>
public sealed class Bundle
{
    private readonly BundleArchive archive;
    private readonly EngineLog log;
    private readonly Dictionary<(string, AssetKind), BundleAsset> assets = [];
    private volatile bool unloaded;

    internal Bundle(string name, int version, BundleArchive archive, EngineLog log)
    {
        Name = name;
        Version = version;
        this.archive = archive;
        this.log = log;
        foreach (var path in archive.EntryNames)
        {
            var asset = BundleAsset.FromPath(path);
            assets.TryAdd((asset.Name, asset.Kind), asset);
            if (asset.Kind != AssetKind.Bytes)
            {
                // Every asset can also be read as raw bytes under its full path.
                assets.TryAdd((path, AssetKind.Bytes), asset with { Name = path, Kind = AssetKind.Bytes });
            }
        }
    }

    public string Name { get; }

    public int Version { get; }

    public bool IsLoaded => !unloaded;

    /// <summary>Every asset, in archive order.</summary>
    public IReadOnlyList<BundleAsset> ListAssets() => archive.EntryNames.Select(BundleAsset.FromPath).ToList();

    public bool Contains(string name, AssetKind kind) => assets.ContainsKey((name, kind));

    /// <summary>Loads an asset: a <see cref="TemplateDocument"/>, a <see cref="GraphDocument"/>, a string, a byte array or a <see cref="WaveData"/>; null when missing or unreadable (logged).</summary>
    public object? Load(string name, AssetKind kind)
    {
        if (unloaded)
        {
            log.Error($"Bundle '{Name}' was unloaded; cannot load '{name}'.");
            return null;
        }

        if (!assets.TryGetValue((name, kind), out var asset))
        {
            return null;
        }

        var bytes = archive.Read(asset.Path);
        if (bytes is null)
        {
            return null;
        }

        return kind switch
        {
            AssetKind.Template => TemplateDocument.Parse(Encoding.UTF8.GetString(bytes), $"{Name}/{asset.Path}", log),
            AssetKind.Graph => GraphDocument.Parse(Encoding.UTF8.GetString(bytes), $"{Name}/{asset.Path}", log),
            AssetKind.Text => Encoding.UTF8.GetString(bytes),
            AssetKind.Clip => WaveData.TryRead(bytes, out var wave, out var error) ? wave : LogNull($"Sound '{asset.Path}' in '{Name}': {error}"),
            _ => bytes,
        };
    }

    public TemplateDocument? LoadTemplate(string name) => Load(name, AssetKind.Template) as TemplateDocument;

    public GraphDocument? LoadGraph(string name) => Load(name, AssetKind.Graph) as GraphDocument;

    public string? LoadText(string name) => Load(name, AssetKind.Text) as string;

    public byte[]? LoadBytes(string name) => Load(name, AssetKind.Bytes) as byte[];

    public WaveData? LoadClip(string name) => Load(name, AssetKind.Clip) as WaveData;

    /// <summary>Loads in the background; a routine can yield the operation and then read its result on the loop.</summary>
    public AssetLoadOperation LoadAsync(string name, AssetKind kind) => new(Task.Run(() => Load(name, kind)));

    /// <summary>Releases the archive; assets already loaded stay usable.</summary>
    public void Unload()
    {
        unloaded = true;
        archive.Dispose();
    }

    private object? LogNull(string message)
    {
        log.Error(message);
        return null;
    }
}
