namespace Frelvik.Game.Kernel.Config;

/// <summary>The build's trail-map settings the toolkit reads.</summary>
public sealed class TrailConfiguration
{
    /// <summary>Screens keep their size on the window whatever the main camera's zoom (see <c>Screen</c>).</summary>
    public bool IsDynamicViewAccordingAspectRatio { get; set; }
}
