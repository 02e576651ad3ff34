using Frelvik.Game.Presentation.Director;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Spins;
using Frelvik.Game.SpinEngine.Wins;

namespace Frelvik.Game.Features.Framework;

/// <summary>
/// The director most features share: one win per spin, before the lines, and only in a spin in which
/// the feature marked a cell. The win carries the spin's feature coins and every record of the
/// feature's data type, column by column, each column top to bottom over the whole stored grid, each
/// cell's records in their order.
/// </summary>
public class PatternSideExperienceDirector<TData>(SideExperienceDataType dataType, SIDE_WIN_TYPE sideWinType) : ISideExperienceDirector
    where TData : ISideExperienceSymbolData
{
    public SideExperienceDataType DataType { get; } = dataType;

    public virtual IWin? getExperienceWinBeforeLineDisplay(ISpinResult spinResult)
    {
        ArgumentNullException.ThrowIfNull(spinResult);
        var marks = new List<TData>();
        foreach (var column in spinResult.resultSet.actualSymbols)
        {
            foreach (var cell in column ?? [])
            {
                if (cell is null)
                {
                    continue;
                }

                marks.AddRange(cell.sideExperiences.OfType<TData>().Where(d => d.type == DataType));
            }
        }

        return marks.Count == 0 ? null : new PatternSideExperienceWin<TData>(sideWinType, spinResult.sideExperincesWins, marks);
    }

    public virtual IWin? getExperienceWinAfterLines(ISpinResult spinResult) => null;

    public virtual IWin? getExperienceWinForPosition(ISpinResult spinResult, SideExperienceWinPosition winPosition) => null;

    public virtual void addExperienceDataToWin(ISpinResult spinResult, IWin win)
    {
    }

    public virtual bool disableSpinEndLines(ISpinResult spinResult) => false;
}
