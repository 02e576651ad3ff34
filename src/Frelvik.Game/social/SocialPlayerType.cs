namespace Frelvik.Game.Social;

/// <summary>Who a social player is to the player: themself, a Facebook friend, or someone else.</summary>
public enum SocialPlayerType
{
    ME = 0,
    FRIEND = 1,
    OTHER = 2,
}
