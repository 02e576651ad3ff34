namespace Frelvik.Platform.Content;

/// <summary>What an asset in a bundle is, chosen by the file extension inside the archive.</summary>
public enum AssetKind
{
    /// <summary>An object-tree description (".template.json"), built with <see cref="TemplateBuilder"/>.</summary>
    Template,

    /// <summary>UTF-8 text (".txt", ".json", ".xml", ".csv").</summary>
    Text,

    /// <summary>Raw bytes (anything, pictures included).</summary>
    Bytes,

    /// <summary>A sound (".wav", 16-bit PCM).</summary>
    Clip,

    /// <summary>A flow-graph description (".graph.json"), built with <see cref="Graphs.Data.GraphBuilder"/>.</summary>
    Graph,
}
