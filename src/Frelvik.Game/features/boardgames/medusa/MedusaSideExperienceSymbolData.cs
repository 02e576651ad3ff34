using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.Medusa;

/// <summary>
/// A cell the medusa touched: a medusa itself, or a neighbour turned to a stone wild that keeps the
/// symbol drawn there. The reel's part fills in the symbol and reel that show it.
/// </summary>
public sealed class MedusaSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.MEDUSA_DATA;

    public int originalSymbolIdentifier { get; set; }

    public string originalItemIdentifier { get; set; } = string.Empty;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }

    public bool isMedusa { get; set; }
}
