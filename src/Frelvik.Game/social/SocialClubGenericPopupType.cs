namespace Frelvik.Game.Social;

/// <summary>The kinds of the clubs' confirmation popup.</summary>
public enum SocialClubGenericPopupType
{
    OPEN_CLUB_COST = 0,
    OPEN_CLUB_24_HOURS = 1,
    FIRST_OPEN_CLUB_REWARD = 2,
    LEAVE_CLUB = 3,
}
