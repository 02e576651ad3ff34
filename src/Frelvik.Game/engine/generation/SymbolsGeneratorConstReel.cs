using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.ReelData;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Platform.Core;

namespace Frelvik.Game.SpinEngine.Generation;

/// <summary>
/// The symbol generator of constant-reel machines: it holds one strip set (one ring of item names
/// per reel) and draws a grid by picking one stop position per reel by weight and cutting the
/// window of consecutive stops from there, wrapping from the last stop to stop 0. Before a grid
/// is cut, every placeholder stop (<see cref="ConstantReelsDefinitions.VARIABLE"/>) takes a drawn
/// symbol. The odds passed to <see cref="generate"/> are not used. Features may switch the strips
/// to another set and back.
/// </summary>
/// <remarks>
/// Every set is the generator's own copy, so writing placeholder symbols into it never changes a
/// source's stored arrays. A spin runs from <see cref="setIsFreeSpin"/> to
/// <see cref="finishDraws"/>: every redraw of the spin cuts its grid from a fresh copy of the
/// spin's set (free-spins or feature set), and machines that reset their strips go back to their
/// own set once, after the last draw. A grid drawn outside a spin puts the strips back at once.
/// Random numbers of one grid come in a fixed order: the placeholder symbol, the per-reel
/// placeholder symbols in reel order, then the stop positions of reels 0, 1, …. Main thread only:
/// one generator per spin service.
/// </remarks>
public sealed partial class SymbolsGeneratorConstReel : ISymbolsGenerator
{
    /// <summary>The suffix of a machine's free-spins key in the built-in strip table.</summary>
    public const string reelScatterSuffix = "_scatter";

    private readonly IRandomSource random;
    private readonly EngineLog log;
    private readonly List<IConstantReelWeightsModifier> reelWeightsModifiers = [];
    private readonly bool resetsAfterSpin;
    private readonly int layoutColumns;

    // What the tables say of the machine's tag, which never changes: its free-spins key, whether it
    // has free-spins strips and whether its placeholder stops have candidates at all.
    private readonly string freeSpinsTag;
    private readonly bool hasFreeSpinsStrips;
    private readonly bool hasVariableCandidates;
    private bool inSpin;
    private bool resetPending;
    private bool variablesWritten;

    /// <summary>
    /// The generator of <paramref name="settings"/>: its strip source (<see cref="ConstantReelGenerator.Create"/>,
    /// none meaning the built-in table under the machine tag), with the machine's own set loaded
    /// and every stop weighing 1. A machine whose own set is missing or too small for its layout
    /// is logged and has <see cref="hasOwnReels"/> false.
    /// </summary>
    public SymbolsGeneratorConstReel(MachineSettings settings, IRandomSource random, EngineLog log)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(random);
        ArgumentNullException.ThrowIfNull(log);
        this.random = random;
        this.log = log;
        machineTag = settings.machineTag ?? string.Empty;
        constantReel = ConstantReelGenerator.Create(settings, log);
        layoutColumns = settings.GetMachineTableDimensions(log).numOfColumns;
        resetsAfterSpin = ConstantReelsDefinitions.ShouldResetReelAfterSpin(machineTag);
        freeSpinsTag = machineTag + reelScatterSuffix;
        hasFreeSpinsStrips = ConstantReelsDefinitions.hasFreeSpinsReel(machineTag);
        hasVariableCandidates = ConstantReelsDefinitions.getReelItems(machineTag) is not null;
        hasOwnReels = Load(new SetRequest(SetKind.Own, null));
    }

    /// <summary>The flag of the current spin, as last given to <see cref="setIsFreeSpin"/>.</summary>
    public bool isFreeSpin { get; private set; }

    /// <summary>The machine's own strip source, or null for the built-in table under the machine tag.</summary>
    public IConstantReel? constantReel { get; }

    /// <summary>The name of the set last loaded by name from <see cref="constantReel"/>; null for its default set (and always without a source).</summary>
    public string? currentReelsTag { get; private set; }

    /// <summary>The loaded strip set, the generator's own copy; empty when nothing could be loaded.</summary>
    public string[][] reelArray { get; private set; } = [];

    /// <summary>One weight per stop of <see cref="reelArray"/>; every load sets them all to 1. Debug tools may replace them.</summary>
    public int[][] reelWeights { get; set; } = [];

    public string machineTag { get; }

    /// <summary>The placeholder symbol kept through a run of free spins on machines that keep one; null otherwise.</summary>
    public string? variableForFreeSpins { get; private set; }

    /// <summary>Whether the machine's own set was served and has a reel with stops for every column of its layout.</summary>
    public bool hasOwnReels { get; }

    /// <summary>
    /// Begins a spin: puts the strips back if the previous spin left that undone, stores the flag
    /// and, on a machine with a strip source or a built-in free-spins set, loads the set of the
    /// flag (a named set of the source stays loaded). Other machines keep the loaded set, so a set
    /// a feature switched to survives.
    /// </summary>
    public void setIsFreeSpin(bool isFreeSpin)
    {
        finishDraws();
        this.isFreeSpin = isFreeSpin;
        inSpin = true;
        if (constantReel is null && !hasFreeSpinsStrips)
        {
            return;
        }

        if (constantReel is not null && currentReelsTag is not null)
        {
            Load(new SetRequest(SetKind.Named, currentReelsTag));
        }
        else
        {
            Load(new SetRequest(isFreeSpin ? SetKind.FreeSpins : SetKind.Own, null));
        }
    }

    /// <summary>
    /// The grid of <paramref name="columns"/> reels of <paramref name="rows"/> item names, row 0
    /// first: placeholders are filled, then each reel's stop position is drawn by weight and the
    /// window from there is cut, wrapping to stop 0. A new array each call. A reel the loaded set
    /// lacks (only with a set that does not fit the layout asked for) leaves its cells null.
    /// <paramref name="oddsList"/> is not used.
    /// </summary>
    public string[][] generate(int columns, int rows, List<OddsData> oddsList)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(columns);
        ArgumentOutOfRangeException.ThrowIfNegative(rows);
        if (resetPending && variablesWritten)
        {
            RefreshStops();
        }

        ReplaceVariables();
        var grid = new string[columns][];
        for (var reel = 0; reel < columns; reel++)
        {
            var cells = new string[rows];
            grid[reel] = cells;
            if (reel >= reelArray.Length || reelArray[reel].Length == 0)
            {
                continue;
            }

            var strip = reelArray[reel];
            var position = getReelPositionAccordingToWeight(reel);
            for (var row = rows - 1; row >= 0; row--)
            {
                cells[row] = strip[(position + row) % strip.Length];
            }
        }

        if (resetsAfterSpin)
        {
            if (inSpin)
            {
                resetPending = true;
            }
            else
            {
                resetReelToOriginalReel();
            }
        }

        return grid;
    }

    /// <summary>
    /// Ends the spin's draws: a machine that resets its strips goes back to its own set now, once
    /// for however many grids the spin drew. Nothing happens outside a spin.
    /// </summary>
    public void finishDraws()
    {
        inSpin = false;
        if (resetPending)
        {
            resetReelToOriginalReel();
        }
    }

    /// <summary>Appends <paramref name="modifier"/> unless it is already registered.</summary>
    public void addReelWeightModifier(IConstantReelWeightsModifier modifier)
    {
        ArgumentNullException.ThrowIfNull(modifier);
        if (!reelWeightsModifiers.Contains(modifier))
        {
            reelWeightsModifiers.Add(modifier);
        }
    }
}
