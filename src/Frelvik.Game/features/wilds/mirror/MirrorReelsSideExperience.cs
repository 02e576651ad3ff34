using Frelvik.Game.SpinEngine.Calculation;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.Wilds.Mirror;

/// <summary>
/// Mirror reels: every grid is made symmetric before its wins are calculated (the last reel repeats
/// the first, the second-to-last the second), the middle reel turns into one tall wild by chance, and
/// on every free spin a scatter won, always. The opening grid shows the tall wild too. Pays nothing itself.
/// </summary>
public sealed class MirrorReelsSideExperience : SideExperienceAbstract
{
    /// <summary>The item name of the middle reel's tall wild.</summary>
    public const string TallWildIdentifier = "TALL_WILD";

    private readonly IRandomSource m_Random;
    private readonly WinThresholdConfiguration trialThresholds = new();
    private SpinResult? trialResult;

    public MirrorReelsSideExperience(MirrorReelsConfiguration? configuration, SpinResultsCalcualtor calculator, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(calculator);
        ArgumentNullException.ThrowIfNull(random);
        mirrorConfiguration = configuration ?? new();
        this.calculator = calculator;
        m_Random = random;
    }

    /// <summary>The feature of a machine, with the machine's win calculator and random source.</summary>
    public static MirrorReelsSideExperience ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        return new MirrorReelsSideExperience(context.Settings.data.sideExperiencesConfiguration.mirrorReelsConfiguration, context.Calculator, context.Random);
    }

    public MirrorReelsConfiguration mirrorConfiguration { get; }

    public SpinResultsCalcualtor calculator { get; }

    /// <summary>Free spins still to be played with the tall wild.</summary>
    public int freespins { get; private set; }

    public override bool canCompleteExperience() => true;

    public override bool canCompleteExperienceInCascade() => true;

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        Mirror(resultSet.actualSymbols);
        if (m_Random.Range(0f, 1f) < mirrorConfiguration.mirrorWildOdds)
        {
            PutTallWild(resultSet.actualSymbols);
        }

        // The trial sees the grid before the free spin's tall wild, so a free spin's wild never decides whether free spins were won.
        var trial = FakeSpinResultsCalcualtor.calculateInto(
            trialResult ??= new SpinResult(resultSet), calculator, resultSet, trialThresholds, resultSet.SackWin,
            FakeSpinResultsCalcualtor.BET_FOR_DUMMY_RESULT_CALC, FakeSpinResultsCalcualtor.LINES_FOR_DUMMY_RESULT_CALC,
            FakeSpinResultsCalcualtor.FEATURE_TAX_PERCENTAGE_FOR_DUMMY_RESULT_CALC);
        if (freespins > 0)
        {
            PutTallWild(resultSet.actualSymbols);
            freespins--;
        }

        if (trial.hasScatter)
        {
            freespins += Math.Max(0, trial.freeSpins);
        }
    }

    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        Mirror(resultSet.actualSymbols);
        PutTallWild(resultSet.actualSymbols);
    }

    /// <summary>
    /// Makes the grid symmetric: reel n−1−i takes the name and kind of reel i, row by row, for the
    /// left half; the middle reel stays as drawn. The cells' other kinds and records stay. A row
    /// missing on either side is left alone.
    /// </summary>
    public static void Mirror(ResultSymbolData?[][] reels)
    {
        ArgumentNullException.ThrowIfNull(reels);
        var n = reels.Length;
        for (var i = 0; i < n / 2; i++)
        {
            var source = reels[i];
            var target = reels[n - 1 - i];
            if (source is null || target is null)
            {
                continue;
            }

            var rows = Math.Min(source.Length, target.Length);
            for (var r = 0; r < rows; r++)
            {
                if (source[r] is { } from && target[r] is { } to)
                {
                    to.itemIdentifier = from.itemIdentifier;
                    to.symbolIdentifier = from.symbolIdentifier;
                }
            }
        }
    }

    /// <summary>Turns every row of the middle reel into the tall wild: its own name, the kind of a wild.</summary>
    public static void PutTallWild(ResultSymbolData?[][] reels)
    {
        ArgumentNullException.ThrowIfNull(reels);
        if (reels.Length == 0 || reels[reels.Length / 2] is not { } middle)
        {
            return;
        }

        foreach (var cell in middle)
        {
            if (cell is not null)
            {
                cell.itemIdentifier = TallWildIdentifier;
                cell.symbolIdentifier = (int)OddsData.SYMBOLS.WILD;
            }
        }
    }
}
