using Frelvik.Game.SpinEngine.Generation;
using Frelvik.Game.SpinEngine.Jackpots;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Service;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Debug.Spin;

/// <summary>
/// The line engine with the testers' switches: every draw of a spin raises the odds of the forced
/// features on copies of the odds in force (or on constant reels weights the strips), may play the
/// hand-made grid, and the calculated result may be forced into a big-win class. While a picked
/// bonus waits, every draw is made again until it wins a bonus.
/// </summary>
public class DebugSpinService : SpinService, IDebugSpinService
{
    /// <summary>Spins since each sack kind handed to the roll: a minimum interval up to this never holds a sack back.</summary>
    public const int SpinsSinceSacks = 1000;

    private readonly EngineLog debugLog;
    private readonly PickedBonusDraw pickedBonusDraw;
    private bool loggedUnfitGrid;

    public DebugSpinService(MachineSettings settings, IMachineData machineData, IRandomSource random, EngineLog log)
        : base(settings, machineData, random, log)
    {
        debugLog = log;
        pickedBonusDraw = new PickedBonusDraw(settings, spinResultsCalculator, log);
    }

    public DebugSwitches switches { get; } = new();

    public void Apply(Action<DebugSwitches> change) => change(switches);

    protected override bool drawsFixedGrid => switches.PlayedGrid is not null;

    /// <summary>
    /// The forced draw; the engine draws every grid of a spin through it, its redraws included.
    /// A played hand-made grid is never drawn again for a waiting bonus pick.
    /// </summary>
    public override ResultSet getResultSet(int columns, int rows, List<OddsData> odds)
    {
        var copies = ForcedOdds(odds);
        var sacks = DebugDraws.SackCopy(oddService.getSackOdds(), switches.sackDebug, 2, bigToo: true);
        var grid = DebugDraws.FittingGrid(switches.PlayedGrid, columns, rows, machineSettings.machineTag ?? string.Empty, debugLog, ref loggedUnfitGrid);
        return pickedBonusDraw.Draw(switches.bonusPickDebug && grid is null, () => DrawWith(columns, rows, copies, sacks, SpinsSinceSacks, grid));
    }

    /// <summary>
    /// Copies of <paramref name="odds"/> with the forced kinds raised; on a constant-reel machine
    /// the strips are reset to weight 1 first and weighted toward the forced symbols.
    /// </summary>
    public List<OddsData> ForcedOdds(List<OddsData> odds)
    {
        var constant = symbolsGenerator as SymbolsGeneratorConstReel;
        constant?.setWeightArrayUniform();
        var copies = DebugDraws.CopyOf(odds);
        var heights = machineSettings.HEIGHT_CONFIGURATION;
        if (switches.scatterDebug)
        {
            if (constant != null)
            {
                setConstantReelDebugWeights(constant, "SCATTER");
            }
            else
            {
                DebugDraws.MultiplyKind(copies, OddsData.SYMBOLS.SCATTER, heights);
            }
        }

        if (switches.bonusDebug)
        {
            DebugDraws.SetEntry(copies, OddsData.SYMBOLS.BONUS, "BONUS", DebugDraws.ForcedWeight);
            StripsToward(constant, "BONUS");
        }

        if (switches.wildDebug)
        {
            if (constant != null)
            {
                setConstantReelDebugWeights(constant, "WILD");
            }
            else
            {
                DebugDraws.MultiplyKind(copies, OddsData.SYMBOLS.WILD, heights);
            }
        }

        if (switches.jackpotDebug)
        {
            DebugDraws.SetEntry(copies, OddsData.SYMBOLS.JACKPOT, "JACKPOT", DebugDraws.ForcedJackpotWeight);
            StripsToward(constant, "JACKPOT");
        }

        if (switches.mysteryBoxDebug)
        {
            DebugDraws.SetEntry(copies, OddsData.SYMBOLS.MYSTERY_BOX, nameof(OddsData.SYMBOLS.MYSTERY_BOX), DebugDraws.ForcedWeight);
        }

        return copies;
    }

    /// <summary>Weights the first five strips 32 to 1 toward the stops showing <paramref name="symbolName"/>; each call replaces the last.</summary>
    public static void setConstantReelDebugWeights(SymbolsGeneratorConstReel generator, string symbolName)
    {
        ArgumentNullException.ThrowIfNull(generator);
        var weights = generator.reelWeights.Select(w => (int[])w.Clone()).ToArray();
        var strips = generator.reelArray;
        for (var reel = 0; reel < Math.Min(DebugDraws.WeightedReels, Math.Min(strips.Length, weights.Length)); reel++)
        {
            weights[reel] = [.. strips[reel].Select(stop => string.Equals(stop, symbolName, StringComparison.Ordinal) ? DebugDraws.StripWeight : 1)];
        }

        generator.reelWeights = weights;
    }

    protected override void ProcessResult(SpinResult calculatedResult) => switches.ForceBigWinClass(calculatedResult);

    private static void StripsToward(SymbolsGeneratorConstReel? constant, string symbolName)
    {
        if (constant != null)
        {
            setConstantReelDebugWeights(constant, symbolName);
        }
    }
}
