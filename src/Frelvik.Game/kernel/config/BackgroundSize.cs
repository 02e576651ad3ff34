namespace Frelvik.Game.Kernel.Config;

/// <summary>How the web page sizes its background.</summary>
public enum BackgroundSize
{
    AUTO,
    COVER,
    INITIAL,
    LENGTH,
    PERCENTAGE,
    CONTAIN,
}
