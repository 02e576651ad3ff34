namespace Frelvik.Game.Social;

/// <summary>How a social player relates to the player of this device.</summary>
public enum SocialPlayerType
{
    /// <summary>The player of this device.</summary>
    PLAYER_ME = 0,

    /// <summary>A friend in the game.</summary>
    PLAYER_FRIEND = 1,

    /// <summary>A Facebook friend who plays the game.</summary>
    PLAYER_FB_FRIEND = 2,

    /// <summary>Any other player.</summary>
    PLAYER_NON_FRIEND = 3,

    /// <summary>A player the local player sent a friend request that still waits.</summary>
    PLAYER_I_SENT_REQUEST = 4,

    /// <summary>A player whose friend request waits for the local player's answer.</summary>
    PLAYER_WAIT_FOR_MY_APPROVAL = 5,

    /// <summary>A player shown only for viewing (the senders of gifts waiting to be collected).</summary>
    PLAYER_VIEW_ONLY = 6,

    /// <summary>The house player, the game's mascot.</summary>
    VRIM = 7,
}
