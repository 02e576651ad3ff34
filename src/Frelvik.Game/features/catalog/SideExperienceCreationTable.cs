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
using Frelvik.Game.Features.Frenzy;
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
using Frelvik.Game.Features.Respins.StickyLines;
using Frelvik.Game.Features.Respins.SymbolsReward;
using Frelvik.Game.Features.Respins.Tornado;
using Frelvik.Game.Features.Respins.Varizoruzi;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.SymbolsToWild;
using Frelvik.Game.Features.ThemedBars.HotRoad;
using Frelvik.Game.Features.ThemedBars.NightOfTheWolf;
using Frelvik.Game.Features.ThemedBars.WildTunes;
using Frelvik.Game.Features.Wilds.AllWays;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.Dancing;
using Frelvik.Game.Features.Wilds.Dragon;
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
using Frelvik.Game.Features.Wilds.Transform;
using Frelvik.Game.Features.Wilds.WildPath;
using Frelvik.Game.Features.Wilds.WinMultiplier;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Catalog;

/// <summary>The machine features in their fixed creation order, each with the switch that creates it.</summary>
public static class SideExperienceCreationTable
{
    /// <summary>Row 36 has no switch of its own: it is created when the minimum jackpot-eligible bet is above 1.</summary>
    public static IReadOnlyList<SideExperienceRow> Rows { get; } =
    [
        new(2, c => c.oddsSwapConfiguration.hasOddsSwapSideExperience, null, true, InSpinRewards.OddsSwap.OddsSwapSideExperience.ForMachine),
        new(3, c => c.hasScatterToStickyWildSideExperience, null, false, x => new ScatterToStickyWildSideExperience(x.Settings, x.Calculator, x.Log)),
        new(4, c => c.hasWildTunesSideExperience, c => new WildTunesSideExperience(), false),
        new(5, c => c.medusaExperienceConfiguration.hasMedusaExperience, null, false, MedusaSideExperience.ForMachine),
        new(6, c => c.mirrorReelsConfiguration.hasMirrorReelsExperience, null, false, MirrorReelsSideExperience.ForMachine),
        new(7, c => c.hasTornadoSideExperience, null, true, TornadoSlotsSideExperience.ForMachine),
        new(8, c => c.puzzleSideExperienceConfiguration.hasPuzzleSideExperience, null, true, x => PuzzleSideExperience.ForMachine(x)),
        new(9, c => c.hasGenieSideExperience, null, true, x => new GenieSideExperience(x.Calculator, x.Settings.NUMBER_OF_LINES, x.Random, x.Log)),
        new(10, c => c.hasSymbolSideBarSideExperience, null, true, SymbolSideBarSideExperience.ForMachine),
        new(11, c => c.hasCoinRain, null, true, CoinRainSideExperience.ForMachine),
        new(12, c => c.hasNightOfTheWolfExperience, null, false, NightOfTheWolfSideExperience.ForMachine),
        new(13, c => c.expandedWildsConfiguration.hasExpandedWilds, null, false, x => new ExpandedWildSideExperience(x.Settings.data.sideExperiencesConfiguration.expandedWildsConfiguration, x.Generator)),
        new(14, c => c.collectableSymbolSideBarSideExperienceConfiguration.hasCollectableSymbolSideBarSideExperience, null, false, CollectableSymbolSideBarSideExperience.ForMachine),
        new(15, c => c.suitsSideExperienceConfiguration.hasSuitsSideExperience, null, false, x => SuitsSideExperience.ForMachine(x)),
        new(16, c => c.magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience, null, true, MagicalChestSideExperience.ForMachine),
        new(17, c => c.moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience, null, true, MoneyTrainSideExperience.ForMachine),
        new(18, c => c.hasDetectReelStateExperience, null, false, DetectReelStateExperience.ForMachine),
        new(19, c => c.hasEnforceReelStateExperience, null, true, EnforceReelStateSideExperience.ForMachine),
        new(20, c => c.hasSymbolsRewardFreeSpinsExperience, c => new SymbolsRewardFreeSpinsSideExperience(c.symbolsRewardFreeSpinsConfiguration), false),
        new(21, c => c.hasWildMultiplierSideExperience, null, true, x => new WildMultiplierSideExperience(x.Settings.data.sideExperiencesConfiguration.wildMultiplierSideExperienceConfiguration, x.Random, x.Log, x.Settings.machineTag)),
        new(22, c => c.wildChessSideExperienceConfiguration.hasWildChessSideExperience, null, false, x => new WildChessSideExperience(x.Settings, x.Calculator, x.Random, x.Log)),
        new(23, c => c.useNodeSideExperience, null, true, NodeSideExperience.ForMachine),
        new(24, c => c.hasFreeSpinsConstReelChangeSideExprerience, null, false, ConstReelsChangedDuringFreeSpinsSideExperience.ForMachine),
        new(25, c => c.hasOddsTableCangeForFreeSpinsExperience, c => new OddsTableChangeForFreeSpinsSideExperience(c.oddsTableChangeForFreeSpinsSettings), true),
        new(26, c => c.hasSelectConstReelSideExprerience, null, false, SelectConstReelByItemSideExperience.ForMachine),
        new(27, c => c.hasMatchAnySideExperience, null, true, x => new MatchAnySideExperience(x.Calculator, x.Settings.HEIGHT_CONFIGURATION.regularSymbols, x.Settings.data.sideExperiencesConfiguration, x.Random, x.Log)),
        new(28, c => c.hasAllWaysWildSideExperience, null, true, x => new AllWaysWildSideExperience(x.Settings.data.sideExperiencesConfiguration.allWaysWildConfiguration, x.Random, x.Log, x.Settings.machineTag)),
        new(29, c => c.hasRespinSideExperience, null, true, x => new RespinSideExperience(x.Settings, x.Calculator, x.Generator, x.Random, x.Log)),
        new(30, c => c.hasSymbolSwappingSideExperience, null, true, x => new SymbolSwappingSideExperience(x.Calculator, x.Settings, x.Random, x.Log)),
        new(31, c => c.stickyLineWinsDuringRespinSideExperienceConfiguration.hasStickyLineWinsDuringRespinSideExperience, null, false, x => new StickyLineWinsDuringRespinSideExperience(x.Settings, x.Calculator, x.Log)),
        new(32, c => c.hasStickySymbolsSideExperience, null, false, x => new StickySymbolsSideExperience(x.Settings, x.Calculator, x.Log)),
        new(33, c => c.hasSymbolsToWildSideExperience, null, false, x => new SymbolsToWildSideExperience(x.Settings.data.sideExperiencesConfiguration.symbolsToWildConfiguration, x.Random, x.Log, x.Settings.machineTag)),
        new(34, c => c.hasSymbolOddsScatterChangeSideExperience, null, true, Frelvik.Game.Features.InSpinRewards.ScatterOdds.SymbolOddsScatterChangeSideExperience.ForMachine),
        new(35, c => c.hasFreeSpinsNumberGeneratorSideExperience, null, true, FreeSpinNumberGeneratorSideExperience.ForMachine),
        new(36, null, null, false, x => new JackpotEligibilitySideExperience(x.Settings)),
        new(37, c => c.hasJumpingWildsExperience, null, false, x => new JumpingWildsSideExperience(x.Settings.data.sideExperiencesConfiguration.jumpingWildsSideExperienceConfiguration, x.Random)),
        new(38, c => c.hasWildDragonSideExperience, null, true, x => new WildDragonSideExperience(x.Settings, x.Random, x.Log)),
        new(39, c => c.hasWildPathSideExperience, null, false, x => new WildPathSideExperience(x.Settings, x.Random)),
        new(40, c => c.nimbrelWheelSideExperienceConfiguration.hasNimbrelWheelSideExperience, null, false, NimbrelWheelSideExperience.ForMachine),
        new(41, c => c.hasOnReelsWildSideExperience, null, false, x => new OnReelsWildSideExperience(x.Calculator)),
        new(42, c => c.additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol, null, true, AdditionalFreeSpinsFromSymbolSideExperience.ForMachine),
        new(43, c => c.has3dReelsExperience, null, false, x => new GoldenReelsSideExperience(x.Random)),
        new(44, c => c.hasSecondStrikeSideExperience, null, false, x => new SecondStrikeSideExperience(x.Settings, x.Random, x.Log)),
        new(45, c => c.consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience, null, true, x => new ConsecutiveWinsSideExperience(x.Calculator, x.Settings, x.Random)),
        new(46, c => c.blankSymbolPaddingConfiguration.hasBlankPadding, null, false, InSpinRewards.BlankPadding.BlankSymbolsPadding.ForMachine),
        new(47, c => c.tallSymbolLockSideExperienceConfiguration.hasSymbolLockSideExperience, c => new TallSymbolLockSideExperience(c.tallSymbolLockSideExperienceConfiguration.symbolToLock), false),
        new(48, c => c.CluedoSideExperienceConfiguration.hasCluedoSideExperience, null, true, CluedoSideExperience.ForMachine),
        new(49, c => c.rewardFromSymbolSideExperienceConfiguration.hasRewardFromSymbolSideExperience, null, false, x => new RewardFromSymbolSideExperience(x.Settings.data.sideExperiencesConfiguration.rewardFromSymbolSideExperienceConfiguration, x.Settings.NUMBER_OF_LINES, x.Random)),
        new(50, c => c.wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience, null, false, WildWinLineMultiplierSideExperience.ForMachine),
        new(51, c => c.rewardOnTriggerSideExperienceConfiguration.hasRewardOnTriggerSideExperience, null, false, RewardOnTriggerSideExperience.ForMachine),
        new(52, c => c.luckyCallConfiguration.hasLuckyCallSideExperience, null, true, LuckyCallExperience.ForMachine),
        new(53, c => c.varizorUziSideExperienceConfigurations.hasVarizorUziSideExperience, null, false, VarizorUziSideExperience.ForMachine),
        new(54, c => c.bunnyHopSideExperienceConfiguration.hasBunnyHopSideExperience, null, false, BunnyHopSideExperience.ForMachine),
        new(55, c => c.hasTimedChallengeExperience, null, false, TimedChallengeSideExperience.ForMachine),
        new(56, c => c.HasFrenzyExperience, null, false, x => new FrenzyProgressiveValuesSideExperience(x.Settings.NUMBER_OF_LINES, x.Log)),
        new(57, c => c.HotRoadExperienceConfigutarions.HasHotRoadExperience, null, false, HotRaodBonusSideExperience.ForMachine),
        new(58, c => c.useDancingWildSideExperience, c => new DancingWildSideExperience(c.dancingWildConfiguration), false),
        new(59, c => c.useSymbolTransformSideExperience, null, false, x => new SymbolTransformSideExperience(x.Settings, x.Random, x.Log)),
        new(60, c => c.raccoonHoodConfiguration.hasRaccoonHoodExperience, null, true, x => new RaccoonHoodSideExperience(x.Settings.data.sideExperiencesConfiguration.raccoonHoodConfiguration, x.Calculator, x.Settings.NUMBER_OF_LINES, x.Settings.data.winThresholdConfiguration, x.Random, x.Log)),
        new(61, c => c.jackpotSideExperienceConfiguration.hasJackpotSideExperience, null, false, x => new JackpotSideExperience(x.Settings, x.Calculator, x.Settings.NUMBER_OF_LINES, x.Settings.data.winThresholdConfiguration, x.Random, x.Log)),
        new(62, c => c.useSymbolCollectAndRevealSideExperience, null, false, x => SymbolCollectAndRevealSideExperience.ForMachine(x)),
        new(63, c => c.lindqualMagicSideExperienceConfigurations.hasExperience, null, true, x => LindqualMagicSideExperience.ForMachine(x.Settings)),
        new(64, c => c.winMultiplierConfiguration.hasWinMultiplierSideExperience, c => new WinMultiplierSideExperience(c.winMultiplierConfiguration), false),
    ];
}
