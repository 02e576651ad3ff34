namespace Frelvik.Game.App;

/// <summary>How the web page places its background.</summary>
public enum BackgroundPosition
{
    PERCENTAGE,
    LOCATION_PX,
    INITIAL,
}
