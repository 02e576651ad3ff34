namespace Frelvik.Game.Social;

/// <summary>Where a <see cref="FVSocialPlayerAvatar"/> is used; the kind decides which of its parts show.</summary>
public enum SocialPlayerAvatarType
{
    /// <summary>Any player (the all-players grid): level badge and tier icon.</summary>
    FULL = 0,

    /// <summary>A friend: as <see cref="FULL"/>.</summary>
    FRIEND = 1,

    /// <summary>The requester in a friend request box: no level badge, tier icon or name.</summary>
    FRIEND_REQUEST = 2,

    /// <summary>A player the local player sent a friend request that still waits: the pending label.</summary>
    PENDING_FRIEND_REQUEST = 3,

    /// <summary>The sender of a gift waiting to be collected.</summary>
    COLLECT_GIFT = 4,

    /// <summary>A friend a gift can be sent to: the pulsing gift icon.</summary>
    SEND_GIFT = 5,

    /// <summary>Marks the start of the club kinds; not a kind of its own.</summary>
    CLUB_AVATAR_TYPES_MARK = 6,

    CLUB_MEMBER = 7,

    CLUB_ACTIVITY = 8,

    CLUB_OWNER = 9,

    PLAYER_ASK_TO_JOIN_CLUB = 10,

    PLAYER_INVITED_TO_CLUB = 11,

    /// <summary>A player seated beside the reels: the balance box.</summary>
    IN_MACHINE = 12,
}
