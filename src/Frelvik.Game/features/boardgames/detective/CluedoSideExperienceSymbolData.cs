using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;

namespace Frelvik.Game.Features.BoardGames.Detective;

/// <summary>A character symbol of a spin that starts a detective game or plays a round; the reel's part fills in the drawn symbol and its reel, round which the squares are drawn.</summary>
public sealed class CluedoSideExperienceSymbolData : ISideExperienceSymbolData
{
    public CluedoSideExperienceSymbolData()
    {
    }

    public CluedoSideExperienceSymbolData(string itemIdentifier, OddsData.SYMBOLS symbolIdentifier)
    {
        this.itemIdentifier = itemIdentifier;
        this.symbolIdentifier = symbolIdentifier;
    }

    public SideExperienceDataType type => SideExperienceDataType.CLUEDO;

    public OddsData.SYMBOLS symbolIdentifier { get; set; }

    public string? itemIdentifier { get; set; }

    public Symbol? Symbol { get; set; }

    public Reel? Reel { get; set; }
}
