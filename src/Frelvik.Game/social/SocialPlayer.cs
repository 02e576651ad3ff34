using Frelvik.Game.Machines.Ports;

namespace Frelvik.Game.Social;

/// <summary>A player as the social hub sees them: the coins shown on their card and their stock avatar (0: none, the Facebook picture shows).</summary>
public sealed partial class SocialPlayer : IMachineRoomPlayer
{
    public long Balance { get; set; }

    public int Profile_pic_id { get; set; }

    /// <summary>The name on the player's card; null when the social service has none.</summary>
    public string? Name { get; set; }

    /// <summary>The level on the player's card; 0 when the social service has none (the player's own card reads the player's record).</summary>
    public int Level { get; set; }

    /// <summary>The player's loyalty tier number, from 1; 0 when unknown (the player's own card reads the loyalty program).</summary>
    public int LoyaltyTier { get; set; }

    /// <summary>Who the player is to the player of this device.</summary>
    public SocialPlayerType SocialPlayerType { get; set; } = SocialPlayerType.OTHER;

    /// <summary>The machine room the player sits in (the player's own profile only).</summary>
    public SocialRoom SocialRoom { get; } = new();
}
