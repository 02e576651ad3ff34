using System.Globalization;
using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Kernel.Network;
using Frelvik.Game.Players.Persistence;
using Frelvik.Game.Players.Record;
using Frelvik.Platform.Core;
using Frelvik.Platform.Json;

namespace Frelvik.Game.Players.Data;

/// <summary>
/// The crate storage: four units that hold crates won on machines or given by tasks until they
/// are incubated (one unit at a time, four hours) and opened. It lives beside the casino document
/// under its own key and change counter: every change stores the whole document, raises the
/// counter and sends the document to the casino service; a server copy replaces it only when its
/// counter is strictly higher. Bind a storage (<see cref="setupStorageComponent"/>) before any
/// change. Main thread only.
/// </summary>
public sealed partial class CasinoStorageData
{
    /// <summary>The storage document's settings key (the counter's is this key followed by "_event_counter").</summary>
    public const string STORAGE_KEY = "CASINO_STORAGE_DATA";
    public const string EVENT_COUNTER_KEY = STORAGE_KEY + "_event_counter";

    private (string Json, long Counter)? pendingUpload;
    private Action? uploadPending;

    /// <summary>The units of a new storage.</summary>
    public const int MAX_STORAGE_QUANITITY = 4;

    private const long NoCounter = -1;

    /// <summary>A storage of <see cref="MAX_STORAGE_QUANITITY"/> empty units (also what the field serializer reads over).</summary>
    public CasinoStorageData()
        : this(MAX_STORAGE_QUANITITY)
    {
    }

    public CasinoStorageData(int numberOfStorageSockets)
    {
        casinoStorageUnitDataList = [.. Enumerable.Range(0, Math.Max(0, numberOfStorageSockets)).Select(i => new CasinoStorageUnitData(i))];
    }

    public List<CasinoStorageUnitData> casinoStorageUnitDataList { get; set; }

    /// <summary>The index of the incubating unit; −1 when none incubates.</summary>
    public int activeIncubationIndex { get; set; } = -1;

    /// <summary>True on a storage read from the server's copy (name spelled so).</summary>
    [NotSaved]
    public bool polledDataSuccessfuly { get; private set; }

    /// <summary>The bound player: its premium balance and the server requests. Without one nothing is uploaded.</summary>
    [NotSaved]
    public IPlayer? m_Player { get; private set; }

    /// <summary>The wall clock the incubations run on; set when bound.</summary>
    internal IWallClock? Clock { get; private set; }

    /// <summary>The stored change counter: −1 before the first save, then 0, 1, …</summary>
    public static long getStorageEventCounter() =>
        PlayerPreferencesWriter.TryGetLong(EVENT_COUNTER_KEY, out var counter) ? counter : NoCounter;

    /// <summary>Keeps the player and the clock and binds every unit's changes to <see cref="saveData"/>.</summary>
    public void setupStorageComponent(IPlayer? player, IWallClock clock)
    {
        m_Player = player;
        Clock = clock ?? throw new ArgumentNullException(nameof(clock));
        foreach (var unit in casinoStorageUnitDataList)
        {
            unit.Storage = this;
            unit.saveAction -= saveData;
            unit.saveAction += saveData;
        }
    }

    /// <summary>The units that hold a crate, in whatever state.</summary>
    public int getNumberOfCrates() => casinoStorageUnitDataList.Count(unit => unit.getState() != eStorageComponentState.EMPTY);

    /// <summary>Puts the crate into the first empty unit (its state, then its crate: two saves); false, and nothing changes, when every unit is full.</summary>
    public bool addCrate(Crate crate)
    {
        ArgumentNullException.ThrowIfNull(crate);
        var unit = casinoStorageUnitDataList.FirstOrDefault(u => u.getState() == eStorageComponentState.EMPTY);
        if (unit == null)
        {
            LogManager.sharedManager.LogWarnning("Crate storage is full; the crate is not stored");
            return false;
        }

        unit.setUnitState(eStorageComponentState.READY_FOR_INCUBATION);
        unit.setCrate(crate);
        return true;
    }

    /// <summary>Empties every unit with that index.</summary>
    public void removeCrate(int storageUnitIndex)
    {
        foreach (var unit in casinoStorageUnitDataList.Where(u => u.getIndex() == storageUnitIndex).ToList())
        {
            unit.resetStorageUnit();
        }
    }

