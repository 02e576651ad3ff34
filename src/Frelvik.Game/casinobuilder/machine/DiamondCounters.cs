using Frelvik.Game.Players.Persistence;
using static Frelvik.Game.CasinoBuilder.Machines.CasinoBuilderDiamondConfiguarion;

namespace Frelvik.Game.CasinoBuilder.Machines;

/// <summary>
/// The diamonds' nine stored counters, shared by every machine: the premium coins paid so far, the
/// diamonds of each colour ever drawn and each colour's bank of quarter-bets since its last
/// completed task, with the list of banked amounts the casino lobby pays out. Read and written
/// through the player's settings store; without one they live in memory only (the simulator).
/// </summary>
public sealed class DiamondCounters
{
    public const string LIFE_TIME_PREMIUM_EARNED = "LIFE_TIME_PREMIUM_EARNED";
    public const string RED_DIAMOND_ACCUM = "RED_DIAMOND_ACCUMULATED";
    public const string GREEN_DIAMOND_ACCUM = "GREEN_DIAMOND_ACCUMULATED";
    public const string BLUE_DIAMOND_ACCUM = "BLUE_DIAMOND_ACCUMULATED";
    public const string YELLOW_DIAMOND_ACCUM = "YELLOW_DIAMOND_ACCUMULATED";
    public const string RED_CURRENT_BET_ACCUMULATION = "RED_CURRENT_BET_ACCUMULATION_TRESSICK_BUILDER";
    public const string BLUE_CURRENT_BET_ACCUMULATION = "BLUE_CURRENT_BET_ACCUMULATION_TRESSICK_BUILDER";
    public const string GREEN_CURRENT_BET_ACCUMULATION = "GREEN_CURRENT_BET_ACCUMULATION_TRESSICK_BUILDER";
    public const string YELLOW_CURRENT_BET_ACCUMULATION = "YELLOW_CURRENT_BET_ACCUMULATION_TRESSICK_BUILDER";

    /// <summary>The banked amounts waiting for the lobby: decimal amounts joined by "_", oldest first.</summary>
    public const string DIAMOND_BET_REWARDS = "DIAMOND_BET_REWARDS_TRESSICK_BUILDER";

    public const char REWARD_SEPARATOR = '_';

    private static readonly string[] CountKeys = [RED_DIAMOND_ACCUM, GREEN_DIAMOND_ACCUM, BLUE_DIAMOND_ACCUM, YELLOW_DIAMOND_ACCUM];
    private static readonly string[] BankKeys = [RED_CURRENT_BET_ACCUMULATION, GREEN_CURRENT_BET_ACCUMULATION, BLUE_CURRENT_BET_ACCUMULATION, YELLOW_CURRENT_BET_ACCUMULATION];

    private readonly int[] counts = new int[4];
    private readonly long[] banks = new long[4];
    private string memoryRewards = string.Empty;

    public int lifeTimePremium { get; set; }

    /// <summary>Diamonds of <paramref name="colour"/> ever drawn.</summary>
    public int Count(eCasinoBuilderDiamondTypes colour) => counts[(int)colour];

    /// <summary>The bank of <paramref name="colour"/>: quarter-bets since its last completed task.</summary>
    public long Bank(eCasinoBuilderDiamondTypes colour) => banks[(int)colour];

    public void AddDiamond(eCasinoBuilderDiamondTypes colour) => counts[(int)colour]++;

    /// <summary>Adds <paramref name="amount"/> to every colour's bank.</summary>
    public void AddToBanks(long amount)
    {
        for (var i = 0; i < banks.Length; i++)
        {
            banks[i] += amount;
        }
    }

    /// <summary>Appends the bank of <paramref name="colour"/> to the stored reward list and empties it.</summary>
    public void BankRewardOf(eCasinoBuilderDiamondTypes colour)
    {
        var amount = banks[(int)colour].ToString(System.Globalization.CultureInfo.InvariantCulture);
        var stored = Rewards;
        var joined = stored.Length > 0 ? stored + REWARD_SEPARATOR + amount : amount;
        if (PlayerPreferencesWriter.HasStore)
        {
            PlayerPreferencesWriter.SetString(DIAMOND_BET_REWARDS, joined);
        }
        else
        {
            memoryRewards = joined;
        }

        banks[(int)colour] = 0;
    }

    /// <summary>The stored reward list ("" when there is none).</summary>
    public string Rewards =>
        PlayerPreferencesWriter.HasStore
            ? PlayerPreferencesWriter.TryGetString(DIAMOND_BET_REWARDS, out var text) ? text : string.Empty
            : memoryRewards;

    /// <summary>The record of the colours' positions for the counts now.</summary>
    public FVCasinoBuilderSpinData Record() => FVCasinoBuilderSpinData.Of(counts[0], counts[1], counts[2], counts[3]);

    /// <summary>Reads every counter the store holds; an absent key reads 0. Without a store the values in memory stay.</summary>
    public void Load()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        lifeTimePremium = PlayerPreferencesWriter.TryGetInt(LIFE_TIME_PREMIUM_EARNED, out var premium) ? premium : 0;
        for (var i = 0; i < 4; i++)
        {
            counts[i] = PlayerPreferencesWriter.TryGetInt(CountKeys[i], out var count) ? count : 0;
            banks[i] = PlayerPreferencesWriter.TryGetLong(BankKeys[i], out var bank) ? bank : 0;
        }
    }

    /// <summary>Writes all nine counters (inside a spin they join its commit).</summary>
    public void Save()
    {
        if (!PlayerPreferencesWriter.HasStore)
        {
            return;
        }

        PlayerPreferencesWriter.SetInt(LIFE_TIME_PREMIUM_EARNED, lifeTimePremium);
        for (var i = 0; i < 4; i++)
        {
            PlayerPreferencesWriter.SetInt(CountKeys[i], counts[i]);
            PlayerPreferencesWriter.SetLong(BankKeys[i], banks[i]);
        }
    }
}
