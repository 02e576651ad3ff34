using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.Features.Wilds.WildPath;

/// <summary>
/// A wild path's record on a cell: on a special symbol its direction and its steps by index (0 the
/// special cell itself), on a turned cell the symbol it showed before it became a wild.
/// </summary>
public sealed class WildPathSideExperienceSymbolData() : PatternSideExperienceSymbolData(SideExperienceDataType.WILD_PATH_EXPERIENCE)
{
    public Dictionary<int, WildPathDataPack> wildSwapVectorShouldSwap { get; } = [];

    public int origSymbolIdentifier { get; set; }

    public bool isWildPathSymbol { get; set; }

    /// <summary>The reel that shows the cell (the same as <see cref="PatternSideExperienceSymbolData.reel"/>).</summary>
    public Reel? reelObject
    {
        get => reel;
        set => reel = value;
    }

    public int degrees { get; set; }

    public int rows { get; set; }

    public int columns { get; set; }

    public int columnOnReels { get; set; }

    public int rowOnReels { get; set; }

    public void setReelDimensions(int columns, int rows)
    {
        this.columns = columns;
        this.rows = rows;
    }

    /// <summary>Adds the path's step <paramref name="index"/>; a step index used twice is refused.</summary>
    public void addVectorToSwappingDict(int index, WildPathDataPack dataPack)
    {
        ArgumentNullException.ThrowIfNull(dataPack);
        if (!wildSwapVectorShouldSwap.TryAdd(index, dataPack))
        {
            throw new InvalidOperationException($"wild path step {index} was added twice");
        }
    }
}
