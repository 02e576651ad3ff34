/*
 * Puts a contract between a machine's definition and the code that reads it; MachineSettings
 * implements it and keeps its stored values in a MachineSettingsData record. Values are read
 * through get-only properties and the tag alone can be assigned, while the methods cover bets,
 * table dimensions and the text form. Get-only protects the reference, not the contents: a caller
 * that adds to a returned list changes that list for whoever else holds it.
 */
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>What the engine, the presentation and the features ask of the open machine's definition.</summary>
public interface IMachineSettings
{
    string? MACHINE_TAG { get; set; }

    bool SHOULD_AUTO_RAISE_BET { get; }

    bool SHOULD_SPIN_ON_MAX_BET_PRESSED { get; }

    bool ENABLE_GAMBLE { get; }

    float CONSTANT_GAMBLE_PAYOUT { get; }

    bool ENABLE_STICKY_WILDS { get; }

    bool ENABLE_STOP_SPIN { get; }

    bool ENABLE_FLYING_SACK { get; }

    bool ENABLE_DIAMOND_SACK { get; }

    bool ENABLE_PREMIUM_SACK { get; }

    bool ENABLE_LINE_CONTROL { get; }

    int LOWEST_BONUS_DENOMINATION { get; }

    List<MachineSettings> MACHINE_SETTINGS_LIST { get; }

    MachineType MACHINE_TYPE { get; }

    CurrencyType CURRENCY_TYPE { get; }

    CalculationType CALCULATION_TYPE { get; }

    CascadeType CASCADE_TYPE { get; }

    /// <summary>
    /// A plain count, whereas the record stores a LineQuantity; that enum's values are the counts,
    /// so TWENTY_FIVE converts to 25 whatever its place in the declaration.
    /// </summary>
    int NUMBER_OF_LINES { get; }

    double FEATURE_TAX_PERCENTAGE { get; }

    JackpotConfiguration JACKPOT_CONFIGURATION { get; }

    HeightConfiguration HEIGHT_CONFIGURATION { get; }

    SpecialEffectsConfiguration SpecialEffects { get; }

    BonusConfiguration BONUS_CONFIGURATION { get; }

    ScatterConfiguration SCATTER_CONFIGURATION { get; }

    MachineTableType MACHINE_TABLE_TYPE { get; }

    MachineTableDimensions MACHINE_TABLE_DIMENSIONS { get; }

    List<int> SYMBOL_ODDS_LIST { get; }

    SymbolSpritesDefinitions SYMBOL_SPRITES_DEFINITIONS { get; }

    SymbolGeneratedGraphicPrefabDefinitions SYMBOL_GENERATED_GRAPHIC_PREFAB_DEFINATIONS { get; }

    SymbolsStopDefinitions SYMBOL_STOP_DEFINITIONS { get; }

    bool HAS_REAL_SPIN_SOUND { get; }

    bool HAS_SCATTER_SOUND { get; }

    bool HAS_SPIN_START_SOUND { get; }

    bool HAS_SCATTER_BUILD_UP { get; }

    WinScreensDefinitions WIN_SCREENS_DEFINITIONS { get; }

    List<long> GetPossibleBets(int level, long minimumBetForMachine);

    MachineTableDimensions GetMachineTableDimensions(EngineLog log);

    bool IsTallWilds();

    string Serialize();

    /// <summary>
    /// Takes only a log, so the text returned by Serialize cannot be handed back through this call.
    /// </summary>
    void Deserialize(EngineLog log);

    bool HAS_FIVE_OF_A_KIND_SCREEN { get; }

    /// <summary>
    /// Can be null even when the screen's switch is on, because the record gives this name no
    /// default.
    /// </summary>
    string? FIVE_OF_A_KIND_PREFAB_NAME { get; }

    bool LIMIT_NUMBER_OF_SPECIAL_SYMBOLS { get; }

    bool HAS_PREVIEW_SCREEN { get; }

    bool ADD_EXPERINCE_DURING_FREE_SPINS { get; }
}
