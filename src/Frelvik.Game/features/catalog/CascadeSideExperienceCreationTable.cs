/*
 * Lists, for cascade machines, which features a machine can have, how to tell from its settings
 * whether it has them, and how to make them. Each row pairs a number and a test on the machine's
 * settings with one way of creating the feature: from the settings alone, or from a context that
 * also offers things such as the random source, the log and the win calculator. The list only
 * holds delegates, so reading it creates no feature; its user runs a row's test and then its
 * creator. The helper F shortens the path to the feature settings that nearly all the tests read.
 */
using Frelvik.Game.Features.BoardGames.ChestAndTrain;
using Frelvik.Game.Features.BoardGames.CoinRain;
using Frelvik.Game.Features.BoardGames.LuckyCall;
using Frelvik.Game.Features.Collect.Lindqual;
using Frelvik.Game.Features.Collect.Puzzle;
using Frelvik.Game.Features.Collect.SideBar;
using Frelvik.Game.Features.Collect.Suits;
using Frelvik.Game.Features.InSpinRewards.ReelState;
using Frelvik.Game.Features.Jackpots;
using Frelvik.Game.Features.Respin;
using Frelvik.Game.Features.Respins.ExtraSpins;
using Frelvik.Game.Features.Sticky;
using Frelvik.Game.Features.ThemedBars.Voltrane;
using Frelvik.Game.Features.Wilds.Chess;
using Frelvik.Game.Features.Wilds.Consecutive;
using Frelvik.Game.Features.Wilds.Dragon;
using Frelvik.Game.Features.Wilds.DragonChili;
using Frelvik.Game.Features.Wilds.Genie;
using Frelvik.Game.Features.Wilds.LineMultiplier;
using Frelvik.Game.Features.Wilds.MatchAny;
using Frelvik.Game.Features.Wilds.Multiplier;
using Frelvik.Game.Features.Wilds.Swapping;
using Frelvik.Game.Features.Wilds.WinMultiplier;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Catalog;

