using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.ThemedBars.Voltrane;

/// <summary>
/// One cell of a Voltrane spin: a charge symbol that charged the bar, a cell the charges turned
/// wild (with what it held before), or both; the reel and reel symbol that show it are filled in
/// by the reel's part when the reel shows the result.
/// </summary>
public sealed class VoltraneSideExperienceSymbolData(bool shouldShootParticlesToBar, bool shouldTurnWild) : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.VOLTRANE_DATA;

    public Reel? reelObject { get; set; }

    public Symbol? symbol { get; set; }

    public bool shouldShootParticles { get; set; } = shouldShootParticlesToBar;

    public bool shouldTurnWild { get; set; } = shouldTurnWild;

    public string originalItemIdentifier { get; set; } = string.Empty;

    public int originalSymbolIdentifier { get; set; }
}
