namespace Frelvik.Game.Social;

/// <summary>The player's Facebook details from the last successful fetch; tests set them on the stand-in.</summary>
public sealed class FacebookDetails
{
    /// <summary>The profile's "name"; empty until a fetch (or a test) sets it.</summary>
    public string fullName { get; set; } = string.Empty;
}
