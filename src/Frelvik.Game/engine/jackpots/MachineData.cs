using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>
/// The stored standard jackpot of one machine and whether it was opened from the trail map. The
/// amount lives in the local settings store under the machine tag + "_jackpot", or under "jackpot"
/// alone when the build shares one jackpot across machines; every set is stored at once.
/// </summary>
public sealed class MachineData : IMachineData
{
    public const long INITIAL_DEFAULT_JACKPOT = 1000000;
    public const string JACKPOT_ENTRY_TAG = "jackpot";

    private readonly IGameConfig config;
    private readonly EngineLog log;
    private long _Jackpot = INITIAL_DEFAULT_JACKPOT;

    /// <param name="log">Where the load is noted.</param>
    public MachineData(string machineName, IGameConfig config, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        this.machineName = machineName;
        this.config = config;
        this.log = log;
        load();
    }

    public string machineName { get; }

    public bool isTrailContext { get; set; }

    /// <summary>The current amount; setting it stores it at once.</summary>
    public long Jackpot
    {
        get => _Jackpot;
        set
        {
            _Jackpot = value;
            save();
        }
    }

    public void load()
    {
        if (hasJackpotBeenSet())
        {
            _Jackpot = PlayerPreferencesWriter.GetLong(getKeyName(JACKPOT_ENTRY_TAG));
        }

        log.Info("Machine " + machineName + " data loaded");
    }

    public void save() => PlayerPreferencesWriter.SetLong(getKeyName(JACKPOT_ENTRY_TAG), _Jackpot);

    public bool hasJackpotBeenSet() => PlayerPreferencesWriter.HasKey(getKeyName(JACKPOT_ENTRY_TAG));

    public string getKeyName(string key) => config.HAS_CROSS_APP_JACKPOT ? key : machineName + "_" + key;
}
