using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Settings;
using Frelvik.Game.SpinEngine.Spins;

namespace Frelvik.Game.Features.InSpinRewards.BlankPadding;

/// <summary>
/// The reel's part of the blank padding: it keeps the scrolling strip in the same
/// blank-symbol-blank rhythm as the padded grid, so that the reel stops cleanly on the new result.
/// Before the reel moves it sets the strip's filler count so that the rhythm meets the previous
/// result's top cell; once the strip is loaded it turns every other strip symbol into a blank.
/// </summary>
public sealed class ReelBlankSymbolsPadding : NeutralReelSideExperience
{
    public ReelBlankSymbolsPadding(MachineSettings settings, Reel reel)
        : base(settings?.machineTag, settings, reel)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(reel);
        m_machineSettings = settings;
        m_reel = reel;
        numOfRows = settings.MACHINE_TABLE_DIMENSIONS.numOfRows;
        m_numberOfPopulatedSymbols = reel.numOfPopulatedSymbols;
        var configuration = settings.data.sideExperiencesConfiguration.blankSymbolPaddingConfiguration;
        blankSymbol = configuration.symbolIdentifier;
        blankSpriteName = configuration.blankSpriteName ?? string.Empty;
        blankName = OddsData.KindName(blankSymbol);
    }

    public MachineSettings m_machineSettings { get; }

    /// <summary>The machine's row count.</summary>
    public int numOfRows { get; }

    public Reel m_reel { get; }

    /// <summary>The reel's base filler count when the part was made.</summary>
    public int m_numberOfPopulatedSymbols { get; }

    private OddsData.SYMBOLS blankSymbol { get; }

    private string blankSpriteName { get; }

    private string blankName { get; }

    /// <summary>
    /// Sets the reel's base filler count back to its own (over the spin speed's), then, when the
    /// previous and the new top cell are both blanks or both symbols, makes the reel's filler count
    /// even, and odd when they differ, so the strip's rhythm runs on into the new result.
    /// </summary>
    public override void modifyReelBeforeAnimation(int reelIndex, ISpinResult? previousSpinResult, ISpinResult currentSpinResult)
    {
        m_reel.numOfPopulatedSymbols = m_numberOfPopulatedSymbols;
        if (previousSpinResult?.resultSet is not { } previous || currentSpinResult?.resultSet is not { } current)
        {
            return;
        }

        var same = isTopBlank(previous.actualSymbols, reelIndex) == isTopBlank(current.actualSymbols, reelIndex);

        // The reel's count is its base count plus its own step; the parity is taken over that whole
        // count, so a reel further right keeps the rhythm too (for the first reel it is the base count).
        var total = m_reel.getNumberOfPopulatedSymbols();
        var isEven = total % 2 == 0;
        if (same != isEven)
        {
            m_reel.numOfPopulatedSymbols++;
        }
    }

    /// <summary>
    /// Lays the rhythm on the strip (top first; its last rows, the previous result, stay as they
    /// are): blanks on the even positions when position 1 is not a blank, else on the odd ones, and
    /// a blank just above the previous result when its top cell is a symbol.
    /// </summary>
    public override void HandleStripList(List<Symbol> stripList)
    {
        if (stripList is null || string.IsNullOrEmpty(blankSpriteName))
        {
            return;
        }

        var n = stripList.Count;
        var r = numOfRows;
        if (n < r + 2)
        {
            // Too short to hold the rhythm: the strip keeps its layout.
            return;
        }

        var parity = 1;
        if (!showsBlank(stripList[1]))
        {
            makeBlank(stripList[0]);
            parity = 0;
        }

        if (!showsBlank(stripList[n - r]))
        {
            makeBlank(stripList[n - r - 1]);
        }

        for (var i = 0; i <= n - r - 2; i++)
        {
            if (i % 2 == parity)
            {
                makeBlank(stripList[i]);
            }
        }
    }

    private bool isTopBlank(SpinEngine.Results.ResultSymbolData?[][] grid, int reelIndex) =>
        reelIndex >= 0 && reelIndex < grid.Length && grid[reelIndex] is { Length: > 0 } column &&
        column[0] is { } top && string.Equals(top.itemIdentifier, blankName, StringComparison.Ordinal);

    private bool showsBlank(Symbol? symbol) => symbol is not null && string.Equals(symbol.spriteName, blankSpriteName, StringComparison.Ordinal);

    private void makeBlank(Symbol? symbol) => symbol?.setSymbol((int)blankSymbol, [blankSpriteName], m_machineSettings.HEIGHT_CONFIGURATION);
}
