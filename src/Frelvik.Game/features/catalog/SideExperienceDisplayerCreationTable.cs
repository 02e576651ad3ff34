/*
 * Maps a machine's settings and its stage to the displayers it needs, as one static list whose
 * rows pair a number with a condition and a factory, both taking the same
 * SideExperienceDisplayerContext. A row's condition has to be tested before its factory is called,
 * because the factories of rows 62 and 64 read a slot's Value on the strength of that test. On and
 * Stage build the two common kinds of condition, one from a configuration flag and one from the
 * stage type. Building the list only creates delegates, so settings and slots are looked up when a
 * delegate is called.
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
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Catalog;

/// <summary>
/// The machine features' displayers in their fixed list order, each with the condition that adds it.
/// Row 17 follows the lobby's first-time coin-machine answer, row 39 the machine's scatter
/// configuration, row 55 the machine first-time answer (row 61, the casino builder's, is the app's: it stands above
/// the machines' floor), and rows 63 and 64 the stage data the machine was opened with. The product race's
/// displayer (row 62) comes with the race.
/// </summary>
public static class SideExperienceDisplayerCreationTable
{
    /// <summary>
    /// The initializer runs once and there is no setter, so readers share one list. Numbers rise
    /// down the list but are not indexes: 60 and 61 have no row, so row 62 sits at index 59.
    /// Conditions are independent and several can hold for one context; a race stage satisfies row
    /// 63 and, with a product race and isTrailcontext false, row 62 too. In row 62 an empty slot
    /// makes the comparison null == true, which is false, so its factory reads Slot.Value only when
    /// a race is installed. Row 39 passes a null machineTag on as an empty string.
    /// </summary>
    public static IReadOnlyList<SideExperienceDisplayerRow> Rows { get; } =
    [
        new(1, On(c => c.winMultiplierConfiguration.hasWinMultiplierSideExperience), _ => new WinMultiplierSideExperienceDisplayer()),
        new(2, On(c => c.pvpConfiguration.hasPVP), PVPSideExperienceDisplayer.ForMachine),
        new(3, On(c => c.medusaExperienceConfiguration.hasMedusaExperience), MedusaSideExperienceDisplayer.ForMachine),
        new(4, On(c => c.hasScatterToStickyWildSideExperience), ScatterToStickyWildSideExperienceDisplayer.ForMachine),
        new(5, On(c => c.hasWildTunesSideExperience), WildTunesSideExperienceDisplayer.ForMachine),
        new(6, On(c => c.hasNightOfTheWolfExperience), NightOfTheWolfSideExperienceDisplayer.ForMachine),
        new(7, On(c => c.hasVoltraneCoilExperience), VoltraneSideExperienceDisplayer.ForMachine),
        new(8, On(c => c.hasTornadoSideExperience), TornadoSlotsSideExperienceDisplayer.ForMachine),
        new(9, On(c => c.puzzleSideExperienceConfiguration.hasPuzzleSideExperience), PuzzleSideExperienceDisplayer.ForMachine),
        new(10, On(c => c.hasWildDragonSideExperience), WildDragonSideExperienceDisplayer.ForMachine),
        new(11, On(c => c.hasSymbolsRewardFreeSpinsExperience), SymbolsRewardFreeSpinsSideExperienceDisplayer.ForMachine),
        new(12, On(c => c.hasSymbolsToWildSideExperience), SymbolsToWildSideExperienceDisplayer.ForMachine),
        new(13, On(c => c.hasGenieSideExperience), GenieSideExperienceDisplayer.ForMachine),
        new(14, On(c => c.expandedWildsConfiguration.hasExpandedWilds), WildExpandedSideExperienceDisplayer.ForMachine),
        new(15, On(c => c.collectableSymbolSideBarSideExperienceConfiguration.hasCollectableSymbolSideBarSideExperience), CollectableSymbolSideBarSideExperienceDisplayer.ForMachine),
        new(16, On(c => c.suitsSideExperienceConfiguration.hasSuitsSideExperience), SuitsSideExperienceDisplayer.ForMachine),
        new(17, x => x.FirstTimeCoinMachineExperienceDue, FVLobbyFirstTimeExperienceSideExperienceDisplayer.ForMachine),
        new(18, On(c => c.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience), MagicalChestSideExperienceDisplayer.ForMachine),
        new(19, On(c => c.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience), MoneyTrainSideExperienceDisplayer.ForMachine),
        new(20, On(c => c.hasJumpingWildsExperience), JumpingWildsSideExperienceDisplayer.ForMachine),
        new(21, On(c => c.hasWildMultiplierSideExperience), WildMultiplierSideExperienceDisplayer.ForMachine),
        new(22, On(c => c.hasMatchAnySideExperience), MatchAnySideExperienceDisplayer.ForMachine),
        new(23, On(c => c.hasSymbolSideBarSideExperience), SymbolSideBarSideExperienceDisplayer.ForMachine),
        new(24, On(c => c.hasSelectConstReelSideExprerience), SelectConstReelByItemSideExperienceDisplayer.ForMachine),
        new(25, On(c => c.hasCoinRain), CoinRainDisplayer.ForMachine),
        new(26, On(c => c.hasFreeSpinsConstReelChangeSideExprerience), FreeSpinsConstReelChangeDisplayer.ForMachine),
        new(27, On(c => c.hasRespinSideExperience), RespinSideExperienceDisplayer.ForMachine),
        new(28, On(c => c.hasSymbolSwappingSideExperience), SymbolSwappingSideExperienceDisplayer.ForMachine),
        new(29, On(c => c.hasStickySymbolsSideExperience), x => StickySymbolsSideExperienceDisplayer.ForMachine(x)),
        new(30, On(c => c.wildChessSideExperienceConfiguration.hasWildChessSideExperience), WildChessSideExperienceDisplayer.ForMachine),
        new(31, On(c => c.hasWildPathSideExperience), WildPathSideExperienceDisplayer.ForMachine),
        new(32, On(c => c.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience), NimbrelWheelSideExperienceDisplayer.ForMachine),
        new(33, On(c => c.hasFreeSpinsNumberGeneratorSideExperience), FreeSpinNumberGeneratorDisplayer.ForMachine),
        new(34, On(c => c.hasOnReelsWildSideExperience), OnReelsWildDisplayer.ForMachine),
        new(35, On(c => c.has3dReelsExperience), GoldenReelsDisplayer.ForMachine),
        new(36, On(c => c.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol), AdditionalFreeSpinsFromSymbolDisplayer.ForMachine),
        new(37, On(c => c.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience), ConsecutiveWinsDisplayer.ForMachine),
        new(38, On(c => c.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience), TallSymbolLockSideExperienceDisplayer.ForMachine),
        new(39, x => x.Settings.SCATTER_CONFIGURATION.hasScatterSummaryScreen, x => new FreeSpinsSummaryDisplayer(x.Settings.machineTag ?? string.Empty)),
        new(40, On(c => c.hasEnforceReelStateExperience), EnforceReelStateDisplayer.ForMachine),
        new(41, On(c => c.hasDragonChiliSideExperience), DragonChiliDisplayer.ForMachine),
        new(42, On(c => c.CluedoSideExperienceConfiguration.hasCluedoSideExperience), CluedoSideExperienceDisplayer.ForMachine),
        new(43, On(c => c.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience), RewardFromSymbolSideExperienceDisplayer.ForMachine),
        new(44, On(c => c.hasSecondStrikeSideExperience), SecondStrikeDisplayer.ForMachine),
        new(45, On(c => c.wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience), _ => new WildLineWinMultiplierSideExperienceDisplayer()),
        new(46, On(c => c.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience), RewardOnTriggerSideExperienceDisplayer.ForMachine),
        new(47, On(c => c.hasRespinsLeftIndication), RespinsLeftDisplayer.ForMachine),
        new(48, On(c => c.luckyCallConfiguration.hasLuckyCallSideExperience), LuckyCallDisplay.ForMachine),
        new(49, On(c => c.varizorUziSideExperienceConfigurations.hasVarizorUziSideExperience), VarizoruziSideExperienceDisplayer.ForMachine),
        new(50, On(c => c.bunnyHopSideExperienceConfiguration.hasBunnyHopSideExperience), BunnyHopSideExperienceDisplayer.ForMachine),
        new(51, On(c => c.hasTimedChallengeExperience), TimedChallengeSideExperienceDisplayer.ForMachine),
        new(52, On(c => c.useDancingWildSideExperience), DancingWildSideExperienceDisplayer.ForMachine),
        new(53, On(c => c.useNodeSideExperience), SideExperienceDisplayGraph.ForMachine),
        new(54, On(c => c.HasFrenzyExperience), FrenzyProgressiveValuesSideExpDisplayer.ForMachine),
        new(55, x => x.MachineFirstTimeExperienceDue, MachineFirstTimeExperience.ForMachine),
        new(56, On(c => c.HotRoadExperienceConfigutarions.HasHotRoadExperience), HotRoadExperienceDisplayer.ForMachine),
        new(57, On(c => c.raccoonHoodConfiguration.hasRaccoonHoodExperience), RaccoonHoodSideExperienceDisplayer.ForMachine),
        new(58, On(c => c.lindqualMagicSideExperienceConfigurations.hasExperience), LindqualMagicSideExperienceDisplayer.ForMachine),
        new(59, On(c => c.useSymbolCollectAndRevealSideExperience), SymbolCollectAndRevealSideExperienceDisplayer.ForMachine),
        new(62, x => RaceDisplayers.Slot.ValueOrNull?.HasProductRace == true && !x.Pack.isTrailcontext, x => RaceDisplayers.Slot.Value.CreateProductRace(x)),
        new(63, Stage(eStageDataType.RACE_DATA), x => RaceDisplayers.Slot.ValueOrNull?.CreateSiblingRace(x) ?? new NoRaceDisplayer()),
        new(64, x => Stage(eStageDataType.DAILY_MISSIONS_DATA)(x) && DailyMissionsSideExperiences.Slot.IsInstalled, x => DailyMissionsSideExperiences.Slot.Value.CreateDisplayer(x)),
        new(65, x => x.Pack.stageData is IChallengeStageData, ChallengeFeatures.CreateDisplayer),
    ];

    /// <summary>
    /// Turns a flag on the side experience configuration into a condition on the whole context, so
    /// that a row names only the flag it depends on. For row 2 the result is x =&gt;
    /// x.Settings.data.sideExperiencesConfiguration.pvpConfiguration.hasPVP. The path is followed
    /// anew at each call, so a test sees the settings as they are then, and it is followed without
    /// null checks, so the context must carry loaded settings before a row is tested. Conditions
    /// that rest on something else, such as those of rows 17, 39 and 55, are written as plain
    /// lambdas on the context.
    /// </summary>
    private static Func<SideExperienceDisplayerContext, bool> On(Func<SideExperiencesConfiguration, bool> flag) =>
        x => flag(x.Settings.data.sideExperiencesConfiguration);

    /// <summary>
    /// Builds a condition that holds when the pack's stage data reports the given type. Without
    /// stage data the conditional call gives null, which equals no enum value, so the condition is
    /// false and nothing throws. Row 63 tests the type alone, since its factory falls back to
    /// NoRaceDisplayer when the race slot is empty or yields no sibling race. Row 64 also requires
    /// its slot to be installed, because its factory reads Slot.Value with no fallback. Row 65
    /// needs no type value: it matches stage data by interface.
    /// </summary>
    private static Func<SideExperienceDisplayerContext, bool> Stage(eStageDataType type) =>
        x => x.Pack.stageData?.getStageDataType() == type;
}