/// <summary>
/// The features of cascade machines in their fixed creation order, which is also their hook
/// order (cascade machines never sort by order). The product race (row 1), the casino builder
/// (28) and the rigged results (29) are not created yet.
/// </summary>
public static class CascadeSideExperienceCreationTable
{
    /// <summary>
    /// Built once, when the class is first used, and shared by all machines, so the lambdas must
    /// keep no state of their own. Position carries the order: a machine with both the genie (13)
    /// and the respin (15) features gets the genie first, and moving a row changes play. Numbers
    /// rise with position, so keep the two in step. Each row fills just one creator and leaves the
    /// other null. Rows 21 and 24 also pick an extension out of the feature by a cast, which throws
    /// if given another row's feature. Row 18 tests a bet limit, not a flag: 1 leaves the feature
    /// out, 2 brings it in.
    /// </summary>
    public static IReadOnlyList<CascadeSideExperienceRow> Rows { get; } =
    [
        new(2, m => F(m).hasVoltraneCoilExperience, null, false, CreateInService: x => new VoltraneSideExperience(x.Settings, x.Random, x.Log)),
        new(3, m => F(m).progressiveJackpotSymbolSwapConfiguration.hasProgressiveJackpotSymbolSwapExperience, m => new ProgressiveJackpotSideExperience(m), true),
        new(4, m => F(m).puzzleSideExperienceConfiguration.hasPuzzleSideExperience, null, true, CreateInService: PuzzleSideExperience.ForCascadeMachine),
        new(5, m => F(m).hasWildDragonSideExperience, null, true, null, x => new WildDragonSideExperience(x.Settings, x.Random, x.Log)),
        new(6, m => F(m).hasSymbolSideBarSideExperience, null, true, null, SymbolSideBarSideExperience.ForMachine),
        new(7, m => F(m).hasCoinRain, null, true, CreateInService: CoinRainSideExperience.ForMachine),
        new(8, m => F(m).hasWildMultiplierSideExperience, null, false, null, x => new WildMultiplierSideExperience(F(x.Settings).wildMultiplierSideExperienceConfiguration, x.Random, x.Log, x.Settings.machineTag)),
        new(9, m => F(m).wildChessSideExperienceConfiguration.hasWildChessSideExperience, null, false, CreateInService: x => new WildChessSideExperience(x.Settings, x.Calculator, x.Random, x.Log)),
        new(10, m => F(m).suitsSideExperienceConfiguration.hasSuitsSideExperience, null, false, CreateInService: SuitsSideExperience.ForCascadeMachine),
        new(11, m => F(m).magicalChestSideExperienceConfiguration.HasMagicalChestSideExperience, null, true, CreateInService: MagicalChestSideExperience.ForMachine),
        new(12, m => F(m).moneyTrainSideExperienceConfiguration.HasMoneyTrainSideExperience, null, true, CreateInService: MoneyTrainSideExperience.ForMachine),
        new(13, m => F(m).hasGenieSideExperience, null, true, null, x => new GenieSideExperience(x.Calculator, x.Settings.NUMBER_OF_LINES, x.Random, x.Log)),
        new(14, m => F(m).hasMatchAnySideExperience, null, true, null, x => new MatchAnySideExperience(x.Calculator, x.Settings.HEIGHT_CONFIGURATION.regularSymbols, x.Settings.data.sideExperiencesConfiguration, x.Random, x.Log)),
        new(15, m => F(m).hasRespinSideExperience, null, true, null, x => new RespinSideExperience(x.Settings, x.Calculator, x.Generator, x.Random, x.Log)),
        new(16, m => F(m).hasStickySymbolsSideExperience, m => new StickySymbolsSideExperience(m, null, new EngineLog()), false),
        new(17, m => F(m).hasSymbolSwappingSideExperience, null, true, null, x => new SymbolSwappingSideExperience(x.Calculator, x.Settings, x.Random, x.Log)),
        new(18, m => m.MINIMUM_BET_JACKPOT_ELIGIBILITY > 1, m => new JackpotEligibilitySideExperience(m), false),
        new(19, m => F(m).consecutiveWinsSideExperienceConfiguration.hasConsecutiveWinsSideExperience, null, false, CreateInService: x => new ConsecutiveWinsSideExperience(x.Calculator, x.Settings, x.Random)),
        new(20, m => F(m).hasEnforceReelStateExperience, null, true, CreateInService: EnforceReelStateSideExperience.ForMachine),
        new(21, m => F(m).hasDragonChiliSideExperience, m => new DragonChiliSideExperience(), false, f => ((DragonChiliSideExperience)f).patternExtension),
        new(22, m => F(m).wildLineWinMultiplierSideExperienceConfiguration.hasWildWinLineMultiplierExperience, null, false, CreateInService: WildWinLineMultiplierSideExperience.ForMachine),
        new(23, m => F(m).luckyCallConfiguration.hasLuckyCallSideExperience, null, true, CreateInService: LuckyCallExperience.ForMachine),
        new(24, m => F(m).lindqualMagicSideExperienceConfigurations.hasExperience, LindqualMagicSideExperience.ForMachine, true, f => ((LindqualMagicSideExperience)f).CascadeExtension),
        new(25, m => F(m).additionalFreeSpinsFromSymbolConfiguration.hasAdditionalFreeSpinsFromSymbol, null, true, CreateInService: AdditionalFreeSpinsFromSymbolSideExperience.ForMachine),
        new(26, m => F(m).winMultiplierConfiguration.hasWinMultiplierSideExperience, m => new WinMultiplierSideExperience(F(m).winMultiplierConfiguration), false),
    ];

    /// <summary>
    /// Reads the settings afresh on every call, so a test sees the machine's values at the time it
    /// runs. Nothing here guards against null: the machine's data, and the nested configurations
    /// that many rows go through, must be filled before any test runs, or that test throws instead
    /// of answering false.
    /// </summary>
    private static SideExperiencesConfiguration F(MachineSettings machine) => machine.data.sideExperiencesConfiguration;
}
