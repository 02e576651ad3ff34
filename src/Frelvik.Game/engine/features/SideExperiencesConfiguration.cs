/*
 * Holds the flags and order numbers that decide which features a machine gets. A SideExperienceRow
 * takes this record in its Switch, and its Make passes the same record to Create, so a feature can
 * read its settings from here too. The order in which features are created comes from the
 * factory's rows, not from the order of these fields. In the stored XML form each public field
 * becomes an element, which ties both the names and the declaration order to the saved data.
 */
namespace Frelvik.Game.SpinEngine.Features;

// The switches of the features kept in nested blocks are flattened onto this record until those
// features are built; a stored definition that carries a nested block has it skipped with a warning.

/// <summary>Switches and settings of every feature (side experience) of a machine.</summary>
public sealed class SideExperiencesConfiguration
{
    /// <summary>
    /// A bool is never null, so StoredFormWriter writes it even when false. On reading, only "true"
    /// and "false" are taken; "True" or "1" is reported and the field keeps its default.
    /// </summary>
    public bool stickyOnFirstScatterSpin;
    public bool hasSymbolSideBarSideExperience;
    public bool hasWildDragonSideExperience;
    /// <summary>
    /// Set to true, this is stored as an element named hasCoinRain with the text "true".
    /// </summary>
    public bool hasCoinRain;
    public bool hasWildMultiplierSideExperience;
    public bool hasMatchAnySideExperience;
    public bool hasStickySymbolsSideExperience;
    public bool enableStickyParticleOnReelStop;
    public bool hasSymbolSwappingSideExperience;
    public bool hasTornadoSideExperience;
    public bool hasSymbolsRewardFreeSpinsExperience;
    public bool hasRespinSideExperience;
    public bool hasSymbolsToWildSideExperience;
    public bool hasFreeSpinsNumberGeneratorSideExperience;
    public bool hasOnReelsWildSideExperience;
    public bool hasJumpingWildsExperience;
    /// <summary>
    /// The spelling is also the stored element name, so renaming the field would part it from
    /// definitions already saved.
    /// </summary>
    public bool hasFreeSpinsConstReelChangeSideExprerience;
    public bool hasGenieSideExperience;
    public bool hasWildPathSideExperience;
    public bool hasSelectConstReelSideExprerience;
    public bool hasRespinsLeftIndication;
    public bool hasOddsSwapSideExperience;
    public bool hasScatterToStickyWildSideExperience;
    public bool hasWildTunesSideExperience;
    public bool hasMedusaExperience;
    public bool hasMirrorReelsExperience;
    public bool hasPuzzleSideExperience;
    public bool hasNightOfTheWolfExperience;
    public bool hasExpandedWilds;
    public bool hasCollectableSymbolSideBarSideExperience;
    public bool hasSuitsSideExperience;
    /// <summary>
    /// The capital H is part of the stored name as well, here and on the other fields that start
    /// with it.
    /// </summary>
    public bool HasMagicalChestSideExperience;
    public bool HasMoneyTrainSideExperience;
    public bool hasDetectReelStateExperience;
    public bool hasEnforceReelStateExperience;
    public bool hasWildChessSideExperience;
    public bool useNodeSideExperience;
    public bool hasOddsTableCangeForFreeSpinsExperience;
    public bool hasAllWaysWildSideExperience;
    public bool hasStickyLineWinsDuringRespinSideExperience;
    public bool hasSymbolOddsScatterChangeSideExperience;
    public bool hasNimbrelWheelSideExperience;
    public bool hasAdditionalFreeSpinsFromSymbol;
    public bool has3dReelsExperience;
    public bool hasSecondStrikeSideExperience;
    public bool hasConsecutiveWinsSideExperience;
    public bool hasBlankPadding;
    public bool hasSymbolLockSideExperience;
    public bool hasCluedoSideExperience;
    public bool hasRewardFromSymbolSideExperience;
    public bool hasWildWinLineMultiplierExperience;
    public bool hasRewardOnTriggerSideExperience;
    public bool hasLuckyCallSideExperience;
    public bool hasVarizorUziSideExperience;
    public bool hasBunnyHopSideExperience;
    public bool hasTimedChallengeExperience;
    public bool HasFrenzyExperience;
    public bool HasHotRoadExperience;
    public bool useDancingWildSideExperience;
    public bool useSymbolTransformSideExperience;
    public bool hasRaccoonHoodExperience;
    public bool hasJackpotSideExperience;
    public bool useSymbolCollectAndRevealSideExperience;
    public bool hasExperience;
    public bool hasWinMultiplierSideExperience;
    public bool HasCreateExeperience;
    public bool hasPVP;
    public bool hasVoltraneCoilExperience;
    public bool hasProgressiveJackpotSymbolSwapExperience;
    public bool hasDragonChiliSideExperience;
    public bool hasSymbolPopulationOddsSideExperience;
    /// <summary>
    /// Off by default, like every switch here.
    /// </summary>
    public bool useSideExperienceOrders;
    /// <summary>
    /// The order numbers start at 0, so those left unset are equal and say nothing about which
    /// comes first. A stored "-1" is read as a valid number, while "1.5" is rejected and 0 stays.
    /// </summary>
    public int enforceReelStateOrder;
    public int stickySymbolsOrder;
    public int symbolsToWildOrder;
    public int timedChallengeOrder;
    public int dancingWildOrder;
    public int crateOrder;
}
