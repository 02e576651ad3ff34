namespace Frelvik.Game.App;

// least form: templates, sounds, content bundles and the resource conversion table are missing;
// only the built-in text resources are served, from the resources folder of the build output.

/// <summary>Resources loaded by name and content tag.</summary>
public sealed class ResourceManager
{
    private static readonly ResourceManager Default = new(Path.Combine(AppContext.BaseDirectory, "resources"));

    private readonly string root;

    public ResourceManager(string root)
    {
        this.root = root;
    }

    /// <summary>The manager over the built-in resources shipped with the build.</summary>
    public static ResourceManager sharedManager => Default;

    /// <summary>
    /// The built-in text resource at <paramref name="requestTag"/> + "/" + <paramref name="name"/>
    /// (the file "{name}.xml" in that folder); null with the error "could not find xml: " and the path when there is none.
    /// </summary>
    public string? LoadTextAsset(string name, string requestTag)
    {
        var file = Path.Combine(root, requestTag, name + ".xml");
        if (IsPlainSegment(requestTag) && IsPlainSegment(name) && File.Exists(file))
        {
            return File.ReadAllText(file);
        }

        LogManager.sharedManager.LogError("could not find xml: " + requestTag + "/" + name);
        return null;
    }

    // Tags and names are single folder and file names; anything that would leave the resources folder is not a resource.
    private static bool IsPlainSegment(string segment) =>
        segment.Length > 0 && segment != "." && segment != ".." && segment.IndexOfAny(['/', '\\', ':']) < 0;
}
