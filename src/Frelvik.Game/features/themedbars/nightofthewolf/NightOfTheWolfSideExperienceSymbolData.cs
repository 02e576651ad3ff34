using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Platform.Core;

namespace Frelvik.Game.Features.ThemedBars.NightOfTheWolf;

/// <summary>
/// A cell of the moon bar: a moon with its coin value, a first scatter that turns into a wolf wild,
/// or a cell played as a wolf wild that keeps the face drawn there. The reel's part fills in the
/// symbol and reel that show it and the value label over a moon.
/// </summary>
public sealed class NightOfTheWolfSideExperienceSymbolData : ISideExperienceSymbolData
{
    public SideExperienceDataType type => SideExperienceDataType.NIGHT_OF_THE_WOLF;

    public bool shouldTurnWild { get; set; }

    public bool isWildButShouldLookNormal { get; set; }

    public int originalSymbolIdentifier { get; set; }

    public string originalItemIdentifier { get; set; } = string.Empty;

    public Symbol? symbol { get; set; }

    public Reel? reelObject { get; set; }

    /// <summary>A moon with a value.</summary>
    public bool isCollectable { get; set; }

    public double collectValueForSymbol { get; set; }

    /// <summary>The label over a moon showing its value.</summary>
    public SceneObject? valueLayer { get; set; }
}
