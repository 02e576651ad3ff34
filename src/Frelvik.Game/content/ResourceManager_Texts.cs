using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    /// <summary>The folder of <see cref="root"/> that holds the build's plain text resources.</summary>
    public const string TEXT_RESOURCES_FOLDER = "texts";

    /// <summary>
    /// The build's plain text resource <paramref name="name"/> (the file "resources/texts/&lt;name&gt;.txt"),
    /// or null, logged, when there is none.
    /// </summary>
    public string? LoadTextResource(string name)
    {
        var file = Path.Combine(root, TEXT_RESOURCES_FOLDER, name + ".txt");
        if (IsPlainSegment(name) && File.Exists(file))
        {
            return File.ReadAllText(file);
        }

        LogManager.sharedManager.LogError("could not find text resource: " + name);
        return null;
    }

    /// <summary>
    /// The built-in JSON asset <paramref name="name"/> under <paramref name="requestTag"/> (the file
    /// "resources/&lt;tag&gt;/&lt;name&gt;.json"), or null, logged, when there is none. A bundle's copy
    /// of the same asset is its text asset of that name.
    /// </summary>
    public string? LoadJsonAsset(string name, string requestTag)
    {
        var file = Path.Combine(root, requestTag, name + ".json");
        if (IsPlainSegment(requestTag) && IsPlainSegment(name) && File.Exists(file))
        {
            return File.ReadAllText(file);
        }

        LogManager.sharedManager.LogError("could not find json: " + requestTag + "/" + name);
        return null;
    }
}
