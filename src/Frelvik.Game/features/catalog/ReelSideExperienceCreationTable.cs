/*
 * Pairs switch tests with factory delegates, so that a caller can decide from a machine's settings
 * which parts a reel or a reel system gets. Both lists are built once, when the class is
 * initialised, and hold delegates only; a part comes into being when a row's factory is called
 * with the tag, the settings and the reel or reel system. Most tests are made by On, which looks
 * up the side-experience configuration when the test runs. Row numbers are labels, not positions:
 * ReelRows goes from 47 to 49, so row 49 sits at index 47. Rows 39 and 47 pass reelNumber - 1,
 * turning reel 1 into 0.
 */
using Frelvik.Game.Features.BoardGames.BunnyHop;
using Frelvik.Game.Features.BoardGames.Detective;
using Frelvik.Game.Features.BoardGames.GoldenReels;
using Frelvik.Game.Features.BoardGames.Medusa;
using Frelvik.Game.Features.BoardGames.NimbrelWheel;
using Frelvik.Game.Features.Collect.ItemsBar;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Features.Collect.TimedChallenges;
using Frelvik.Game.Features.Graph;
using Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.ConstReels;
using Frelvik.Game.Features.Respins.ConstReels.SelectByItem;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Features.Respins.Numbers;
using Frelvik.Game.Features.Respins.RewardFromSymbol;
using Frelvik.Game.Features.Respins.RewardOnTrigger;
using Frelvik.Game.Features.Respins.SecondStrike;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Features.Wilds.Expanded;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Features.Wilds.Jumping;
using Frelvik.Game.Features.Wilds.LineMultiplier;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Features.Wilds.Mirror;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Features.Wilds.OnReels;
using Frelvik.Game.Features.Wilds.RaccoonHood;
using Frelvik.Game.Features.Wilds.ScatterToStickyWild;
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.Features.Wilds.TallSymbolLock;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Stages;

namespace Frelvik.Game.Features.Catalog;

