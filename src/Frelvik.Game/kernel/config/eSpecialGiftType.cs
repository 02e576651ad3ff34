namespace Frelvik.Game.Kernel.Config;

/// <summary>What a special gift's popup shows: the server's pictures, or the build's own art.</summary>
public enum eSpecialGiftType
{
    /// <summary>Gifts carry the server's background and currency pictures; without them they are credited with no popup.</summary>
    DynamicGraphics = 0,

    /// <summary>Gifts carry no pictures; the popup's art is the build's.</summary>
    StaticGraphics = 1,
}
