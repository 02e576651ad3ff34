namespace Frelvik.Game.Kernel.Config;

/// <summary>The build's trail-map settings.</summary>
public sealed class TrailConfiguration
{
    /// <summary>Screens keep their size on the window whatever the main camera's zoom (see <c>Screen</c>).</summary>
    public bool IsDynamicViewAccordingAspectRatio { get; set; }

    /// <summary>The trail lobby's stage and bundle name; empty: the build has no trail lobby.</summary>
    public string LobbyTag { get; set; } = string.Empty;

    /// <summary>The sibling trail's first-time screen template.</summary>
    public string FirstTimeExperienceScreenTrailName { get; set; } = "YaltorFirstTimeExperienceScreenTrail";

    /// <summary>The request tag of the sibling trail's shared templates.</summary>
    public string LobbyRequestTag { get; set; } = "yaltorslotsnewlobby";

    /// <summary>The sibling trail's first-time screen in the machine.</summary>
    public string FirstTimeExperienceScreenTrailMachine { get; set; } = "YaltorFirstTimeExperienceScreenTrailMachine";
}
