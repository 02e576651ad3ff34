using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Templates;
using Frelvik.Platform.Audio;
using Frelvik.Platform.Content;

namespace Frelvik.Game.Content;

/// <summary>
/// Finds templates, flow graphs, sounds and text assets by name and request tag: in the bundles in memory,
/// among the built-in assets (templates and graphs registered with the engine under the tag, text files in
/// the build's "resources/&lt;tag&gt;/" folder), in the bundles of the stage's requirements and in the
/// build's shared folder, in a fixed order. Keeps no cache of its own. Also extracts videos from
/// downloaded bundles and follows the device language. Loop thread only.
/// </summary>
public sealed partial class ResourceManager : IPrefabLoader
{
    public const string VIDEO_FILE_EXTENSION = ".mp4";
    public const string SHARED_SOUNDS_FOLDER_SUFFIX = "_sounds";

    /// <summary>Request tag under which templates read from a bundle are registered with the engine.</summary>
    public const string BUNDLE_TEMPLATE_TAG_PREFIX = "bundle:";

    private readonly string root;

    /// <summary>A manager over the built-in text assets in <paramref name="root"/>; videos go to <paramref name="mediaFolder"/> (none without one).</summary>
    public ResourceManager(string root, string? mediaFolder = null)
    {
        this.root = root;
        MediaFolder = mediaFolder;
    }

    /// <summary>Where the run's manager is kept.</summary>
    public static readonly ServiceSlot<ResourceManager> Slot = new ServiceSlot<ResourceManager>("ResourceManager.sharedManager").Mirroring(PrefabLoader.Slot);

    /// <summary>The run's manager; installed by the host.</summary>
    public static ResourceManager sharedManager => Slot.Value;

    /// <summary>
    /// The component kinds a downloaded template may name. The engine's own kinds until the app installs
    /// the game's full list at start-up (the game's content kinds live above this floor).
    /// </summary>
    public ComponentCatalog Catalog { get; set; } = ComponentCatalog.CreateDefault();

    /// <summary>Built-in sounds, looked up as "tag/name" and then by bare name; none when null.</summary>
    public SoundLibrary? BuiltInSounds { get; set; }

    /// <summary>The device's media folder for extracted videos; null when this run keeps none.</summary>
    public string? MediaFolder { get; }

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

    // Without a bundle manager (a tool or test that loads no bundles) no bundle is in memory.
    private static Bundle? LoadedBundle(string name) => AssetBundleManager.Slot.ValueOrNull?.GetLoadedBundle(name);

    private static IEnumerable<string> RequiredBundlesOf(string tag) =>
        (GameConfig.data?.getStageRequirements(tag)?.requiredAssetBundles ?? []).Where(b => b != tag);

    /// <summary>The shared folder when the download-on-initialize configuration sends lookups of <paramref name="tag"/> there; else null.</summary>
    private static string? SharedFolderFor(string tag)
    {
        var config = GameConfig.data;
        var shared = config?.SharedPrefabFolder ?? string.Empty;
        return config != null && config.DownloadbaleAssetsOnInitializeServiceConfiguration.IsEnabled && shared.Length > 0 && tag != shared ? shared : null;
    }
}
