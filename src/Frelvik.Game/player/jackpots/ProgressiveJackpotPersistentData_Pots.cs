using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Jackpots;

public sealed partial class ProgressiveJackpotPersistentData
{
    private readonly HashSet<string> unregisteredPotsLogged = [];

    // With a store that keeps nothing (a simulated player's), the record keeps its own pot
    // writes, so the pots grow, pay and reset as stored ones do; each record keeps its own.
    private readonly Dictionary<string, long> keptWithoutStore = new(StringComparer.Ordinal);

    public long loadBronzeJackpot(string machineTag) => Load(BRONZE_JACKPOT_ENTRY_TAG, initialBronzeJackpots, machineTag);

    public long loadSilverJackpot(string machineTag) => Load(SILVER_JACKPOT_ENTRY_TAG, initialSilverJackpots, machineTag);

    public long loadGoldJackpot(string machineTag) => Load(GOLD_JACKPOT_ENTRY_TAG, initialGoldJackpots, machineTag);

    public void saveBronzeJackpot(string machineTag, long value) => Save(BRONZE_JACKPOT_ENTRY_TAG, machineTag, value);

    public void saveSilverJackpot(string machineTag, long value) => Save(SILVER_JACKPOT_ENTRY_TAG, machineTag, value);

    public void saveGoldJackpot(string machineTag, long value) => Save(GOLD_JACKPOT_ENTRY_TAG, machineTag, value);

    // A pot that is not stored, or whose stored text is unreadable (reported by the reader),
    // is worth the machine's registered initial value; 0 when the machine was never registered,
    // which is logged once per pot.
    private long Load(string stem, Dictionary<string, long> initialValues, string machineTag)
    {
        var key = MachineKey(stem, machineTag);
        if (PlayerPreferencesWriter.StoreDiscards && keptWithoutStore.TryGetValue(key, out var kept))
        {
            return kept;
        }

        if (PlayerPreferencesWriter.TryGetLong(key, out var stored))
        {
            return stored;
        }

        if (initialValues.TryGetValue(machineTag, out var initial))
        {
            return initial;
        }

        if (unregisteredPotsLogged.Add(key))
        {
            LogManager.sharedManager.LogError($"{machineTag}: the pot '{stem}' is neither stored nor registered; it is worth 0");
        }

        return 0;
    }

    private void Save(string stem, string machineTag, long value)
    {
        var key = MachineKey(stem, machineTag);
        if (PlayerPreferencesWriter.StoreDiscards)
        {
            keptWithoutStore[key] = value;
        }
        else
        {
            PlayerPreferencesWriter.SetLong(key, value);
        }

        isDirty = true;
    }
}
