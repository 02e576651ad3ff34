using Frelvik.Platform.Core;

namespace Frelvik.Game.App;

// least form: bundle lookup, shared folders, sounds, text assets, media and languages join this with resource loading
/// <summary>Finds templates by name and request tag; here only among the templates registered with the engine.</summary>
public sealed class ResourceManager
{
    private static ResourceManager? instance;

    /// <summary>The single instance, created on first use.</summary>
    public static ResourceManager sharedManager
    {
        get => instance ??= new ResourceManager();
        set => instance = value;
    }

    /// <summary>The template (outside the scene) of <paramref name="name"/> for <paramref name="requestTag"/>, else the untagged one; none after an error.</summary>
    public SceneObject? LoadPrefab(string name, string requestTag)
    {
        var templates = Engine.CurrentOrNull?.Templates;
        var template = templates?.Get(name, requestTag) ?? templates?.Get(name);
        if (template == null)
        {
            LogManager.sharedManager.LogError($"could not find template {name} using request Tag:{requestTag}");
        }

        return template;
    }

    public SceneObject? LoadPrefab(string name) => LoadPrefab(name, string.Empty);
}
