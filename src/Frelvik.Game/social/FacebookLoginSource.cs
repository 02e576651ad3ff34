namespace Frelvik.Game.Social;

/// <summary>The placements a Facebook log-in is reported from.</summary>
public static class FacebookLoginSource
{
    public const string Machine = "machine";
}
