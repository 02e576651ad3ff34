namespace Frelvik.Game.Kernel.Network;

/// <summary>
/// The ids an install sends beside its token that the game server binds to the first player
/// sending them (the player's device id, a Facebook id). When the server no longer knows the
/// install's token, the handshake that follows gives the install a new player while those ids
/// stay bound to the player it had, so <see cref="ServerIdentity"/> asks this port, which the
/// player floor installs in <see cref="ServerIdentity.Claims"/>, for fresh ones. Loop thread.
/// </summary>
public interface IInstallClaims
{
    /// <summary>
    /// A handshake after the server refused the install's token gave it a new server player: stores
    /// fresh ids for it (before its token is stored) and returns each value that requests built
    /// before must no longer carry, with its successor.
    /// </summary>
    IReadOnlyList<KeyValuePair<string, string>> ForNewPlayer();
}
