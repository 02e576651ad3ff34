using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Respins.ConstReels.SelectByItem;

/// <summary>
/// One cell of a free spin the bar shows: a collected item that flies to the bar, or a cell that
/// shows an unlocked wild version. The reel part fills in the symbol that shows the cell.
/// </summary>
public sealed class SelectConstReelByItemSideExperienceSymbolData(ResultSymbolData resultSymbolData, bool isCollectible, bool shouldAnimateEndOfFreeSpin) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.SELECT_CONST_REEL;

    public ResultSymbolData resultSymbolData { get; } = resultSymbolData;

    public bool isCollectible { get; } = isCollectible;

    public bool shouldAnimateEndOfFreeSpin { get; } = shouldAnimateEndOfFreeSpin;

    public Symbol? symbol { get; set; }
}
