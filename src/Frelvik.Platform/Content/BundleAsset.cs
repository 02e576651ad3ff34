namespace Frelvik.Platform.Content;

/// <summary>One asset listed in a bundle: the name it is loaded by, its kind and its path in the archive.</summary>
public sealed record BundleAsset(string Name, AssetKind Kind, string Path)
{
    internal const string TemplateExtension = ".template.json";

    internal const string GraphExtension = ".graph.json";

    private static readonly string[] TextExtensions = [".txt", ".json", ".xml", ".csv"];

    /// <summary>The kind and load name of an archive path: "ui/stage.template.json" is template "ui/stage", "fx/coins.graph.json" graph "fx/coins".</summary>
    internal static BundleAsset FromPath(string path)
    {
        if (path.EndsWith(TemplateExtension, StringComparison.OrdinalIgnoreCase))
        {
            return new BundleAsset(path[..^TemplateExtension.Length], AssetKind.Template, path);
        }

        if (path.EndsWith(GraphExtension, StringComparison.OrdinalIgnoreCase))
        {
            return new BundleAsset(path[..^GraphExtension.Length], AssetKind.Graph, path);
        }

        var extension = System.IO.Path.GetExtension(path).ToLowerInvariant();
        var stem = path[..^extension.Length];
        if (extension == ".wav")
        {
            return new BundleAsset(stem, AssetKind.Clip, path);
        }

        return TextExtensions.Contains(extension)
            ? new BundleAsset(stem, AssetKind.Text, path)
            : new BundleAsset(path, AssetKind.Bytes, path);
    }
}
