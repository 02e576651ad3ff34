namespace Frelvik.Game.SpinEngine.ReelData;

/// <summary>What a strip set of a machine's own constant reels is for.</summary>
public enum ConstantReelsDefinitonType
{
    DEFAULT = 0,
    FREESPINS = 1,
    CUSTOM = 2,
}