    public void setActiveIncubationIndex(int index)
    {
        activeIncubationIndex = index;
        saveData();
    }

    public int getActiveIncubationIndex() => activeIncubationIndex;

    public List<CasinoStorageUnitData> getDataList() => casinoStorageUnitDataList;

    /// <summary>
    /// Orders (starts incubating) the unit at <paramref name="storageUnitIndex"/>: only a unit waiting
    /// to be ordered, and only while no other unit incubates (false and nothing changes otherwise).
    /// </summary>
    public bool orderIncubation(int storageUnitIndex)
    {
        updateFinishedIncubations();
        var unit = casinoStorageUnitDataList.FirstOrDefault(u => u.getIndex() == storageUnitIndex);
        if (unit == null || unit.getState() != eStorageComponentState.READY_FOR_INCUBATION)
        {
            LogManager.sharedManager.LogWarnning("Crate storage: unit " + storageUnitIndex.ToString(CultureInfo.InvariantCulture) + " holds no crate waiting to be ordered");
            return false;
        }

        if (casinoStorageUnitDataList.Any(u => u.getState() == eStorageComponentState.INCUBATING))
        {
            LogManager.sharedManager.LogWarnning("Crate storage: another crate is incubating; one incubates at a time");
            return false;
        }

        unit.startIncubation();
        setActiveIncubationIndex(storageUnitIndex);
        return true;
    }

    /// <summary>Makes every incubating unit whose time is up ready to open (the screen's timer, its opening and the app's resume call it).</summary>
    public void updateFinishedIncubations()
    {
        foreach (var unit in casinoStorageUnitDataList.Where(u => u.getState() == eStorageComponentState.INCUBATING && u.getTimeLeftForIncubation() <= 0).ToList())
        {
            unit.setStorageUnitReady();
        }
    }

    /// <summary>Whether the player's premium balance covers <paramref name="premiumPrice"/>; false without a player.</summary>
    public bool canPurchaseCrate(long premiumPrice) => m_Player != null && m_Player.getPremiumBalance() >= premiumPrice;

    /// <summary>
    /// Stores the document and the raised counter in one commit (the first save stores 0), then
    /// sends both to the casino service when a player is bound. Run after every change.
    /// </summary>
    public void saveData()
    {
        var text = ToJson();
        var counter = getStorageEventCounter() + 1;
        PlayerPreferencesWriter.RunInTransaction(() =>
        {
            PlayerPreferencesWriter.SetString(STORAGE_KEY, text);
            PlayerPreferencesWriter.SetLong(EVENT_COUNTER_KEY, counter);
        });

        // Inside a game action (a spin that wins a crate) the server hears of the change only once
        // the action is stored, and of its last state only: an undone action sends nothing.
        pendingUpload = (text, counter);
        PlayerCommit.AfterCommit(uploadPending ??= UploadPending);
    }

    /// <summary>
    /// After a game action was undone or given up: reads the stored document back over the units,
    /// so a later save does not store the undone action's crates from memory. Nothing changes
    /// without a readable stored document.
    /// </summary>
    public void ReadBackStored()
    {
        pendingUpload = null;
        if (!PlayerPreferencesWriter.TryGetString(STORAGE_KEY, out var text) || text.Length == 0 || Read(text, "the stored crate storage") is not { } stored)
        {
            return;
        }

        casinoStorageUnitDataList = stored.casinoStorageUnitDataList;
        activeIncubationIndex = stored.activeIncubationIndex;
        if (Clock is { } clock)
        {
            setupStorageComponent(m_Player, clock);
        }
    }

    private void UploadPending()
    {
        if (pendingUpload is { } upload)
        {
            pendingUpload = null;
            saveDataToServer(upload.Json, upload.Counter);
        }
    }

    /// <summary>
    /// Sends the document with its counter (SAVE_STORAGE_DATA); nothing without a player, nor while
    /// no game server is set (offline, as the reports do): the stored copy and its counter stay, and
    /// the next save sends the latest document.
    /// </summary>
    public void saveDataToServer(string json, long counter)
    {
        if (m_Player is { } player && ServerRequest.Host.ValueOrNull?.HOST != null)
        {
            CasinoService.SaveStorage(player, json, counter);
        }
    }

    /// <summary>The document as the field serializer writes it.</summary>
    public string ToJson() => FieldSerializer.ToJson(this);
}
