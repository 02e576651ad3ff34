namespace Frelvik.Game.Social;

/// <summary>The player's Facebook details from the last fully read details reply.</summary>
public sealed class FacebookDetails
{
    public string id { get; init; } = string.Empty;

    public string firstName { get; init; } = string.Empty;

    public string lastName { get; init; } = string.Empty;

    /// <summary>The profile's "name".</summary>
    public string fullName { get; init; } = string.Empty;

    public string profilePicUrl { get; init; } = string.Empty;
}
