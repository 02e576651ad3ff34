namespace Frelvik.Game.Rewards.Gifts;

/// <summary>The friends gifts screen's tab: the gifts tab or the requests tab.</summary>
public enum GIFT_CONTEXT
{
    SEND = 0,
    REQUEST = 1,
}
