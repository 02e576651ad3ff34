/*
 * Holds the stored values of one machine, with defaults set by initializers so that a new record
 * is usable before content is applied. MachineSettings owns it as its data field and prepares
 * parts of it in initializaData; the spin code and the comparer then read it. Most members are
 * plain fields, but the symbol-limit rules are properties because their setters must also count
 * each change.
 */
using System.Xml.Serialization;
using Frelvik.Game.SpinEngine.Bonus;
using Frelvik.Game.SpinEngine.Config;
using Frelvik.Game.SpinEngine.Content;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.InSpinRewards;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Stages;
using Frelvik.Game.SpinEngine.Symbols;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.SpinEngine.Settings;

/// <summary>
/// The definition of one slot machine: kind, reel layout, lines, bets, currency, feature tax,
/// switches, sounds, screens and the nested blocks of every feature. A new record holds the
/// defaults; a machine's content overrides them. Its stored form is the XML of
/// <see cref="MachineSettingsXml"/>, one element per field in the order declared here; the two
/// lists of settings objects are not part of it (they come with the machine's template).
/// </summary>
public sealed class MachineSettingsData
{
    /// <summary>
    /// On a COMPOSITE machine prepareOnCreation calls initializaData on each entry, in list order.
    /// It does not call prepareOnCreation on them, so that call does not reach the entries' own
    /// sub-machines.
    /// </summary>
    [XmlIgnore] public List<MachineSettings> multipleMachineSettings = [];
    [XmlIgnore] public List<MachineSettings> dynamicOddsSettings = [];
    public int lowestBonusDenomination = 25;
    public int minimumBet = 1;
    public int minimumBetJackpotEligibility = 1;
    /// <summary>
    /// If any of its normal, progressive or quick-hit jackpot flags is on, initializaData turns on
    /// the jackpot switch of heightConfiguration. A flag changed later does not reach that switch
    /// until initializaData runs again.
    /// </summary>
    public JackpotConfiguration jackpotConfiguration = new();
    public MachineType machineType = MachineType.SPIN;
    public CascadeType cascadeType = CascadeType.REGULAR;
    public CalculationType calculationType = CalculationType.LINES;
    public CurrencyType currencyType = CurrencyType.COINS;
    public bool useFrelvikGetSymbolByOdds;
    public bool useRandomWinSounds;
    public bool useWinboxCounterSound;
    public bool useConstantReel;
    public bool serializedConstantReels;
    /// <summary>
    /// Chooses the flag SpinOnce gives to symbolsGenerator.setIsFreeSpin. True passes whether this
    /// spin is a follow-up of any type; false passes m_InFreeSpins, which SpinOnce sets when
    /// CurrentFreeSpins is at least 1 and clears only on a spin that is no follow-up. For example,
    /// a non-scatter follow-up right after a paid spin, with the counter at 0, passes true in the
    /// first case and false in the second.
    /// </summary>
    public bool useFreeSpinsReelsInRetrigger = true;
    public ConstantReelsDefiniton[] constantReels = [];
    public bool disabelSpecialSymbolsOnCascade;
    public float reelSpinDurationPerSymbol = 0.075f;
    public int scatterAnticipationLength = 12;
    /// <summary>
    /// Receives the jackpot switch, the machine type and, with a mystery box, the machine tag
    /// before its Refreash call, so the symbol dictionary is rebuilt from the updated values.
    /// </summary>
    public HeightConfiguration heightConfiguration = new();
    public LineQuantity numberOfLines = LineQuantity.TWENTY_FIVE;
    public double featureTaxPercentage;
    /// <summary>
    /// When result-pattern animations are on, initializaData reorders their definitions in place by
    /// height times width: a 3 by 5 pattern (15) comes before a 2 by 2 one (4), and equal areas
    /// keep their stored order.
    /// </summary>
    public SpecialEffectsConfiguration specialEffects = new();
    public WinThresholdConfiguration winThresholdConfiguration = new();
    public CascadeAnimationSettings cascadeAnimationSettings = new();
    public BonusConfiguration bonusConfiguration = new();
    public ScatterConfiguration scatterConfiguration = new();
    public LevelUpConfiguration levelUpConfiguration = new();
    public bool should_auto_raise_bet;
    public bool disablePlayerLevelGain;
    public bool should_spin_on_max_bet_pressed = true;
    public bool hasBalanceTierSystem;
    public bool enable_gamble;
    public float constant_gamble_payout = 0.97f;
    public bool enableStopSpin = true;
    public bool enableLineControl;
    public bool enableFlyingSack;
    public bool enableDiamondSack;
    public bool enablePremiumSack;
    public FlyingSackOdds flyingSackOdds = new();
    public bool enableStickyWilds;
    public MachineTableType machineTableType = MachineTableType.TABLE_3X5;
    public bool hasReelSpinSound;
    public bool hasScatterSound;
    public bool hasMachineOpenSound;
    public bool hasSpinStartSound;
    public bool hasScatterBuildup;
    public bool hasPreviewScreen;
    public bool hasBetSound;
    public ScatterBuildupConfiguration scatterBuildupConfiguration = new();
    public bool hasCustomFreeSpinsContainer;
    public bool useScenesInsteadOfScreens;
    public bool useMenuPrefab;
    public bool shouldDisableQuickSpin;
    public bool shouldDisableSpinButtonMovementOnQuickSpinDisabled;
    public bool hasAverageBetBox;
    public List<int> SymbolOdds = [];
    public List<string> RandomiseSoundList = [];
    public List<string> RandomSpinSounds = [];
    public List<string> BetSoundsList = [];
    public SymbolSpritesDefinitions symbolSpritesDefinitions = new();
    public SymbolGeneratedGraphicPrefabDefinitions symbolGeneratedGraphicPrefabDefinitions = new();
    public SymbolsStopDefinitions symbolsStopDefenitions = new();
    public WinScreensDefinitions winScreensDefinitions = new();
    public SideExperiencesConfiguration sideExperiencesConfiguration = new();
    public bool hasFiveOfAKindScreen;
    public bool useSmallFiveOfAKindScreen;
    public bool hasSixOfAKindScreen;
    public bool useSmallSixOfAKindScreen;
    public string? fiveOfAKindPrefabName;
    public string? sixOfAKindPrefabName = "6OfAKind";

