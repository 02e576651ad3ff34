namespace Frelvik.Game.Kernel.Config;

/// <summary>iOS launch screen kind.</summary>
public enum eIOSLaunchScreenType
{
    DEFAULT = 0,
    NONE = 1,
}
