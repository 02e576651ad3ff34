/*
 * Pairs a test on a machine's context with a factory for one feature director, for 64 features,
 * and keeps the pairs in one ordered list. Building the list runs no test and makes no director;
 * both parts of a row are delegates that wait for a caller to pass in a
 * SideExperienceDirectorContext. On and Stage build the tests that read the machine's settings
 * data, while rows 18, 42 and 62 test the context directly. StubSideExperienceDirectorTable hands
 * this same list out through its own Rows, and its Install puts that table in the slot, so a
 * change here reaches the spin directors made after that call.
 */
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Stubs;

/// <summary>
/// The machine features' directors in their fixed creation order, each with the switch that asks
/// for it. Rows 18 and 62 follow answers from outside the machine (the lobby's first-time coin-machine
/// experience, the build's casino builder), row 42 the machine's scatter configuration, and the last
/// two rows the stage data the machine was opened with (at most one of them applies).
/// </summary>
public static class SideExperienceDirectorCreationTable
{
    // The respin and sticky-symbol settings and the crate's win count are not part of the machine
    // settings yet: their directors are made with the settings' defaults (off, off, 0).
    private const bool DisableLinesDuringRespin = false;
    /// <summary>
    /// Row 32 passes this to each StickySymbolsSideExperienceDirector, where it becomes
    /// DisableBigWin, so that property is false whatever the machine's settings say. The reel
    /// system beside it does come from the context, which makes this argument the one part of row
    /// 32 that cannot differ between machines.
    /// </summary>
    private const bool StickySymbolsDisableBigWin = false;
    /// <summary>
    /// Row 61 passes this to each CrateSideExperienceDirector, so they all start from the same 0.
    /// That row's factory ignores its context; a count that differs by machine would have to be
    /// read from the context inside the factory, as row 41 does with MACHINE_TYPE.
    /// </summary>
    private const int CrateSymbolsForAWin = 0;

