using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Record;

/// <summary>
/// All the player's writes of one game action (a spin's stake, win, XP and counters; a gamble's
/// bet and win) as one commit of the settings store: killed or failed at any moment, the store
/// holds the state before the action or after it, never a stake without its outcome. Calls
/// inside one join it. Loop thread only.
/// </summary>
public static class PlayerCommit
{
    /// <summary>
    /// Runs <paramref name="work"/> in one store transaction. When it throws, or the commit fails,
    /// nothing of it is stored, the record of <paramref name="player"/> reads back what the store
    /// holds (so a later save cannot commit half of the action from memory) and the exception goes
    /// on. Without an installed store the work runs as it is (a player that stores nothing).
    /// </summary>
    public static void Run(IPlayer? player, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (!PlayerPreferencesWriter.HasStore)
        {
            work();
            return;
        }

        try
        {
            PlayerPreferencesWriter.RunInTransaction(work);
        }
        catch
        {
            Reload(player);
            throw;
        }
    }

    private static void Reload(IPlayer? player)
    {
        var owner = player is SealedPlayer sealedPlayer ? sealedPlayer.Wrapped : player;
        if (owner is not Player record)
        {
            return;
        }

        try
        {
            record.load();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The action's own failure is the one to report; the record keeps its values.
            PlayerPreferencesWriter.Log.Error("The player could not be read back after a failed commit: " + e.Message);
        }
    }
}
