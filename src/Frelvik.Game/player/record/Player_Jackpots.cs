using Frelvik.Game.Players.Jackpots;

namespace Frelvik.Game.Players.Record;

public sealed partial class Player
{
    /// <summary>The plain machine jackpot value.</summary>
    public long Jackpot => gameData.jackpot;

    public bool hasJackpotSet() => gameData.hasKey(GameData.JACKPOT_ENTRY_TAG);

    public long getBronzeJackpot(string machineTag) => progressiveJackpotData.loadBronzeJackpot(machineTag);

    public long getSilverJackpot(string machineTag) => progressiveJackpotData.loadSilverJackpot(machineTag);

    public long getGoldJackpot(string machineTag) => progressiveJackpotData.loadGoldJackpot(machineTag);

    public void setBronzeProgressiveJackpot(string machineTag, long value) => progressiveJackpotData.saveBronzeJackpot(machineTag, value);

    public void setSilverProgressiveJackpot(string machineTag, long value) => progressiveJackpotData.saveSilverJackpot(machineTag, value);

    public void setGoldProgressiveJackpot(string machineTag, long value) => progressiveJackpotData.saveGoldJackpot(machineTag, value);

    /// <summary>Registers the machine's bronze, silver and gold starting values (see <see cref="ProgressiveJackpotPersistentData.initJackpots"/>).</summary>
    public void setInitialProgressiveJackpots(string machineTag, IEnumerable<JackpotStartingValue> pots) => progressiveJackpotData.initJackpots(machineTag, pots);

    /// <summary>Whether the machine's bronze, silver and gold pots are all stored.</summary>
    public bool hasProgressiveJackpotBeenSet(string machineTag) =>
        new[]
        {
            ProgressiveJackpotPersistentData.BRONZE_JACKPOT_ENTRY_TAG,
            ProgressiveJackpotPersistentData.SILVER_JACKPOT_ENTRY_TAG,
            ProgressiveJackpotPersistentData.GOLD_JACKPOT_ENTRY_TAG,
        }.All(stem => gameData.hasKey(ProgressiveJackpotPersistentData.MachineKey(stem, machineTag)));

    /// <summary>Loads the machine's quick-hit pots (see <see cref="QuickHitJackpotPersistentData.load"/>); its starting values fill pots never stored.</summary>
    public void loadQuickHitData(string machineTag, IEnumerable<JackpotStartingValue>? startingValues = null) => quickHitData.load(machineTag, startingValues);

    /// <summary>Reads the held quick-hit pots back from the store (see <see cref="QuickHitJackpotPersistentData.readBack"/>).</summary>
    internal void readBackQuickHitPots() => quickHitData.readBack();

    /// <summary>Sets the held quick-hit pots to the machine's starting values; nothing is written.</summary>
    public void setInitialQuickHitJackpots(IEnumerable<JackpotStartingValue> pots) => quickHitData.initQuickHitJackpots(pots);

    /// <summary>Whether the machine's 4- to 9-symbol pots are all stored (the 3-symbol pot is not tested).</summary>
    public bool hasQuickJackpotBeenSet(string machineTag) =>
        QuickHitJackpotPersistentData.EntryTags.Skip(1).All(stem => gameData.hasKey(stem + "_" + machineTag));

    /// <summary>Sets the pot of a quick-hit kind (other kinds change nothing), then stores the machine's seven pots; another machine's held pots are never written under this one's keys.</summary>
    public void setQuickHitJackpot(eJackpotType jackpotType, string machineTag, long value) => quickHitData.set(jackpotType, machineTag, value);

    public long quickHitJackpotThree => quickHitData.quickHitJackpotThree;

    public long quickHitJackpotFour => quickHitData.quickHitJackpotFour;

    public long quickHitJackpotFive => quickHitData.quickHitJackpotFive;

    public long quickHitJackpotSix => quickHitData.quickHitJackpotSix;

    public long quickHitJackpotSeven => quickHitData.quickHitJackpotSeven;

    public long quickHitJackpotEight => quickHitData.quickHitJackpotEight;

    public long quickHitJackpotNine => quickHitData.quickHitJackpotNine;
}
