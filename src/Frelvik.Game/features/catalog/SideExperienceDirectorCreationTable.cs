/*
 * Maps a machine's context to the presentation directors it needs, as rows that join a test to a
 * factory. CatalogSideExperienceDirectorTable exposes these rows, and its Install puts that table
 * in the slot used for spin directors. A row's test runs against the context first, and its
 * factory is meant for a context that passed. On builds the tests that read configuration switches
 * and Stage those that read the opening stage data, while rows 18 and 42 read the context
 * directly. Most factories ignore the context; rows 29, 32, 40 and 41 take the reel system, an
 * option or the machine type from it.
 */
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.Collect.CollectReveal;
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Duel;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.FreeSpinsSummary;
using Frelvik.Game.Features.Frenzy;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Features.Tutorials;
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.LineMultiplier;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Features.Wilds.OnReels;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.Features.Wilds.TallSymbolLock;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Features.Wilds.WinMultiplier;
using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Catalog;

/// <summary>
/// The machine features' directors in their fixed creation order, each with the switch that asks
/// for it. Row 18 follows an answer from outside the machine (the lobby's first-time coin-machine
/// experience; row 62, the casino builder's, is the app's: it stands above the machines' floor), row 42 the machine's scatter configuration, and the last
/// two rows the stage data the machine was opened with (at most one of them applies).
/// </summary>
public static class SideExperienceDirectorCreationTable
{
    /// <summary>
    /// The list is created once and shared, so its lambdas must take all machine state from the
    /// context they are given. Tests are independent: a machine with both hasRespinSideExperience
    /// and hasStickySymbolsSideExperience matches rows 29 and 32, in that order. Numbers are
    /// labels, not indexes, since 60 is followed by 63, which sits at index 60. Row 64 checks the
    /// stage first and then that the daily-missions slot is installed; its factory reads Slot.Value
    /// without asking again, so the test has to pass before the factory is called. The slot is
    /// looked up at each test, so an installation made after this list was built still counts.
    /// </summary>
    public static IReadOnlyList<SideExperienceDirectorRow> Rows { get; } =
    [
        new(1, On(c => c.winMultiplierConfiguration.hasWinMultiplierSideExperience), _ => new WinMultiplierSideExperienceDirector()),
        new(2, On(c => c.medusaExperienceConfiguration.hasMedusaExperience), _ => new MedusaSideExperienceDirector()),
        new(3, On(c => c.pvpConfiguration.hasPVP), _ => new PVPSideExperienceDirector()),
        new(4, On(c => c.hasScatterToStickyWildSideExperience), _ => new ScatterToStickyWildSideExperienceDirector()),
        new(5, On(c => c.hasWildTunesSideExperience), _ => new WildTunesSideExperienceDirector()),
        new(6, On(c => c.hasTimedChallengeExperience), _ => new TimedChallengeSideExperienceDirector()),
        new(7, On(c => c.hasNightOfTheWolfExperience), _ => new NightOfTheWolfSideExperienceDirector()),
        new(8, On(c => c.hasVoltraneCoilExperience), _ => new VoltraneSideExperienceDirector()),
        new(9, On(c => c.hasTornadoSideExperience), _ => new TornadoSlotsSideExperienceDirector()),
        new(10, On(c => c.puzzleSideExperienceConfiguration.hasPuzzleSideExperience), _ => new PuzzleSideExperienceDirector()),
        new(11, On(c => c.hasWildDragonSideExperience), _ => new WildDragonSideExperienceDirector()),
        new(12, On(c => c.hasGenieSideExperience), _ => new GenieSideExperienceDirector()),
        new(13, On(c => c.hasSymbolSideBarSideExperience), _ => new SymbolSideBarSideExperienceDirector()),
        new(14, On(c => c.hasCoinRain), _ => new CoinRainDirector()),
        new(15, On(c => c.expandedWildsConfiguration.hasExpandedWilds), _ => new WildExpandedSideExperienceDirector()),
        new(16, On(c => c.collectableSymbolSideBarSideExperienceConfiguration.hasCollectableSymbolSideBarSideExperience), _ => new CollectableSymbolSideBarSideExperienceDirector()),
        new(17, On(c => c.suitsSideExperienceConfiguration.hasSuitsSideExperience), _ => new SuitsSideExperienceDirector()),
        new(18, x => x.FirstTimeCoinMachineExperienceDue, _ => new FVLobbyFirstTimeExperienceSideExperienceDirector()),
        new(19, On(c => c.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience), _ => new MagicalChestSideExperienceDirector()),
        new(20, On(c => c.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience), _ => new MoneyTrainSideExperienceDirector()),
        new(21, On(c => c.hasEnforceReelStateExperience), _ => new EnforceReelStateSideExperienceDirector()),
        new(22, On(c => c.hasJumpingWildsExperience), _ => new JumpingWildsSideExperienceDirector()),
        new(23, On(c => c.hasWildMultiplierSideExperience), _ => new WildMultiplierSideExperienceDirector()),
        new(24, On(c => c.hasFreeSpinsConstReelChangeSideExprerience), _ => new ConstReelsChangedDuringFreeSpinsSideExperienceDirector()),
        new(25, On(c => c.hasSelectConstReelSideExprerience), _ => new SelectConstReelByItemSideExperienceDirector()),
        new(26, On(c => c.hasMatchAnySideExperience), _ => new MatchAnySideExperienceDirector()),
        new(27, On(c => c.hasSecondStrikeSideExperience), _ => new SecondStrikeDirector()),
        new(28, On(c => c.hasAllWaysWildSideExperience), _ => new AllwaysWildSideExperienceDirector()),
        new(29, On(c => c.hasRespinSideExperience), x => new RespinSideExperienceDirector(x.ReelSystem, F(x).respinSideExperienceConfiguration.disableLinesDuringRespin)),
        new(30, On(c => c.hasSymbolSwappingSideExperience), _ => new SymbolSwappingSideExperienceDirector()),
        new(31, On(c => c.hasSymbolsToWildSideExperience), _ => new SymbolsToWildSideExperienceDirector()),
        new(32, On(c => c.hasStickySymbolsSideExperience), x => new StickySymbolsSideExperienceDirector(x.ReelSystem, F(x).stickySymbolsDisableBigWin)),
        new(33, On(c => c.hasSymbolOddsScatterChangeSideExperience), _ => new Frelvik.Game.Features.InSpinRewards.ScatterOdds.SymbolOddsScatterChangeSideExperienceDirector()),
        new(34, On(c => c.hasSymbolsRewardFreeSpinsExperience), _ => new SymbolsRewardFreeSpinsSideExperienceDirector()),
        new(35, On(c => c.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience), _ => new ConsecutiveWinsSideExperienceDirector()),
        new(36, On(c => c.wildChessSideExperienceConfiguration.hasWildChessSideExperience), _ => new WildChessSideExperienceDirector()),
        new(37, On(c => c.hasWildPathSideExperience), _ => new WildPathSideExperienceDirector()),
        new(38, On(c => c.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience), _ => new NimbrelWheelSideExperienceDirector()),
        new(39, On(c => c.hasFreeSpinsNumberGeneratorSideExperience), _ => new FreeSpinNumberGeneratorDirector()),
        new(40, On(c => c.hasOnReelsWildSideExperience), x => new OnReelsWildDirector(x.ReelSystem)),
        new(41, On(c => c.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol), x => new AdditionalFreeSpinsSymbolDirector(x.Settings.MACHINE_TYPE)),
        new(42, x => x.Settings.SCATTER_CONFIGURATION.hasScatterSummaryScreen, _ => new FreeSpinSummaryDirector()),
        new(43, On(c => c.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience), _ => new TallSymbolLockSideExperienceDirector()),
        new(44, On(c => c.hasDragonChiliSideExperience), _ => new DragonChiliDirector()),
        new(45, On(c => c.CluedoSideExperienceConfiguration.hasCluedoSideExperience), _ => new CluedoSideExperienceDirector()),
        new(46, On(c => c.has3dReelsExperience), _ => new GoldenReelsDirector()),
        new(47, On(c => c.luckyCallConfiguration.hasLuckyCallSideExperience), _ => new LuckyCallDirector()),
        new(48, On(c => c.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience), _ => new RewardFromSymbolSideExperienceDirector()),
        new(49, On(c => c.wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience), _ => new WildLineWinMultiplierSideExperienceDirector()),
        new(50, On(c => c.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience), _ => new RewardOnTriggerSideExperienceDirector()),
        new(51, On(c => c.hasRespinsLeftIndication), _ => new RespinsLeftDirector()),
        new(52, On(c => c.varizorUziSideExperienceConfigurations.hasVarizorUziSideExperience), _ => new VarizoruziSideExperienceDirector()),
        new(53, On(c => c.bunnyHopSideExperienceConfiguration.hasBunnyHopSideExperience), _ => new BunnyHopSideExperienceDirector()),
        new(54, On(c => c.HasFrenzyExperience), _ => new FrenzyProgressiveValuesSideExperienceDirector()),
        new(55, On(c => c.HotRoadExperienceConfigutarions.HasHotRoadExperience), _ => new HotRoadExperienceDirector()),
        new(56, On(c => c.useDancingWildSideExperience), _ => new DancingWildSideExperienceDirector()),
        new(57, On(c => c.raccoonHoodConfiguration.hasRaccoonHoodExperience), _ => new RaccoonHoodSideExperienceDirector()),
        new(58, On(c => c.useSymbolCollectAndRevealSideExperience), _ => new SymbolCollectAndRevealSideExperienceDirector()),
        new(59, On(c => c.useNodeSideExperience), _ => new NodeSideExperienceDirector()),
        new(60, On(c => c.lindqualMagicSideExperienceConfigurations.hasExperience), _ => new LindqualMagicSideExperienceDirector()),
        new(63, Stage(eStageDataType.CHALLENGE_DATA), _ => ChallengeFeatures.CreateDirector()),
        new(64, x => Stage(eStageDataType.DAILY_MISSIONS_DATA)(x) && DailyMissionsSideExperiences.Slot.IsInstalled, _ => DailyMissionsSideExperiences.Slot.Value.CreateDirector()),
    ];

