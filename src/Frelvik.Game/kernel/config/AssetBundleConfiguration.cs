namespace Frelvik.Game.Kernel.Config;

/// <summary>One content bundle of the build. A <see cref="version"/> below 1 means built-in content: never downloaded, always loaded.</summary>
public sealed class AssetBundleConfiguration
{
    /// <summary>Bundle name; for a stage bundle also the stage's name.</summary>
    public string name { get; set; } = string.Empty;

    public int version { get; set; }

    public AssetBundleType assetBundleType { get; set; }

    /// <summary>The stage of this bundle is opened from a scene.</summary>
    public bool loadFromScene { get; set; }

    public string sceneFilePath { get; set; } = string.Empty;

    public int webGLVersion { get; set; }

    public bool addStageWithoutContent { get; set; }

    /// <summary>Fetch into the device cache shortly after start-up.</summary>
    public bool preload { get; set; }

    public int getVersion() => version;
}
