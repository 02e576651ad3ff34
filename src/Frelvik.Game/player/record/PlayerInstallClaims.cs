using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Data;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Record;

/// <summary>
/// The player's side of a handshake that gave the install a new server player after the server
/// refused its token (<see cref="IInstallClaims"/>): the player it had is lost to this install and
/// keeps the ids the install sent for it. The player takes a fresh device id and drops a Facebook
/// id it held (bound to that player); its local state is kept and goes to the new player with the
/// next upload, and a restore from the server that was waiting (the settings store lost the local
/// player too) has nothing to restore, so the install starts as a new player. Both are logged. The
/// app root installs it for its player. Loop thread.
/// </summary>
public sealed class PlayerInstallClaims(Player player) : IInstallClaims
{
    public IReadOnlyList<KeyValuePair<string, string>> ForNewPlayer()
    {
        var replaced = new List<KeyValuePair<string, string>> { new(player.getDeviceId(), player.renewDeviceId()) };
        var facebookId = player.getFacebookID();
        if (facebookId is not ("" or FacebookData.NOT_CONNECTED))
        {
            player.setFacebookID(FacebookData.NOT_CONNECTED);
            replaced.Add(new(facebookId, FacebookData.NOT_CONNECTED));
        }

        if (PlayerPreferencesSyncer.Slot.ValueOrNull is { RestoreFromServer: true } syncer)
        {
            syncer.RestoreFromServer = false;
            LogManager.sharedManager.LogWarnning("The game server does not know this install's token, and the settings store lost the local player: the install starts as a new player (a new server player and device id).");
        }
        else
        {
            LogManager.sharedManager.LogWarnning("The game server does not know this install's token: the install goes on as a new server player with a new device id; its local state is kept and uploaded to that player.");
        }

        return replaced;
    }
}
