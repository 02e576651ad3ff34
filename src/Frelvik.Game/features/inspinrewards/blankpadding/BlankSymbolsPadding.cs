using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.InSpinRewards.BlankPadding;

/// <summary>
/// Classic-reel padding: on each reel every other cell of the drawn grid becomes the machine's blank
/// symbol before the win calculation, so blanks take part in it as that symbol. Whether a reel's top
/// cell is the blank or a symbol is drawn per reel with that reel's configured chance (0.5 for a
/// reel the list does not cover). Nothing is stored.
/// </summary>
public sealed class BlankSymbolsPadding : SideExperienceAbstract
{
    /// <summary>The top cell's chance of a blank on a reel beyond the configured list.</summary>
    public const float DEFAULT_REEL_ODDS = 0.5f;

    private readonly IRandomSource random;
    private readonly float[] openingOdds;

    public BlankSymbolsPadding(OddsData.SYMBOLS blankSymbol, IReadOnlyList<float>? reelOdds, IRandomSource random)
    {
        ArgumentNullException.ThrowIfNull(random);
        this.random = random;
        m_blankSymbol = blankSymbol;
        m_reelOdds = reelOdds?.ToArray() ?? [];
        openingOdds = new float[m_reelOdds.Count];
    }

    public OddsData.SYMBOLS m_blankSymbol { get; }

    /// <summary>Per reel from 0, the chance that the reel's top cell is a blank.</summary>
    public IReadOnlyList<float> m_reelOdds { get; }

    /// <summary>The feature for a machine's spin service, drawing from the service's random source.</summary>
    public static BlankSymbolsPadding ForMachine(SideExperienceCreationContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var configuration = context.Settings.data.sideExperiencesConfiguration.blankSymbolPaddingConfiguration;
        return new BlankSymbolsPadding(configuration.symbolIdentifier, configuration.firstSymbolBlankOnReelOdds, context.Random);
    }

    public override bool canCompleteExperience() => false;

    public override bool canCompleteExperienceInCascade() => false;

    public override void ModifyResultSetBeforeCalculation(ResultSet resultSet, long spinCount, bool stickyWilds, bool inFreeSpins, long betInCoins, int currentFreeSpins)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        insertBlankSymbols(resultSet.actualSymbols, m_reelOdds);
    }

    /// <summary>The grid the machine opens with: a reel the list covers starts with a symbol on top (unless the draw gives exactly 0); reels beyond it keep their even chance.</summary>
    public override void addSideExperienceInitialData(ResultSet resultSet)
    {
        ArgumentNullException.ThrowIfNull(resultSet);
        insertBlankSymbols(resultSet.actualSymbols, openingOdds);
    }

    /// <summary>
    /// Pads <paramref name="grid"/> in place: per reel, the top cell is a blank when the reel's chance
    /// is at least a draw from 0 to 1 (both ends included); then the even rows are blanks when it is,
    /// the odd rows otherwise. Every reel takes as many rows as reel 0 has.
    /// </summary>
    public void insertBlankSymbols(ResultSymbolData?[][] grid, IReadOnlyList<float> odds)
    {
        ArgumentNullException.ThrowIfNull(grid);
        ArgumentNullException.ThrowIfNull(odds);
        if (grid.Length == 0 || grid[0] is not { } first)
        {
            return;
        }

        var rows = first.Length;
        var blankName = OddsData.KindName(m_blankSymbol);
        for (var reel = 0; reel < grid.Length; reel++)
        {
            var chance = reel < odds.Count ? odds[reel] : DEFAULT_REEL_ODDS;
            var topIsBlank = chance >= random.Range(0f, 1f);
            var column = grid[reel];
            if (column is null)
            {
                continue;
            }

            for (var row = topIsBlank ? 0 : 1; row < rows && row < column.Length; row += 2)
            {
                if (column[row] is { } cell)
                {
                    cell._secondarySymbols.Clear();
                    cell.itemIdentifier = blankName;
                    cell.symbolIdentifier = (int)m_blankSymbol;
                }
            }
        }
    }

    public override ISideExperienceOdds? getSideExperinceOddsParser() => null;
}
