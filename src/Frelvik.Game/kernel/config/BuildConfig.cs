namespace Frelvik.Game.Kernel.Config;

/// <summary>Per-build settings of the build itself: the web build's page layout.</summary>
public sealed class BuildConfig
{
    public BuildConfigWebGL webGLConfig { get; set; } = new();
}
