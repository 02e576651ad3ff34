using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Features.Configuration;

namespace Frelvik.Game.Features.InSpinRewards.FreeSpinOdds;

/// <summary>Marks a reel's top cell on a free spin of a series played on an award's table, so the reel's scrolling strip shows more of the table's symbol.</summary>
public sealed class OddsTableChangeForFreeSpinsSymbolData(OddsTableFreeSpinsDefinition pickedTable) : ISideExperienceSymbolData
{
    public OddsTableFreeSpinsDefinition pickedTable { get; } = pickedTable;

    public SideExperienceDataType type => SideExperienceDataType.ODDS_TABLE_CHANGE_DATA;
}
