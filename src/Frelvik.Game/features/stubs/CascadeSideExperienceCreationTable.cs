/*
 * Pairs a test on a machine's settings with a factory, so that the features a cascade machine
 * needs can be picked from data instead of a chain of conditions. Each row carries its number, the
 * test, the factory and a flag, and two rows add a function that takes the cascade extension out
 * of the feature just made. The list is built once and shared by all machines, but it holds only
 * functions: nothing is tested or created until a caller runs them with a machine's settings. Each
 * factory call returns a new feature, so no feature instance is shared through the table.
 */
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Stubs;

/// <summary>
/// The features of cascade machines in their fixed creation order, which is also their hook
/// order (cascade machines never sort by order). The product race (row 1), the casino builder
/// (28) and the rigged results (29) are not created yet.
/// </summary>
public static class CascadeSideExperienceCreationTable
{
    /// <summary>
    /// Row numbers are not list indexes: numbering starts at 2, so Rows[0] is row 2 and Rows[22] is
    /// row 24. The extension functions of rows 21 and 24 cast their argument, so pass them the
    /// feature made by the same row; another type throws. In row 3 a missing
    /// progressiveJackpotConfig counts as false. Row 18 tests a number, not a flag: a minimum of 1
    /// leaves the feature out, 2 brings it in.
    /// </summary>
    public static IReadOnlyList<CascadeSideExperienceRow> Rows { get; } =
    [
        new(2, m => F(m).hasVoltraneCoilExperience, m => new VoltraneSideExperience(), false),
        new(3, m => F(m).hasProgressiveJackpotSymbolSwapExperience, m => new ProgressiveJackpotSideExperience(m.data.jackpotConfiguration.progressiveJackpotConfig?.hasJackpotDependantOdds == true), true),
        new(4, m => F(m).hasPuzzleSideExperience, m => new PuzzleSideExperience(), true),
        new(5, m => F(m).hasWildDragonSideExperience, m => new WildDragonSideExperience(), true),
        new(6, m => F(m).hasSymbolSideBarSideExperience, m => new SymbolSideBarSideExperience(), true),
        new(7, m => F(m).hasCoinRain, m => new CoinRainSideExperience(), true),
        new(8, m => F(m).hasWildMultiplierSideExperience, m => new WildMultiplierSideExperience(), false),
        new(9, m => F(m).hasWildChessSideExperience, m => new WildChessSideExperience(), false),
        new(10, m => F(m).hasSuitsSideExperience, m => new SuitsSideExperience(), false),
        new(11, m => F(m).HasMagicalChestSideExperience, m => new MagicalChestSideExperience(), false),
        new(12, m => F(m).HasMoneyTrainSideExperience, m => new MoneyTrainSideExperience(), false),
        new(13, m => F(m).hasGenieSideExperience, m => new GenieSideExperience(), true),
        new(14, m => F(m).hasMatchAnySideExperience, m => new MatchAnySideExperience(), true),
        new(15, m => F(m).hasRespinSideExperience, m => new RespinSideExperience(), true),
        new(16, m => F(m).hasStickySymbolsSideExperience, m => new StickySymbolsSideExperience(F(m).stickySymbolsOrder), false),
        new(17, m => F(m).hasSymbolSwappingSideExperience, m => new SymbolSwappingSideExperience(), true),
        new(18, m => m.MINIMUM_BET_JACKPOT_ELIGIBILITY > 1, m => new JackpotEligibilitySideExperience(), false),
        new(19, m => F(m).hasConsecutiveWinsSideExperience, m => new ConsecutiveWinsSideExperience(), false),
        new(20, m => F(m).hasEnforceReelStateExperience, m => new EnforceReelStateSideExperience(F(m).enforceReelStateOrder), true),
        new(21, m => F(m).hasDragonChiliSideExperience, m => new DragonChiliSideExperience(), false, f => ((DragonChiliSideExperience)f).patternExtension),
        new(22, m => F(m).hasWildWinLineMultiplierExperience, m => new WildWinLineMultiplierSideExperience(), false),
        new(23, m => F(m).hasLuckyCallSideExperience, m => new LuckyCallExperience(), true),
        new(24, m => F(m).hasExperience, m => new LindqualMagicSideExperience(), true, f => ((LindqualMagicSideExperience)f).m_CascadeExtension),
        new(25, m => F(m).hasAdditionalFreeSpinsFromSymbol, m => new AdditionalFreeSpinsFromSymbolSideExperience(), true),
        new(26, m => F(m).hasWinMultiplierSideExperience, m => new WinMultiplierSideExperience(), false),
        new(27, m => F(m).HasCreateExeperience, m => new CrateSideExperience(F(m).crateOrder), false),
    ];

    /// <summary>
    /// Reads the configuration anew on each call, so a row's test and its factory both see the
    /// machine's current settings. The machine's data must be loaded before either runs.
    /// </summary>
    private static SideExperiencesConfiguration F(MachineSettings machine) => machine.data.sideExperiencesConfiguration;
}
