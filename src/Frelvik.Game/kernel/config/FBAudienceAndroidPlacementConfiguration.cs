namespace Frelvik.Game.Kernel.Config;

/// <summary>One Audience Network placement of the Android build and its ad placement id.</summary>
public sealed class FBAudienceAndroidPlacementConfiguration
{
    public string placement { get; set; } = string.Empty;

    public string adPlacementId { get; set; } = string.Empty;
}