/// <summary>
/// The features' parts that the reels create, in their fixed creation order, each with the switch
/// that creates it. Two per-reel rows follow data instead of a switch: row 30 is created when the
/// minimum jackpot-eligible bet is above 1, row 49 when the machine is opened with challenge stage data.
/// </summary>
public static class ReelSideExperienceCreationTable
{
    /// <summary>The per-reel parts, created by every reel.</summary>
    public static IReadOnlyList<ReelSideExperienceRow> ReelRows { get; } =
    [
        new(1, On(c => c.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience), (tag, settings, reel) => new NimbrelWheelSideExperienceReel(tag, settings, reel)),
        new(2, On(c => c.medusaExperienceConfiguration.hasMedusaExperience), (tag, settings, reel) => new ReelMedusaSideExperience(tag, settings, reel)),
        new(3, On(c => c.hasScatterToStickyWildSideExperience), (tag, settings, reel) => new ReelScatterToStickyWildSideExperience(settings, reel)),
        new(4, On(c => c.hasWildTunesSideExperience), (tag, settings, reel) => new ReelWildTunesSideExperience(settings)),
        new(5, On(c => c.hasTimedChallengeExperience), (tag, settings, reel) => new ReelTimedChallengeSideExperience()),
        new(6, On(c => c.hasNightOfTheWolfExperience), (tag, settings, reel) => new ReelNightOfTheWolfSideExperience(settings, reel)),
        new(7, On(c => c.hasVoltraneCoilExperience), (tag, settings, reel) => new ReelVoltraneSideExperience(settings, reel)),
        new(8, On(c => c.mirrorReelsConfiguration.hasMirrorReelsExperience), (tag, settings, reel) => new ReelMirrorReelsSideExperience(settings, reel)),
        new(9, On(c => c.progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience), (tag, settings, reel) => new ReelProgressiveJackpotSideExperience(tag, settings)),
        new(10, On(c => c.hasTornadoSideExperience), (tag, settings, reel) => new ReelTornadoSlotsSideExperience(tag, settings, reel)),
        new(11, On(c => c.puzzleSideExperienceConfiguration.hasPuzzleSideExperience), (tag, settings, reel) => new ReelPuzzleSideExperience(tag, settings.data.sideExperiencesConfiguration.puzzleSideExperienceConfiguration.requestTag)),
        new(12, On(c => c.hasEnforceReelStateExperience), (tag, settings, reel) => new ReelEnforceReelStateExperience(tag, settings, reel)),
        new(13, On(c => c.hasWildDragonSideExperience), (tag, settings, reel) => new ReelWildDragonSideExperience(tag, settings)),
        new(14, On(c => c.hasSymbolsToWildSideExperience), (tag, settings, reel) => new ReelSymbolsToWildSideExperience(settings, reel)),
        new(15, On(c => c.hasSymbolSideBarSideExperience), (tag, settings, reel) => new ReelSymbolSideBarSideExperience(tag)),
        new(16, On(c => c.expandedWildsConfiguration.hasExpandedWilds), (tag, settings, reel) => new ReelWildExpandedSideExperience(tag, settings, reel)),
        new(17, On(c => c.hasWildMultiplierSideExperience), (tag, settings, reel) => new ReelWildMultiplierSideExperience(tag, settings, reel)),
        new(18, On(c => c.hasJumpingWildsExperience), (tag, settings, reel) => new ReelJumpingWildsSideExperience(settings, tag, reel)),
        new(19, On(c => c.hasFreeSpinsConstReelChangeSideExprerience), (tag, settings, reel) => new ReelConstReelChangeSideExperience(tag, settings, reel)),
        new(20, On(c => c.hasSelectConstReelSideExprerience), (tag, settings, reel) => new ReelSelectConstReelByItemSideExperience(tag, settings)),
        new(21, On(c => c.hasMatchAnySideExperience), (tag, settings, reel) => new ReelMatchAnySideExperience(tag, settings, reel)),
        new(22, On(c => c.hasGenieSideExperience), (tag, settings, reel) => new ReelGenieSideExperience(tag, settings)),
        new(23, On(c => c.hasAllWaysWildSideExperience), (tag, settings, reel) => new ReelAllWaysWildSideExperience(settings, reel)),
        new(24, On(c => c.hasSecondStrikeSideExperience), (tag, settings, reel) => new ReelSecondStrike()),
        new(25, On(c => c.hasRespinSideExperience), (tag, settings, reel) => new ReelRespinSideExperience(tag, settings, reel)),
        new(26, On(c => c.hasStickySymbolsSideExperience), (tag, settings, reel) => new ReelStickySymbolsSideExperience(tag, settings, reel)),
        new(27, On(c => c.hasSymbolSwappingSideExperience), (tag, settings, reel) => new ReelSymbolSwappingSideExperience(tag, settings, reel)),
        new(28, On(c => c.hasFreeSpinsNumberGeneratorSideExperience), (tag, settings, reel) => new ReelFreeSpinNumberGeneratorSideExperience(tag, settings, reel)),
        new(29, On(c => c.useNodeSideExperience), (tag, settings, reel) => new ReelNodeSideExperience(reel.sideExperienceDisplayGraph as SideExperienceDisplayGraph)),
        new(30, s => s.data.minimumBetJackpotEligibility > 1, (tag, settings, reel) => new ReelJackpotEligibilitySideExperience(settings)),
        new(31, On(c => c.wildChessSideExperienceConfiguration.hasWildChessSideExperience), (tag, settings, reel) => new ReelWildChessSideExperience(tag, settings, reel)),
        new(32, On(c => c.collectableSymbolSideBarSideExperienceConfiguration.hasCollectableSymbolSideBarSideExperience), (tag, settings, reel) => new ReelCollectableSymbolSideBarSideExperience(tag, settings, reel)),
        new(33, On(c => c.suitsSideExperienceConfiguration.hasSuitsSideExperience), (tag, settings, reel) => new ReelSuitsSideExperience(tag, settings, reel)),
        new(34, On(c => c.hasWildPathSideExperience), (tag, settings, reel) => new ReelWildPathSideExperience(tag, settings, reel)),
        new(35, On(c => c.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol), (tag, settings, reel) => new ReelAdditionalFreeSpinsFromSymbol(reel)),
        new(36, On(c => c.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience), (tag, settings, reel) => new ReelConsecutiveWinsSideExperience(tag, settings, reel)),
        new(37, On(c => c.blankSymbolPaddingConfiguration.hasBlankPadding), (tag, settings, reel) => new InSpinRewards.BlankPadding.ReelBlankSymbolsPadding(settings, reel)),
        new(38, On(c => c.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience), (tag, settings, reel) => new ReelTallSymbolLockSideExperience(settings, reel)),
        new(39, On(c => c.hasDragonChiliSideExperience), (tag, settings, reel) => new DragonChiliReelSideExperience(reel.reelNumber - 1)),
        new(40, On(c => c.CluedoSideExperienceConfiguration.hasCluedoSideExperience), (tag, settings, reel) => new ReelCluedoSideExperience(reel)),
        new(41, On(c => c.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience), (tag, settings, reel) => new ReelRewardFromSymbolSideExperience(reel)),
        new(42, On(c => c.has3dReelsExperience), (tag, settings, reel) => new ReelGoldenReels(reel)),
        new(43, On(c => c.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience), (tag, settings, reel) => new ReelRewardOnTriggerSideExperience(reel)),
        new(44, On(c => c.varizorUziSideExperienceConfigurations.hasVarizorUziSideExperience), (tag, settings, reel) => new ReelVarizorUziSideExperience(settings, reel)),
        new(45, On(c => c.bunnyHopSideExperienceConfiguration.hasBunnyHopSideExperience), (tag, settings, reel) => new ReelBunnyHopSideExperience()),
        new(46, On(c => c.raccoonHoodConfiguration.hasRaccoonHoodExperience), (tag, settings, reel) => new ReelRaccoonHoodSideExperience(reel)),
        new(47, On(c => c.lindqualMagicSideExperienceConfigurations.hasExperience), (tag, settings, reel) => new ReelLindqualMagicSideExeprience(reel.reelNumber - 1)),
        new(49, s => s.data.instanceStageData.stageData?.getStageDataType() == eStageDataType.CHALLENGE_DATA, (tag, settings, reel) => ChallengeFeatures.CreateReelHook()),
    ];

