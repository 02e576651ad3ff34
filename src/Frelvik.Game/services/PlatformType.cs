namespace Frelvik.Game.Services;

/// <summary>The platform the outside analytics service is told of; the numbers are part of the contract.</summary>
public enum PlatformType
{
    ANDROID = 0,
    IPHONE = 1,
    IPAD = 2,
    AMAZON = 3,
    EDITOR = 4,
}
