using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

// least form: content bundles, sounds, languages and the resource conversion table are missing;
// templates are the engine's built-in ones and text assets come from the resources folder of the build output.

/// <summary>Finds templates and text assets by name and request tag.</summary>
public sealed class ResourceManager
{
    private static readonly ResourceManager Default = new(Path.Combine(AppContext.BaseDirectory, "resources"));

    private readonly string root;

    public ResourceManager(string root)
    {
        this.root = root;
    }

    public static ResourceManager sharedManager => Default;

    /// <summary>The built-in template of that name registered for <paramref name="tag"/>, or null (logged).</summary>
    public SceneObject? LoadPrefab(string name, string tag)
    {
        var template = Engine.Current.Templates.Get(name, tag);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"ResourceManager: no template '{name}' for '{tag}'");
        }

        return template;
    }

    /// <summary>Looks the template up in a step-wise routine and calls <paramref name="callback"/> once, a frame later.</summary>
    public void LoadPrefabAsync(string name, string tag, Action<SceneObject?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Engine.Current.Routines.Start(Load(name, tag, callback));
    }

    public string getDeviceLanguageCode() => "en";

    public void ProcessDownloadedBundle(Frelvik.Platform.Content.Bundle bundle, string bundleName, bool localDownload)
    {
    }

    /// <summary>The built-in text asset at <paramref name="requestTag"/>/<paramref name="name"/>, or null with "could not find xml: ".</summary>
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

    private System.Collections.IEnumerator Load(string name, string tag, Action<SceneObject?> callback)
    {
        yield return null;
        callback(LoadPrefab(name, tag));
    }
}