    /// <summary>
    /// The list is built once, when the type is initialized, and shared by all readers, but each
    /// factory call runs new, so machines do not share director instances through it. The tests are
    /// independent, and one match does not rule out another: with only hasPVP and
    /// hasRespinSideExperience on among the configuration flags, rows 3 and 29 both apply, in that
    /// order. The leading numbers are typed by hand and match the position in the list, so a row
    /// inserted in the middle means renumbering those after it, along with the row numbers named in
    /// the class summary.
    /// </summary>
    public static IReadOnlyList<SideExperienceDirectorRow> Rows { get; } =
    [
        new(1, On(c => c.hasWinMultiplierSideExperience), _ => new WinMultiplierSideExperienceDirector()),
        new(2, On(c => c.hasMedusaExperience), _ => new MedusaSideExperienceDirector()),
        new(3, On(c => c.hasPVP), _ => new PVPSideExperienceDirector()),
        new(4, On(c => c.hasScatterToStickyWildSideExperience), _ => new ScatterToStickyWildSideExperienceDirector()),
        new(5, On(c => c.hasWildTunesSideExperience), _ => new WildTunesSideExperienceDirector()),
        new(6, On(c => c.hasTimedChallengeExperience), _ => new TimedChallengeSideExperienceDirector()),
        new(7, On(c => c.hasNightOfTheWolfExperience), _ => new NightOfTheWolfSideExperienceDirector()),
        new(8, On(c => c.hasVoltraneCoilExperience), _ => new VoltraneSideExperienceDirector()),
        new(9, On(c => c.hasTornadoSideExperience), _ => new TornadoSlotsSideExperienceDirector()),
        new(10, On(c => c.hasPuzzleSideExperience), _ => new PuzzleSideExperienceDirector()),
        new(11, On(c => c.hasWildDragonSideExperience), _ => new WildDragonSideExperienceDirector()),
        new(12, On(c => c.hasGenieSideExperience), _ => new GenieSideExperienceDirector()),
        new(13, On(c => c.hasSymbolSideBarSideExperience), _ => new SymbolSideBarSideExperienceDirector()),
        new(14, On(c => c.hasCoinRain), _ => new CoinRainDirector()),
        new(15, On(c => c.hasExpandedWilds), _ => new WildExpandedSideExperienceDirector()),
        new(16, On(c => c.hasCollectableSymbolSideBarSideExperience), _ => new CollectableSymbolSideBarSideExperienceDirector()),
        new(17, On(c => c.hasSuitsSideExperience), _ => new SuitsSideExperienceDirector()),
        new(18, x => x.FirstTimeCoinMachineExperienceDue, _ => new FVLobbyFirstTimeExperienceSideExperienceDirector()),
        new(19, On(c => c.HasMagicalChestSideExperience), _ => new MagicalChestSideExperienceDirector()),
        new(20, On(c => c.HasMoneyTrainSideExperience), _ => new MoneyTrainSideExperienceDirector()),
        new(21, On(c => c.hasEnforceReelStateExperience), _ => new EnforceReelStateSideExperienceDirector()),
        new(22, On(c => c.hasJumpingWildsExperience), _ => new JumpingWildsSideExperienceDirector()),
        new(23, On(c => c.hasWildMultiplierSideExperience), _ => new WildMultiplierSideExperienceDirector()),
        new(24, On(c => c.hasFreeSpinsConstReelChangeSideExprerience), _ => new ConstReelsChangedDuringFreeSpinsSideExperienceDirector()),
        new(25, On(c => c.hasSelectConstReelSideExprerience), _ => new SelectConstReelByItemSideExperienceDirector()),
        new(26, On(c => c.hasMatchAnySideExperience), _ => new MatchAnySideExperienceDirector()),
        new(27, On(c => c.hasSecondStrikeSideExperience), _ => new SecondStrikeDirector()),
        new(28, On(c => c.hasAllWaysWildSideExperience), _ => new AllwaysWildSideExperienceDirector()),
        new(29, On(c => c.hasRespinSideExperience), x => new RespinSideExperienceDirector(x.ReelSystem, DisableLinesDuringRespin)),
        new(30, On(c => c.hasSymbolSwappingSideExperience), _ => new SymbolSwappingSideExperienceDirector()),
        new(31, On(c => c.hasSymbolsToWildSideExperience), _ => new SymbolsToWildSideExperienceDirector()),
        new(32, On(c => c.hasStickySymbolsSideExperience), x => new StickySymbolsSideExperienceDirector(x.ReelSystem, StickySymbolsDisableBigWin)),
        new(33, On(c => c.hasSymbolOddsScatterChangeSideExperience), _ => new SymbolOddsScatterChangeSideExperienceDirector()),
        new(34, On(c => c.hasSymbolsRewardFreeSpinsExperience), _ => new SymbolsRewardFreeSpinsSideExperienceDirector()),
        new(35, On(c => c.hasConsecutiveWinsSideExperience), _ => new ConsecutiveWinsSideExperienceDirector()),
        new(36, On(c => c.hasWildChessSideExperience), _ => new WildChessSideExperienceDirector()),
        new(37, On(c => c.hasWildPathSideExperience), _ => new WildPathSideExperienceDirector()),
        new(38, On(c => c.hasNimbrelWheelSideExperience), _ => new NimbrelWheelSideExperienceDirector()),
        new(39, On(c => c.hasFreeSpinsNumberGeneratorSideExperience), _ => new FreeSpinNumberGeneratorDirector()),
        new(40, On(c => c.hasOnReelsWildSideExperience), x => new OnReelsWildDirector(x.ReelSystem)),
        new(41, On(c => c.hasAdditionalFreeSpinsFromSymbol), x => new AdditionalFreeSpinsSymbolDirector(x.Settings.MACHINE_TYPE)),
        new(42, x => x.Settings.SCATTER_CONFIGURATION.hasScatterSummaryScreen, _ => new FreeSpinSummaryDirector()),
        new(43, On(c => c.hasSymbolLockSideExperience), _ => new TallSymbolLockSideExperienceDirector()),
        new(44, On(c => c.hasDragonChiliSideExperience), _ => new DragonChiliDirector()),
        new(45, On(c => c.hasCluedoSideExperience), _ => new CluedoSideExperienceDirector()),
        new(46, On(c => c.has3dReelsExperience), _ => new GoldenReelsDirector()),
        new(47, On(c => c.hasLuckyCallSideExperience), _ => new LuckyCallDirector()),
        new(48, On(c => c.hasRewardFromSymbolSideExperience), _ => new RewardFromSymbolSideExperienceDirector()),
        new(49, On(c => c.hasWildWinLineMultiplierExperience), _ => new WildLineWinMultiplierSideExperienceDirector()),
        new(50, On(c => c.hasRewardOnTriggerSideExperience), _ => new RewardOnTriggerSideExperienceDirector()),
        new(51, On(c => c.hasRespinsLeftIndication), _ => new RespinsLeftDirector()),
        new(52, On(c => c.hasVarizorUziSideExperience), _ => new VarizoruziSideExperienceDirector()),
        new(53, On(c => c.hasBunnyHopSideExperience), _ => new BunnyHopSideExperienceDirector()),
        new(54, On(c => c.HasFrenzyExperience), _ => new FrenzyProgressiveValuesSideExperienceDirector()),
        new(55, On(c => c.HasHotRoadExperience), _ => new HotRoadExperienceDirector()),
        new(56, On(c => c.useDancingWildSideExperience), _ => new DancingWildSideExperienceDirector()),
        new(57, On(c => c.hasRaccoonHoodExperience), _ => new RaccoonHoodSideExperienceDirector()),
        new(58, On(c => c.useSymbolCollectAndRevealSideExperience), _ => new SymbolCollectAndRevealSideExperienceDirector()),
        new(59, On(c => c.useNodeSideExperience), _ => new NodeSideExperienceDirector()),
        new(60, On(c => c.hasExperience), _ => new LindqualMagicSideExperienceDirector()),
        new(61, On(c => c.HasCreateExeperience), _ => new CrateSideExperienceDirector(CrateSymbolsForAWin)),
        new(62, x => x.HasCasinoBuilder, _ => new FVCasinoBuilderSideExperienceDirector()),
        new(63, Stage(eStageDataType.CHALLENGE_DATA), _ => new ChallengeDirector()),
        new(64, Stage(eStageDataType.DAILY_MISSIONS_DATA), _ => new DailyMissionsSideExperienceDirector()),
    ];

    /// <summary>
    /// Turns a configuration flag into a row test, so a row names just the flag and not the path to
    /// it. The path is walked each time the test runs, not when the table is built, so the answer
    /// follows the settings of the context passed in: On(c =&gt; c.hasPVP) gives x =&gt;
    /// x.Settings.data.sideExperiencesConfiguration.hasPVP. No step of that path is null-checked,
    /// so the settings and their data must be loaded before a row is tested.
    /// </summary>
    private static Func<SideExperienceDirectorContext, bool> On(Func<SideExperiencesConfiguration, bool> flag) =>
        x => flag(x.Settings.data.sideExperiencesConfiguration);

    /// <summary>
    /// Compares the type of the machine's stage data with the wanted one. When stageData is null
    /// the ?. yields null, which equals no enum value, so a machine opened without stage data fails
    /// both rows instead of throwing; instanceStageData itself has no such guard and must be
    /// present. One stage data object reports one type, which keeps rows 63 and 64 apart: for
    /// DAILY_MISSIONS_DATA, row 63 answers false and row 64 true.
    /// </summary>
    private static Func<SideExperienceDirectorContext, bool> Stage(eStageDataType type) =>
        x => x.Settings.data.instanceStageData.stageData?.getStageDataType() == type;
}
