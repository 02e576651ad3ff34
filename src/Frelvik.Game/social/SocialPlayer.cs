namespace Frelvik.Game.Social;

/// <summary>A player as the social hub sees them: the coins shown on their card and their stock avatar (0: none, the Facebook picture shows).</summary>
public sealed class SocialPlayer
{
    public long Balance { get; set; }

    public int Profile_pic_id { get; set; }

    /// <summary>The name on the player's card; null when the social service has none.</summary>
    public string? Name { get; set; }
}
