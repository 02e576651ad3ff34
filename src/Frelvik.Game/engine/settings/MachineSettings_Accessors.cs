/*
 * Gives engine code a read view of the machine definition held in data. The properties read data
 * on each call and cache nothing, so once Deserialize has replaced data, the next read shows the
 * new definition. Lists are handed out as the stored objects, not as copies, so a caller that adds
 * or removes entries changes the definition itself. Two properties do more than pass a value on:
 * HEIGHT_CONFIGURATION corrects the stored sizes first, and MACHINE_TABLE_DIMENSIONS looks the
 * layout up from the table type.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Symbols;

namespace Frelvik.Game.SpinEngine.Settings;

public partial class MachineSettings
{
    /// <summary>
    /// Kept beside data, not inside it. Deserialize uses the tag to choose the text asset, so it
    /// must be set before that call; null is treated there as empty text.
    /// </summary>
    public string? MACHINE_TAG
    {
        get => machineTag;
        set => machineTag = value;
    }

    public bool SHOULD_AUTO_RAISE_BET => data.should_auto_raise_bet;

    public bool SHOULD_SPIN_ON_MAX_BET_PRESSED => data.should_spin_on_max_bet_pressed;

    public bool ENABLE_GAMBLE => data.enable_gamble;

    public float CONSTANT_GAMBLE_PAYOUT => data.constant_gamble_payout;

    public bool ENABLE_STICKY_WILDS => data.enableStickyWilds;

    public bool ENABLE_STOP_SPIN => data.enableStopSpin;

    public bool ENABLE_FLYING_SACK => data.enableFlyingSack;

    public bool ENABLE_DIAMOND_SACK => data.enableDiamondSack;

    public bool ENABLE_PREMIUM_SACK => data.enablePremiumSack;

    public bool ENABLE_LINE_CONTROL => data.enableLineControl;

    public int LOWEST_BONUS_DENOMINATION => data.lowestBonusDenomination;

    /// <summary>
    /// The stored list of sub-machines. copyDefinitionFrom fills a copy's list with separately
    /// copied entries, so editing an entry of a copy does not reach the template.
    /// </summary>
    public List<MachineSettings> MACHINE_SETTINGS_LIST => data.multipleMachineSettings;

    public MachineType MACHINE_TYPE => data.machineType;

    public CurrencyType CURRENCY_TYPE => data.currencyType;

    public CalculationType CALCULATION_TYPE => data.calculationType;

    public CascadeType CASCADE_TYPE => data.cascadeType;

    public int NUMBER_OF_LINES => (int)data.numberOfLines;

    public double FEATURE_TAX_PERCENTAGE => data.featureTaxPercentage;

    public JackpotConfiguration JACKPOT_CONFIGURATION => data.jackpotConfiguration;

    /// <summary>The symbol dimensions, with regular and wild heights raised to at least 1 on every read.</summary>
    public HeightConfiguration HEIGHT_CONFIGURATION
    {
        get
        {
            // The correction is made in the stored object, so a wild height of 0 becomes 1 in data
            // as well. IsTallWilds, which reads data directly, gives the same answer before and
            // after, because it tests for a height above 1.
            data.heightConfiguration.makeSureSizeIsPositive();
            return data.heightConfiguration;
        }
    }

    public SpecialEffectsConfiguration SpecialEffects => data.specialEffects;

    public BonusConfiguration BONUS_CONFIGURATION => data.bonusConfiguration;

    public ScatterConfiguration SCATTER_CONFIGURATION => data.scatterConfiguration;

    /// <summary>
    /// The raw stored value, which may lie outside the enumeration; only the dimension lookups
    /// apply the TABLE_3X5 fallback.
    /// </summary>
    public MachineTableType MACHINE_TABLE_TYPE => data.machineTableType;

    /// <summary>The reel layout of <c>machineTableType</c>, TABLE_3X5 for a value outside the enumeration (<see cref="GetMachineTableDimensions"/> logs that fallback).</summary>
    public MachineTableDimensions MACHINE_TABLE_DIMENSIONS => MachineTableDimensionsTable.Get(data.machineTableType) ?? MachineTableDimensionsTable.Get(MachineTableType.TABLE_3X5)!;

    public List<int> SYMBOL_ODDS_LIST => data.SymbolOdds;

    public SymbolSpritesDefinitions SYMBOL_SPRITES_DEFINITIONS => data.symbolSpritesDefinitions;

    public SymbolGeneratedGraphicPrefabDefinitions SYMBOL_GENERATED_GRAPHIC_PREFAB_DEFINATIONS => data.symbolGeneratedGraphicPrefabDefinitions;

    public SymbolsStopDefinitions SYMBOL_STOP_DEFINITIONS => data.symbolsStopDefenitions;

    public bool HAS_REAL_SPIN_SOUND => data.hasReelSpinSound;

    public bool HAS_SCATTER_SOUND => data.hasScatterSound;

    public bool HAS_SPIN_START_SOUND => data.hasSpinStartSound;

    public bool HAS_SCATTER_BUILD_UP => data.hasScatterBuildup;

    public WinScreensDefinitions WIN_SCREENS_DEFINITIONS => data.winScreensDefinitions;

    public bool HAS_FIVE_OF_A_KIND_SCREEN => data.hasFiveOfAKindScreen;

    public string? FIVE_OF_A_KIND_PREFAB_NAME => data.fiveOfAKindPrefabName;

    /// <summary>
    /// Not the whole rule: getLimitOfSpecialSymbol lets a positive per-symbol quantity win over
    /// this switch, and allows 5 when the switch is off.
    /// </summary>
    public bool LIMIT_NUMBER_OF_SPECIAL_SYMBOLS => data.limitNumberOfSpecialSymbols;

    public bool HAS_PREVIEW_SCREEN => data.hasPreviewScreen;

    public bool ADD_EXPERINCE_DURING_FREE_SPINS => data.scatterConfiguration.addExperienceDuringFreeSpins;

    public bool HAS_BALANCE_TIER_SYSTEM => data.hasBalanceTierSystem;

    public int MINIMUM_BET => data.minimumBet;

    public int MINIMUM_BET_JACKPOT_ELIGIBILITY => data.minimumBetJackpotEligibility;

    public bool HAS_MACHINE_OPEN_SOUND => data.hasMachineOpenSound;

    public bool HAS_BET_SOUND => data.hasBetSound;

    public bool HAS_SIX_OF_A_KIND_SCREEN => data.hasSixOfAKindScreen;

    public string? SIX_OF_A_KIND_PREFAB_NAME => data.sixOfAKindPrefabName;

    /// <summary>
    /// Backed by RandomiseSoundList, which is a different list from the RandomSpinSounds that the
    /// sound manifest also reads.
    /// </summary>
    public List<string> RANDOM_SOUNDS_LIST => data.RandomiseSoundList;

    public bool STICKY_ON_FIRST_SCATTER_SPIN => data.sideExperiencesConfiguration.stickyOnFirstScatterSpin;
}
