using Frelvik.Game.Kernel.Logging;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Presentation.Reels;

public partial class ReelSystem
{
    private const string NimbrelWheelStopIdentifier = "NORMAL_9";

    /// <summary>
    /// The logic strip of a reel: <paramref name="numOfAddedSymbolsTop"/> entries above the window,
    /// the result, then <paramref name="numOfAddedSymbolsBottom"/> fillers. Tall symbols of the result
    /// continue across the window's edges; the remaining entries are drawn by weight.
    /// </summary>
    public virtual SymbolDimensions?[] populateLogicStrip(int stripIndex, int numOfAddedSymbolsBottom, int numOfAddedSymbolsTop, ResultSymbolData?[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var heights = heightConfiguration!;
        var candidates = FillerCandidates(stripIndex, results);
        var top = numOfAddedSymbolsTop;
        var w = reelsList[stripIndex].symbolList.Count;
        var strip = new SymbolDimensions?[top + w + numOfAddedSymbolsBottom];
        var stopsAtWheel = machineSettings!.data.sideExperiencesConfiguration.hasNimbrelWheelSideExperience;
        for (var i = 0; i < w && i < results.Length; i++)
        {
            var identifier = results[i]?.itemIdentifier;
            if (stopsAtWheel && identifier == NimbrelWheelStopIdentifier)
            {
                break;
            }

            strip[top + i] = identifier is null ? null : heights.getSymbolDimensionByItemId(identifier, Engine.Log);
        }

        var filledBelow = ContinueDown(strip);
        var filledAbove = ContinueUp(strip, top + w - 1);
        DrawRun(strip, top + w + filledBelow, strip.Length, stripIndex, candidates);
        DrawRun(strip, 0, top - filledAbove, stripIndex, candidates);
        return strip;
    }

    /// <summary>The kinds a filler of the reel is drawn from: copies of every kind of the machine, as the reel-system features change them for this column.</summary>
    protected List<SymbolDimensions> FillerCandidates(int stripIndex, ResultSymbolData?[] results)
    {
        var candidates = heightConfiguration!.getFullSymbolDimensionList().Values.Select(d => new SymbolDimensions(d)).ToList();
        foreach (var feature in reelSystemSideExperiences)
        {
            feature.ModifySymbolDimensionsBeforeGeneration(candidates, results, stripIndex);
        }

        return candidates;
    }

    // A tall symbol whose head is low in the window continues into the entries below it.
    private static int ContinueDown(SymbolDimensions?[] strip)
    {
        SymbolDimensions? prev = null;
        var rowsLeft = 0;
        var fills = 0;
        for (var e = 0; e < strip.Length; e++)
        {
            if (strip[e] is { } kind)
            {
                if (!ReferenceEquals(kind, prev))
                {
                    prev = kind;
                    rowsLeft = kind.height;
                }
            }
            else if (rowsLeft > 0)
            {
                strip[e] = prev;
                fills++;
            }

            rowsLeft--;
        }

        return fills;
    }

    // Walking up from the window's bottom row: a tall symbol cut by the window's top continues above
    // it, and a stacked symbol at the top fills every empty entry above it.
    private static int ContinueUp(SymbolDimensions?[] strip, int from)
    {
        SymbolDimensions? prev = null;
        var rowsLeft = 0;
        var fills = 0;
        for (var e = Math.Min(from, strip.Length - 1); e >= 0; e--)
        {
            if (strip[e] is { } kind)
            {
                if (!(rowsLeft > 0 && ReferenceEquals(kind, prev)))
                {
                    prev = kind;
                    rowsLeft = kind.height;
                }
            }
            else if (prev is not null && (rowsLeft > 0 || prev.isStack))
            {
                strip[e] = prev;
                fills++;
            }

            rowsLeft--;
        }

        return fills;
    }

    /// <summary>Fills entries [<paramref name="from"/>, <paramref name="to"/>) going down with drawn kinds, each whole: a kind H rows high takes H entries.</summary>
    protected void DrawRun(SymbolDimensions?[] strip, int from, int to, int stripIndex, List<SymbolDimensions> candidates)
    {
        SymbolDimensions? current = null;
        var rowsLeft = 0;
        for (var e = Math.Max(0, from); e < to; e++)
        {
            if (rowsLeft <= 0)
            {
                current = Symbol.getRandomSymbolWithMaxHeight(stripIndex, Math.Max(1, to - e), candidates);
                rowsLeft = current?.height ?? 1;
                if (current is null && !emptyDrawReported)
                {
                    emptyDrawReported = true;
                    LogManager.sharedManager.LogError($"ReelSystem '{resourceRequestTag}': no filler kind fits reel {stripIndex}; the entry stays empty");
                }
            }

            strip[e] = current;
            rowsLeft--;
        }
    }
}
