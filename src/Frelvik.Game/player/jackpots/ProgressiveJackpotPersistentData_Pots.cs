using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Jackpots;

public sealed partial class ProgressiveJackpotPersistentData
{
    private readonly HashSet<string> unregisteredPotsLogged = [];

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
        PlayerPreferencesWriter.SetLong(MachineKey(stem, machineTag), value);
        isDirty = true;
    }
}
