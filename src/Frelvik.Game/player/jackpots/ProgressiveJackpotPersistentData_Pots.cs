using Frelvik.Game.Players.Persistence;

namespace Frelvik.Game.Players.Jackpots;

public sealed partial class ProgressiveJackpotPersistentData
{
    public long loadBronzeJackpot(string machineTag) => Load(BRONZE_JACKPOT_ENTRY_TAG, initialBronzeJackpots, machineTag);

    public long loadSilverJackpot(string machineTag) => Load(SILVER_JACKPOT_ENTRY_TAG, initialSilverJackpots, machineTag);

    public long loadGoldJackpot(string machineTag) => Load(GOLD_JACKPOT_ENTRY_TAG, initialGoldJackpots, machineTag);

    public void saveBronzeJackpot(string machineTag, long value) => Save(BRONZE_JACKPOT_ENTRY_TAG, machineTag, value);

    public void saveSilverJackpot(string machineTag, long value) => Save(SILVER_JACKPOT_ENTRY_TAG, machineTag, value);

    public void saveGoldJackpot(string machineTag, long value) => Save(GOLD_JACKPOT_ENTRY_TAG, machineTag, value);

    // A pot that is not stored, or whose stored text is unreadable (reported by the reader),
    // is worth the machine's registered initial value; 0 when the machine was never registered.
    private static long Load(string stem, Dictionary<string, long> initialValues, string machineTag) =>
        PlayerPreferencesWriter.TryGetLong(MachineKey(stem, machineTag), out var stored)
            ? stored
            : initialValues.GetValueOrDefault(machineTag);

    private void Save(string stem, string machineTag, long value)
    {
        PlayerPreferencesWriter.SetLong(MachineKey(stem, machineTag), value);
        isDirty = true;
    }
}
