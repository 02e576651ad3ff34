namespace Frelvik.Game.Social;

/// <summary>What a <see cref="SocialToastMessage"/> carries; the kind decides its icon, picture and buttons.</summary>
public enum SocialToastMessageType
{
    /// <summary>A player's message with the player's picture.</summary>
    PLAYER_AVATAR = 0,

    /// <summary>A club message with the club icon.</summary>
    CLUB = 1,

    /// <summary>A centred social text with the social icon.</summary>
    SOCIAL = 2,

    /// <summary>A centred text of the house player with its icon.</summary>
    VRIM = 3,

    /// <summary>A machine-room invitation with join and cancel.</summary>
    JOIN_ROOM_REQUEST = 4,

    DEBUG = 5,
}
