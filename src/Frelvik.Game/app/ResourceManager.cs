using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

// least form: content bundles, sounds and languages come with content; templates are the engine's built-in ones
/// <summary>Templates asked for by name plus request tag (a stage's name for the stage's own, a machine's tag for its assets).</summary>
public static class ResourceManager
{
    /// <summary>The template registered under <paramref name="name"/> and <paramref name="tag"/>, or null (logged).</summary>
    public static SceneObject? LoadPrefab(string name, string tag)
    {
        var template = Engine.Current.Templates.Get(name, tag);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"ResourceManager: no template '{name}' for '{tag}'");
        }

        return template;
    }

    /// <summary>Looks the template up and hands it to <paramref name="callback"/> in the next frame (null when missing).</summary>
    public static void LoadPrefabAsync(string name, string tag, Action<SceneObject?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Engine.Current.Routines.Start(Load(name, tag, callback));
    }

    /// <summary>The device's language code; this form always answers English.</summary>
    public static string getDeviceLanguageCode() => "en";

    private static System.Collections.IEnumerator Load(string name, string tag, Action<SceneObject?> callback)
    {
        yield return null;
        callback(LoadPrefab(name, tag));
    }
}
