namespace Frelvik.Game.Social;

/// <summary>The placements and profile types of the social hub's reports.</summary>
public static class SocialReport
{
    public const string Machine = "machine";

    /// <summary>The report's name for a profile of <paramref name="type"/>.</summary>
    public static string GetPlayerProfileType(SocialPlayerType type) => type switch
    {
        SocialPlayerType.ME => "my_profile",
        SocialPlayerType.FRIEND => "friend_profile",
        _ => "other_profile",
    };
}