    /// <summary>The limit rules below count their changes in <see cref="SymbolLimitEdits"/>, so the draw reads them again only after one.</summary>
    [StoredProperty]
    public bool limitToOneSpecialSymbolPerReel
    {
        get;
        // Track gets the backing field by reference, so storing and counting happen in one call;
        // writing the field directly would leave the draw on limits it read earlier. The initial
        // value below goes straight to the field and is not counted.
        set => SymbolLimitEdits.Track(ref field, value);
    } = true;

    [StoredProperty]
    public bool limitNumberOfSpecialSymbols
    {
        get;
        set => SymbolLimitEdits.Track(ref field, value);
    }

    public bool useContinousSpecialSymbolWin;
    public bool calculateTallSpecialSymbolsAsSingleSymbol;
    /// <summary>
    /// Each record builds its own list, so editing one machine's symbols leaves other machines
    /// alone.
    /// </summary>
    public List<OddsData.SYMBOLS> symbolsForContinuousWin =
        [OddsData.SYMBOLS.BONUS, OddsData.SYMBOLS.JACKPOT, OddsData.SYMBOLS.MYSTERY_BOX, OddsData.SYMBOLS.SCATTER];

    [StoredProperty]
    public int quantityOfSpecialSymbols
    {
        get;
        set => SymbolLimitEdits.Track(ref field, value);
    } = 5;

    [StoredProperty]
    public SymbolGeneratorConfiguration symbolGeneratorConfiguration
    {
        get;
        // Runs only when the whole configuration object is replaced; changing a member inside the
        // current object does not pass through this setter.
        set => SymbolLimitEdits.Track(ref field, value);
    } = new();

    public bool enableResultSetMirroring;
    public PremiumCoinConfigurations premiumCoinConfigurations = new();
    /// <summary>
    /// Can be set after initializaData has run, once the player is known, so a value read at
    /// creation may be out of date.
    /// </summary>
    public InstanceStageData instanceStageData = new();
    public bool shouldDisableScatterWinOnRespinWin;
}