    /// <summary>The reel-system parts, created once per reel system.</summary>
    public static IReadOnlyList<ReelSystemSideExperienceRow> ReelSystemRows { get; } =
    [
        new(1, On(c => c.hasSymbolOddsScatterChangeSideExperience), (_, _, _) => new Frelvik.Game.Features.InSpinRewards.ScatterOdds.SymbolOddsScatterChangeReelSystem()),
        new(2, On(c => c.hasOnReelsWildSideExperience), (tag, settings, reelSystem) => new OnReelsWildReelSystem(tag, settings, reelSystem)),
        new(3, On(c => c.hasOddsTableCangeForFreeSpinsExperience), (tag, settings, reelSystem) => new OddsTableChangeForFreeSpinsReelSystem()),
        new(4, On(c => c.symbolPopulationOddsSideExperienceConfiguration.hasSymbolPopulationOddsSideExperience), (tag, settings, reelSystem) => new SymbolPopulationOddsReelSystem()),
        new(5, On(c => c.mirrorReelsConfiguration.hasMirrorReelsExperience), (tag, settings, reelSystem) => new MirrorReelsReelSystemSideExperience(tag, settings)),
        new(7, On(c => c.hasNimbrelWheelSideExperience), (tag, settings, reelSystem) => new NimbrelWheelStripSymbolsSideExperience(tag, settings)),
    ];

    /// <summary>
    /// Lifts a test on the side-experience configuration to the test on whole machine settings that
    /// a row takes, so rows need not repeat the path to the configuration. The flag is read each
    /// time the returned test runs, not when the table is built, so one table serves different
    /// machines. For row 10, a machine whose hasTornadoSideExperience is true makes the test true,
    /// and false leaves it false. Nothing on the path is null-checked, so data and
    /// sideExperiencesConfiguration must be set before a test runs. Rows 30 and 49 bypass this
    /// helper because their values lie outside that configuration; in row 49 absent stage data
    /// simply compares as false.
    /// </summary>
    private static Func<MachineSettings, bool> On(Func<SideExperiencesConfiguration, bool> flag) => s => flag(s.data.sideExperiencesConfiguration);
}
