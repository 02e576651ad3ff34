using Frelvik.Game.Kernel.Logging;

namespace Frelvik.Game.Content;

public sealed partial class ResourceManager
{
    /// <summary>
    /// The built-in JSON asset at <paramref name="requestTag"/>/<paramref name="name"/> (the file
    /// "resources/&lt;tag&gt;/&lt;name&gt;.json"), or null with "could not find json: " when there is none.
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
