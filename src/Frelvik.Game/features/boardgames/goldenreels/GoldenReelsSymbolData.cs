using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.BoardGames.GoldenReels;

/// <summary>A trigger cell of a golden game; the reel's part fills in the drawn symbol and its reel when the reel shows it.</summary>
public sealed class GoldenReelsSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.GOLDEN_REELS_DATA;

    public Symbol? symbol { get; set; }

    public Reel? reel { get; set; }
}
