namespace Frelvik.Game.Kernel.Config;

/// <summary>The build's trail-map settings the toolkit reads.</summary>
public sealed class TrailConfiguration
{
    /// <summary>Screens keep their size on the window whatever the main camera's zoom (see <c>Screen</c>).</summary>
    public bool IsDynamicViewAccordingAspectRatio { get; set; }

    /// <summary>The trail lobby's stage and bundle name; empty: the build has no trail lobby.</summary>
    public string LobbyTag { get; set; } = string.Empty;
}
