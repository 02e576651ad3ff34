namespace Frelvik.Game.Social;

/// <summary>The sub-tabs of the hub's gifts page.</summary>
public enum GiftsPageTab
{
    COLLECT = 0,
    SEND = 1,
}
