namespace Frelvik.Platform.Facebook;

/// <summary>
/// The access token of a log-in: the network's user id, the token text and the permissions granted.
/// The token text is a secret of the player's account: <see cref="ToString"/> leaves it out.
/// </summary>
public sealed class FacebookAccessToken(string userId, string tokenString, IReadOnlyList<string> permissions)
{
    public string UserId { get; } = userId ?? string.Empty;

    public string TokenString { get; } = tokenString ?? string.Empty;

    public IReadOnlyList<string> Permissions { get; } = permissions ?? [];

    public override string ToString() => "access token of " + UserId;
}
