namespace Frelvik.Game.Social;

/// <summary>A social player's role in a club.</summary>
public enum SocialClubPlayerType
{
    NO_CLUB = 0,
    CLUB_OWNER = 1,
    CLUB_MEMBER = 2,
    CLUB_ACTIVITY = 3,
    PLAYER_ASK_TO_JOIN_CLUB = 4,
    PLAYER_INVITED_TO_CLUB = 5,
}
