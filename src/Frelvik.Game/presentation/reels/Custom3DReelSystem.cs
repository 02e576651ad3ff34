using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Presentation.Reels;

/// <summary>
/// The reel system of a drum machine, placed in the machine's scene by its content: instead of
/// strips of pooled symbols it builds one logic strip per reel for the spin (the result first, then
/// drawn fillers), which the custom spin animator maps onto the drum's symbols, and keeps each
/// reel's strip of the spin before, so that the drum starts from the symbols it shows: the previous
/// result is copied into the new strip where the drum's window stands when its turn begins.
/// Main thread.
/// </summary>
public sealed class Custom3DReelSystem : ReelSystem
{
    /// <summary>
    /// Per reel index, how many entries before the end of a logic strip the previous result ends:
    /// the drum layouts of the five reels put their windows there at the start of a turn.
    /// </summary>
    public static readonly IReadOnlyList<int> PreviousResultDistances = [4, 1, 9, 11, 4];

    private bool coveredResultReported;

    /// <summary>Each reel's logic strip for the current spin, by reel index; emptied by <see cref="Reset"/>.</summary>
    public Dictionary<int, SymbolDimensions?[]> SymbolDimensionsDict { get; } = [];

    /// <summary>Set when the shown result holds at least the build-up's needed count of BONUS symbols.</summary>
    public bool pendingBonusAnticipation;

    public MachineSettings? m_MachineSettings;

    /// <summary>Each reel's logic strip of the previous spin (none before the first grid is known).</summary>
    public PreviousSpinPopulation?[] previousPopulation = [];

    /// <summary>Builds the reels as the base does, without the machine's display graph, and makes one empty previous strip per reel.</summary>
    public override bool Construct(MachineSettings machineSettings, int machineID, IReelSystemDisplayGraph? graph)
    {
        ArgumentNullException.ThrowIfNull(machineSettings);
        m_MachineSettings = machineSettings;
        if (!base.Construct(machineSettings, machineID, null))
        {
            return false;
        }

        previousPopulation = new PreviousSpinPopulation?[numberOfReels];
        return true;
    }

    /// <summary>Notes whether the result holds enough BONUS symbols for the build-up, then builds every strip.</summary>
    public override void populateAllStrips()
    {
        var needed = m_MachineSettings?.data.scatterBuildupConfiguration.scattersNeededForBuildup ?? int.MaxValue;
        var bonuses = symbolsToLoad?.resultSymbols.Sum(column => column?.Count(s => s is not null && s.IsOfType(OddsData.SYMBOLS.BONUS)) ?? 0) ?? 0;
        if (bonuses >= needed)
        {
            pendingBonusAnticipation = true;
        }

        base.populateAllStrips();
    }

    /// <summary>
    /// Makes the reel's logic strip for a turn of <paramref name="numOfAddedSymbols"/> symbols (none
    /// when 0: a reel that does not move keeps its previous strip) and lists the window symbols as
    /// its strip; the result is not loaded onto them, the animator shows it on the drum.
    /// </summary>
    public override void populateStrip(int stripIndex, int numOfAddedSymbols)
    {
        if (numOfAddedSymbols == 0)
        {
            return;
        }

        var reel = reelsList[stripIndex];
        var fillers = numOfAddedSymbols - reel.symbolList.Count - reel.previousSymbolsAboveResult.Count;
        if (fillers < 0)
        {
            LogManager.sharedManager.LogError($"Custom3DReelSystem '{resourceRequestTag}': reel {stripIndex} adds {numOfAddedSymbols} symbols, fewer than its {reel.symbolList.Count} window symbols; no fillers are drawn");
            fillers = 0;
        }

        SymbolDimensionsDict[stripIndex] = populateLogicStrip(stripIndex, fillers, 0, ColumnOf(stripIndex));
        reel.stripList.AddRange(reel.symbolList);
        reel.place3DAnimatedSymbols();
    }

    /// <summary>
    /// The logic strip: <paramref name="numOfAddedSymbolsTop"/> drawn entries, the result's kinds,
    /// <paramref name="numOfAddedSymbolsBottom"/> drawn fillers, with the previous result (reels 0 to
    /// 4) copied over fillers a fixed distance before the end. Kept as the reel's previous strip.
    /// </summary>
    public override SymbolDimensions?[] populateLogicStrip(int stripIndex, int numOfAddedSymbolsBottom, int numOfAddedSymbolsTop, ResultSymbolData?[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var candidates = FillerCandidates(stripIndex, results);
        var top = Math.Max(0, numOfAddedSymbolsTop);
        var w = reelsList[stripIndex].symbolList.Count;
        var strip = new SymbolDimensions?[top + w + Math.Max(0, numOfAddedSymbolsBottom)];
        for (var i = 0; i < w && i < results.Length; i++)
        {
            strip[top + i] = results[i] is { } data ? heightConfiguration!.getSymbolDimensionByItemId(data.itemIdentifier, Engine.Log) : null;
        }

        DrawRun(strip, top + w, strip.Length, stripIndex, candidates);
        DrawRun(strip, 0, top, stripIndex, candidates);
        CopyPreviousResult(stripIndex, strip, top + w);
        previousPopulation[stripIndex] = new PreviousSpinPopulation(strip);
        return strip;
    }

    /// <summary>Forgets the spin's logic strips and clears every reel's strip; the custom animator calls it before each spin.</summary>
    public void Reset()
    {
        SymbolDimensionsDict.Clear();
        resetCollection();
    }

    /// <summary>Keeps <paramref name="populated"/> as the reel's previous strip: the grid shown before the first spin, then one kind per further drum symbol.</summary>
    public void setInitialResultPopulation(int reelIndex, SymbolDimensions?[] populated)
    {
        ArgumentNullException.ThrowIfNull(populated);
        if (reelIndex < 0 || reelIndex >= previousPopulation.Length)
        {
            LogManager.sharedManager.LogError($"Custom3DReelSystem '{resourceRequestTag}': no reel {reelIndex} to keep a first strip for");
            return;
        }

        previousPopulation[reelIndex] = new PreviousSpinPopulation(populated);
    }

    // The previous result, top first, ends d entries before the strip's end. It only ever covers
    // fillers: a strip too short for its reel's distance keeps its new result where it would overlap.
    private void CopyPreviousResult(int stripIndex, SymbolDimensions?[] strip, int firstFiller)
    {
        if (stripIndex >= PreviousResultDistances.Count || previousPopulation[stripIndex]?.previousDimensions is not { } previous)
        {
            return;
        }

        var w = reelsList[stripIndex].symbolList.Count;
        var n = strip.Length;
        var d = PreviousResultDistances[stripIndex];
        for (var k = 1; k <= w && w - k < previous.Length; k++)
        {
            var at = n - d - k;
            if (at < firstFiller)
            {
                if (!coveredResultReported)
                {
                    coveredResultReported = true;
                    LogManager.sharedManager.LogError($"Custom3DReelSystem '{resourceRequestTag}': reel {stripIndex}'s strip of {n} entries is too short to hold the previous result {d} entries before its end; the new result is kept");
                }

                continue;
            }

            strip[at] = previous[w - k];
        }
    }
}
