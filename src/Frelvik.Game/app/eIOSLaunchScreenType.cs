namespace Frelvik.Game.App;

/// <summary>iOS launch screen kind.</summary>
public enum eIOSLaunchScreenType
{
    DEFAULT = 0,
    NONE = 1,
}
