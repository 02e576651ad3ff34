using Frelvik.Game.Kernel.Config;
using Frelvik.Game.Players.Persistence;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Jackpots;

/// <summary>
/// The stored standard jackpot of one machine and whether it was opened from the trail map. The
/// amount lives in the local settings store under the machine tag + "_jackpot", or under "jackpot"
/// alone when the build shares one jackpot across machines. A set is stored at once (inside a
/// running game action, with its commit); a rise over time (<see cref="RaiseHeld"/>) is held in
/// memory until the next <see cref="StoreHeld"/>.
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

    /// <summary>True while a held rise is not stored yet.</summary>
    public bool HasHeldRise { get; private set; }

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

    /// <summary>Adds <paramref name="amount"/> to the amount in memory only; <see cref="StoreHeld"/> stores it.</summary>
    public void RaiseHeld(long amount)
    {
        _Jackpot += amount;
        HasHeldRise = true;
    }

    /// <summary>Stores the amount when a held rise is not stored yet (inside a running game action, with its commit).</summary>
    public void StoreHeld()
    {
        if (HasHeldRise)
        {
            save();
        }
    }

    /// <summary>Reads the stored amount back (a held rise not stored is dropped).</summary>
    public void load()
    {
        HasHeldRise = false;
        if (hasJackpotBeenSet())
        {
            _Jackpot = PlayerPreferencesWriter.GetLong(getKeyName(JACKPOT_ENTRY_TAG));
        }

        log.Info("Machine " + machineName + " data loaded");
    }

    public void save()
    {
        HasHeldRise = false;
        PlayerPreferencesWriter.SetLong(getKeyName(JACKPOT_ENTRY_TAG), _Jackpot);
    }

    public bool hasJackpotBeenSet() => PlayerPreferencesWriter.HasKey(getKeyName(JACKPOT_ENTRY_TAG));

    public string getKeyName(string key) => config.HAS_CROSS_APP_JACKPOT ? key : machineName + "_" + key;
}
