namespace Frelvik.Game.Kernel.Config;

/// <summary>How the web page repeats its background.</summary>
public enum BackgroundRepeat
{
    REPEAT,
    REPEAT_X,
    REPEAT_Y,
    NO_REPEAT,
    INITIAL,
}
