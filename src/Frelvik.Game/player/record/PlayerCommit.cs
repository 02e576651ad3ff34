using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Players.Record;

/// <summary>
/// All the player's writes of one game action (a spin's stake, win, XP and counters; a gamble's
/// bet and win) as one commit of the settings store: killed or failed at any moment, the store
/// holds the state before the action or after it, never a stake without its outcome. Calls
/// inside one join it. While an action runs, the records it changes save once, at its end
/// (inside the same commit), however many times they change. Loop thread only; the state of a
/// running action is the calling thread's own, so the simulator's players on other threads keep apart.
/// </summary>
public static class PlayerCommit
{
    private static readonly Action runOutermost = RunOutermost;

    [ThreadStatic]
    private static List<GameData>? deferred;

    [ThreadStatic]
    private static Action? outermostWork;

    [ThreadStatic]
    private static int depth;

    [ThreadStatic]
    private static List<Action>? afterCommit;

    /// <summary>
    /// Runs <paramref name="work"/> in one store transaction. When it throws, or the commit fails,
    /// nothing of it is stored, the record of <paramref name="player"/> reads back what the store
    /// holds (so a later save cannot commit half of the action from memory) and the exception goes
    /// on; its held quick-hit pots and its casino model read back too. Without an installed store the work runs as it is (a player that stores nothing).
    /// </summary>
    public static void Run(IPlayer? player, Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (!PlayerPreferencesWriter.HasStore)
        {
            work();
            return;
        }

        if (PlayerPreferencesWriter.StoreDiscards)
        {
            RunDiscarded(player, work);
            return;
        }

        var outer = depth == 0;
        if (outer)
        {
            StoreIfNeverStored(player);
        }

        var before = outermostWork;
        depth++;
        try
        {
            if (outer)
            {
                outermostWork = work;
                PlayerPreferencesWriter.RunInTransaction(runOutermost);
            }
            else
            {
                PlayerPreferencesWriter.RunInTransaction(work);
            }
        }
        catch
        {
            if (outer)
            {
                depth = 0;
                outermostWork = before;
                deferred?.Clear();
                afterCommit?.Clear();
            }

            Reload(player);
            throw;
        }
        finally
        {
            if (outer)
            {
                depth = 0;
                outermostWork = before;
            }
            else
            {
                depth--;
            }
        }

        if (outer)
        {
            RunAfterCommit();
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> once the running action's commit is made (at once when no
    /// action runs); a failed or undone action drops it. Asked again for the same delegate within
    /// one action, it runs once. For what must only leave the game with the action stored: an
    /// upload of what the store holds.
    /// </summary>
    public static void AfterCommit(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        if (depth == 0)
        {
            work();
            return;
        }

        afterCommit ??= [];
        if (!afterCommit.Contains(work))
        {
            afterCommit.Add(work);
        }
    }

    /// <summary>
    /// True when a game action has no commit to make: no store is installed, or the installed one
    /// keeps nothing. The caller may then run the action itself, as <see cref="Run"/> would, and on
    /// a failure call <see cref="Undone"/> before the exception goes on.
    /// </summary>
    public static bool CommitsNothing => !PlayerPreferencesWriter.HasStore || PlayerPreferencesWriter.StoreDiscards;

    /// <summary>
    /// After an action that ran without a commit failed: over a store that keeps nothing the record
    /// of <paramref name="player"/> reads back as after an undone commit; without a store nothing is done.
    /// </summary>
    public static void Undone(IPlayer? player)
    {
        if (PlayerPreferencesWriter.HasStore)
        {
            Reload(player);
        }
    }

    /// <summary>
    /// Why the player's store cannot keep what the game does just now (its disk is full, its file
    /// refuses writes); null while it can, and always without a store. Game actions that must be
    /// kept (a spin) are refused while it is set.
    /// </summary>
    public static SettingsWriteFailure? StoreFailure => PlayerPreferencesWriter.HasStore ? PlayerPreferencesWriter.WriteFailure : null;

    /// <summary>
    /// Waits until every action committed so far is on disk (the on-disk store writes a commit on
    /// its own thread moments after it returns): true then, at once without a store or over one
    /// that writes as it goes. False when the store cannot write it now (the failure is logged):
    /// the caller then gives the action up with <see cref="GiveUpUnstored"/> before showing it.
    /// </summary>
    public static bool WaitUntilStored() => !PlayerPreferencesWriter.HasStore || PlayerPreferencesWriter.Flush();

    /// <summary>
    /// After <see cref="WaitUntilStored"/> answered false, right after the action's commit: the
    /// store gives that commit up, and the record of <paramref name="player"/> (its held quick-hit
    /// pots and its casino model too) reads back what the store holds, so memory holds the stored state again; true
    /// then. False when the commit reached the disk meanwhile: the action is stored and goes on.
    /// </summary>
    public static bool GiveUpUnstored(IPlayer? player)
    {
        if (!PlayerPreferencesWriter.HasStore || !PlayerPreferencesWriter.TakeBackLastCommit())
        {
            return false;
        }

        Reload(player);
        return true;
    }

    /// <summary>While <see cref="StoreFailure"/> is set: the store tries a write at once; true when it writes again (and at once while it does).</summary>
    public static bool TryStoreAgain() => !PlayerPreferencesWriter.HasStore || PlayerPreferencesWriter.TryWriteAgain();

    /// <summary>
    /// Called by a record's save: inside an action, notes the record to be written at the
    /// action's end and answers true; otherwise false, and the record writes at once.
    /// </summary>
    internal static bool Defer(GameData data)
    {
        if (depth == 0)
        {
            return false;
        }

        deferred ??= [];
        if (!deferred.Contains(data))
        {
            deferred.Add(data);
        }

        return true;
    }

    /// <summary>Drops a deferred save of <paramref name="data"/>: it was just read back from the store.</summary>
    internal static void Forget(GameData data) => deferred?.Remove(data);

    // A store that keeps nothing has no commit to make: the work runs as it is, and a failure
    // reads the record back as it would after an undone commit.
    private static void RunDiscarded(IPlayer? player, Action work)
    {
        try
        {
            work();
        }
        catch
        {
            Reload(player);
            throw;
        }
    }

    private static void RunAfterCommit()
    {
        if (afterCommit is not { Count: > 0 } due)
        {
            return;
        }

        var works = due.ToArray();
        due.Clear();
        foreach (var work in works)
        {
            work();
        }
    }

    private static void RunOutermost()
    {
        outermostWork!();

        // The records' writes join the action's commit; a failing write dooms it like any other.
        if (deferred is not { } records)
        {
            return;
        }

        for (var i = 0; i < records.Count; i++)
        {
            records[i].WriteDeferred();
        }

        records.Clear();
    }

    // A record whose values never reached the store reads nothing back after an undone action and
    // would keep the action's changes in memory (a later save would store them): it is stored first.
    private static void StoreIfNeverStored(IPlayer? player)
    {
        var owner = player is SealedPlayer sealedPlayer ? sealedPlayer.Wrapped : player;
        if (owner is Player record && !PlayerPreferencesWriter.HasKey(GameData.BALANCE_ENTRY_TAG))
        {
            record.gameData.save();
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
            record.readBackQuickHitPots();
            record.CasinoPlayerData?.ReadBackStored();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The action's own failure is the one to report; the record keeps its values.
            PlayerPreferencesWriter.Log.Error("The player could not be read back after a failed commit: " + e.Message);
        }
    }
}
