namespace Frelvik.Game.Social;

/// <summary>The social hub's four tabs.</summary>
public enum SocialHubTab
{
    SOCIAL = 0,
    GIFTS = 1,
    CLUBS = 2,
    CHAT = 3,
}
