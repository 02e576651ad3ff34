namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The ids an install sends beside its token that the game server binds to the first player
/// sending them (the player's device id, a Facebook id). A handshake gives the install a player
/// those ids may not belong to, so <see cref="ServerIdentity"/> asks this port, which the player
/// floor installs in <see cref="ServerIdentity.Claims"/>, for fresh ones. Loop thread.
/// </summary>
public interface IInstallClaims
{
    /// <summary>
    /// A handshake gave the install a server player: stores fresh ids for it (before its token is
    /// stored) and returns each value that requests built before must no longer carry, with its
    /// successor. <paramref name="tokenRefused"/> tells that the server no longer knew the install's
    /// token, so the player the install had is lost to it, rather than that the install had none.
    /// </summary>
    IReadOnlyList<KeyValuePair<string, string>> ForNewPlayer(bool tokenRefused);
}
