namespace Frelvik.Game.Social;

/// <summary>The sub-tabs of the hub's social page.</summary>
public enum SocialPageTab
{
    ALL = 0,
    FRIENDS = 1,
    FRIENDS_REQUESTS = 2,
}
