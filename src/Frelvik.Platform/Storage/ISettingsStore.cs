using System.Globalization;

namespace Frelvik.Platform.Storage;

/// <summary>
/// The device's local key-value settings store: values that outlive a run (balances, flags,
/// feature progress, cached server data). Each value is kept with its type: a key written as
/// an int reads back as an int, and a read with another type (say <see cref="GetString"/> of an
/// int key) returns the default of the read, as does a read of a missing key.
/// A set is durable when it returns, unless it runs inside <see cref="RunInTransaction"/>,
/// where the whole batch becomes durable together: when the outermost call returns, or, in a
/// store that writes off the calling thread, soon after (reads see it at once; <see cref="Save"/>
/// waits for it).
/// Loop thread only: implementations do no locking.
/// </summary>
public interface ISettingsStore
{
    bool HasKey(string key);

    /// <summary>Removes the key; a missing key is left alone.</summary>
    void DeleteKey(string key);

    /// <summary>The string under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or not a string.</summary>
    string GetString(string key, string defaultValue = "");

    /// <summary>The int under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or not an int.</summary>
    int GetInt(string key, int defaultValue = 0);

    /// <summary>The float under <paramref name="key"/>, or <paramref name="defaultValue"/> when missing or not a float.</summary>
    float GetFloat(string key, float defaultValue = 0f);

    void SetString(string key, string value);

    void SetInt(string key, int value);

    void SetFloat(string key, float value);

    /// <summary>
    /// Stores a 64-bit integer as its invariant decimal text, read back with <see cref="GetString"/>.
    /// A store that keeps nothing may skip forming the text.
    /// </summary>
    void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Flushes whatever the store still holds in memory: queued batches are on disk when it
    /// returns (a failure is logged, not thrown), and the files are tidied; callers may keep
    /// calling it on pause. Inside a transaction it does nothing.
    /// </summary>
    void Save();

    /// <summary>Removes every key.</summary>
    void DeleteAll();

    /// <summary>
    /// Moves whenever the store drops values it had taken: a batch undone, every key deleted.
    /// A caller that remembers what the store holds starts again when it moves. A store that
    /// never drops values may leave it at 0.
    /// </summary>
    long DiscardCount => 0;

    /// <summary>
    /// Why the store cannot write just now: its last write failed (a full disk, an I/O error) and
    /// none has succeeded since; null while it writes. A store that writes as it goes answers null
    /// (its failures throw at the write).
    /// </summary>
    SettingsWriteFailure? WriteFailure => null;

    /// <summary>
    /// Waits until every transaction handed to the store is on disk: true then (at once for a store
    /// that writes as it goes). False, with the failure logged, when the store cannot write them
    /// now; they stay queued and are tried again. Inside a transaction it waits for the earlier ones.
    /// </summary>
    bool Flush() => true;

    /// <summary>
    /// Gives up the last transaction when it is not on disk yet (a game action that must not count
    /// unless kept): the store no longer tries to write it, reads answer what they did before it,
    /// and <see cref="DiscardCount"/> moves; true then. False when it is on disk (or there is none
    /// to give up: another transaction began since, or the store writes as it goes). Outside a
    /// transaction only.
    /// </summary>
    bool TakeBackLastCommit() => false;

    /// <summary>
    /// While <see cref="WriteFailure"/> is set: tries a write at once and waits for it; true when
    /// the store writes again (and at once while it does). The on-disk store also tries by itself
    /// every so often while it cannot write.
    /// </summary>
    bool TryWriteAgain() => WriteFailure is null;

    /// <summary>
    /// Runs <paramref name="work"/> so that its writes commit all together or not at all.
    /// A call inside another joins the outer batch. When <paramref name="work"/> throws, every
    /// write of the batch is undone and the exception goes on to the caller; when an inner call
    /// threw and the outer work caught it, the whole batch is still undone and the outer call
    /// throws <see cref="SettingsTransactionException"/>, so half a batch never commits.
    /// </summary>
    void RunInTransaction(Action work);
}
