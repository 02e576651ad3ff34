using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>Marks the dice cell of a roll; the reel's part fills in the symbol that shows it.</summary>
public sealed class BunnyHopSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.BUNNY_HOP_DATA;

    public Symbol? symbol { get; set; }
}
