namespace Frelvik.Platform.Facebook;

/// <summary>
/// One stand-in account: the network's user id, the access token, the profile name and the address
/// of the profile picture. <see cref="ToString"/> leaves the token out.
/// </summary>
public sealed record FacebookLocalAccount(string UserId, string AccessToken, string Name, string PictureUrl)
{
    public override string ToString() => "stand-in account " + UserId + " (" + Name + ")";
}
