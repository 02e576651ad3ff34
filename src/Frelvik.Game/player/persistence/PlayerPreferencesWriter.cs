using System.Runtime.CompilerServices;
using Frelvik.Game.Kernel.Registry;
using Frelvik.Game.Kernel.Config;
using Frelvik.Platform.Core;
using Frelvik.Platform.Storage;

namespace Frelvik.Game.Players.Persistence;

/// <summary>
/// The one way into the device's local settings store. Every logical key is stored as the
/// optional request tag, the key and the build's user identifier (its <c>APP_ID</c>), glued
/// together without separators, so builds with different application ids keep apart on one
/// store. Values written by older builds under the key without the suffix (the plain key) are
/// moved to the suffixed key the first time a typed read finds them.
/// The host installs the store with <see cref="Install"/> at start-up. Loop thread only.
/// </summary>
public static partial class PlayerPreferencesWriter
{
    public const string DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY = "DID_SEE_PUZZLE_SIDE_EXPERIENCE_KEY";
    public const string DID_SEE_FIRST_TIME_EXPERIENCE_KEY = "DID_SEE_FIRST_TIME_EXPERIENCE_KEY";

    /// <summary>The settings store every read and write goes to.</summary>
    public static readonly ServiceSlot<ISettingsStore> StoreSlot = new("PlayerPreferencesWriter.Store");

    /// <summary>The log unreadable stored values are reported to.</summary>
    public static readonly ServiceSlot<EngineLog> LogSlot = new("PlayerPreferencesWriter.Log");
    private static string _userIdentifier = "";
    private static readonly string _fbid = "";

    /// <summary>
    /// Installs the settings store every read and write goes to, and the log that unreadable
    /// stored values are reported to. The cached key suffix is recomputed on next use.
    /// </summary>
    public static void Install(ISettingsStore store, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(log);
        StoreSlot.Install(store);
        LogSlot.Install(log);
        _userIdentifier = "";
    }

    /// <summary>The suffix of every stored key: the build's <c>APP_ID</c> followed by <see cref="fbid"/>.</summary>
    public static string userIdentifier
    {
        get
        {
            if (_userIdentifier.Length == 0)
            {
                _userIdentifier = GameConfig.Required.APP_ID + fbid;
            }

            return _userIdentifier;
        }
    }

    /// <summary>The second part of the key suffix; nothing sets it, so it stays empty.</summary>
    public static string fbid => _fbid;

    /// <summary>True once a store is installed and a build configuration names the key suffix.</summary>
    public static bool IsAvailable => StoreSlot.IsInstalled && GameConfig.data != null;

    /// <summary>True once a store is installed.</summary>
    public static bool HasStore => StoreSlot.IsInstalled;

    /// <summary>True while the installed store keeps nothing (<see cref="IDiscardingSettingsStore"/>).</summary>
    internal static bool StoreDiscards
    {
        // Asked at every save and every game action (four or five times a spin): the answer is
        // kept with the store it was found for (one object replaced whole, so threads reading it
        // at once see a whole one), and the check that it stands is small enough to be inlined
        // into each save.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var known = storeKind;
            return known is not null && ReferenceEquals(known.Store, StoreSlot.ValueOrNull) ? known.Discards : FindStoreKind();
        }
    }

    private static bool FindStoreKind()
    {
        var store = StoreSlot.ValueOrNull;
        var known = new StoreKind(store, store is IDiscardingSettingsStore);
        storeKind = known;
        return known.Discards;
    }

    private static StoreKind? storeKind;

    private sealed record StoreKind(ISettingsStore? Store, bool Discards);

    /// <summary>The log of the stored-data readers (unreadable values, load reports).</summary>
    internal static EngineLog Log =>
        LogSlot.ValueOrNull ?? throw new InvalidOperationException("No settings store installed (PlayerPreferencesWriter.Install)");

    /// <summary>The installed store, for records that write their stored names themselves.</summary>
    internal static ISettingsStore InstalledStore => Store;

    private static ISettingsStore Store =>
        StoreSlot.ValueOrNull ?? throw new InvalidOperationException("No settings store installed (PlayerPreferencesWriter.Install)");

    /// <summary>Whether the suffixed key, or else the plain key of an older build, exists. Moves nothing.</summary>
    public static bool HasKey(string key, string? requestTag = null)
    {
        var tagged = TaggedKey(key, requestTag);
        return Store.HasKey(tagged + userIdentifier) || Store.HasKey(tagged);
    }

    /// <summary>Whether <paramref name="key"/> (already tagged) followed by the suffix exists.</summary>
    public static bool HasKeyWithUserIdentifier(string key) => Store.HasKey(key + userIdentifier);

    /// <summary>Whether <paramref name="key"/> itself exists, with no tag and no suffix.</summary>
    public static bool HasKeyWithoutUserIdentifier(string key) => Store.HasKey(key);

    /// <summary>Deletes <paramref name="key"/> itself, with no tag and no suffix.</summary>
    public static void deleteKeyWithoutUserIdentifier(string key) => Store.DeleteKey(Written(key));

    /// <summary>Deletes the suffixed key when it exists, otherwise the plain key: one name per call, never both.</summary>
    public static void DeleteKey(string key, string? requestTag = null)
    {
        var tagged = TaggedKey(key, requestTag);
        var stored = tagged + userIdentifier;
        Store.DeleteKey(Written(Store.HasKey(stored) ? stored : tagged));
    }

    /// <summary>Asks the store to write what it still holds in memory (on pause and focus loss).</summary>
    public static void Save() => Store.Save();

    /// <summary>Why the store cannot write just now (a full disk); null while it writes. See <see cref="ISettingsStore.WriteFailure"/>.</summary>
    internal static SettingsWriteFailure? WriteFailure => Store.WriteFailure;

    /// <summary>Waits until the store's transactions are on disk; false when it cannot write them now.</summary>
    internal static bool Flush() => Store.Flush();

    /// <summary>Gives up the store's last transaction while it is not on disk; false when it is.</summary>
    internal static bool TakeBackLastCommit() => Store.TakeBackLastCommit();

    /// <summary>While the store cannot write: has it try at once; true when it writes again.</summary>
    internal static bool TryWriteAgain() => Store.TryWriteAgain();

    /// <summary>
    /// Runs <paramref name="work"/> so that its writes reach the store all together or not at
    /// all (a whole player save is one commit, never half of one).
    /// </summary>
    public static void RunInTransaction(Action work) => Store.RunInTransaction(work);

    private static string TaggedKey(string key, string? requestTag) =>
        string.IsNullOrEmpty(requestTag) ? key : requestTag + key;
}