    /// <summary>
    /// Turns a configuration switch into a test on the director context by way of F. Only the
    /// delegate is made while the table is being built; the configuration is fetched anew whenever
    /// the test runs, so the result follows the context passed in. For row 9, a context whose
    /// settings have hasTornadoSideExperience set gives true, and the next context, with the switch
    /// off, gives false from the same delegate. A switch inside a nested configuration, such as
    /// pvpConfiguration.hasPVP in row 3, also needs that nested object to be present, because the
    /// flag lambda reads straight through it.
    /// </summary>
    private static Func<SideExperienceDirectorContext, bool> On(Func<SideExperiencesConfiguration, bool> flag) =>
        x => flag(F(x));

    /// <summary>
    /// Holds the one path from a director context to its side-experience configuration, used by On
    /// for the tests and by the factories of rows 29 and 32 for their options. Sharing it keeps a
    /// row's switch and its option on the same configuration: row 29 tests hasRespinSideExperience
    /// and then passes disableLinesDuringRespin from the same place to the director it makes. It
    /// does no null check, so Settings, data and the configuration must be filled in before a test
    /// or one of those factories runs. If the configuration moves within the settings, this is the
    /// place to change for this table.
    /// </summary>
    private static SideExperiencesConfiguration F(SideExperienceDirectorContext x) => x.Settings.data.sideExperiencesConfiguration;

    /// <summary>
    /// Builds a test that compares the machine's stage data type with the one captured here,
    /// reading the stage when the test runs. When stageData is null, the null-conditional call
    /// yields null, which equals no enum value, so a machine opened without stage data gets false
    /// instead of an exception; instanceStageData itself has no such guard and must exist. With
    /// CHALLENGE_DATA, row 63 passes and row 64 fails at its first condition, before the slot is
    /// looked at. Row 64 calls the returned test at once, with (x), because it has to combine the
    /// answer with a second condition.
    /// </summary>
    private static Func<SideExperienceDirectorContext, bool> Stage(eStageDataType type) =>
        x => x.Settings.data.instanceStageData.stageData?.getStageDataType() == type;
}
