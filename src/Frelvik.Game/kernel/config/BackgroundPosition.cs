namespace Frelvik.Game.Kernel.Config;

/// <summary>How the web page places its background.</summary>
public enum BackgroundPosition
{
    PERCENTAGE,
    LOCATION_PX,
    INITIAL,
}
