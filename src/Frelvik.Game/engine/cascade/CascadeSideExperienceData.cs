using System.Numerics;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// On every grid a collapse produced: the cells (x = reel, y = row) removed from the grid before
/// it, from which the cascade animators know what vanishes and how far the rest falls.
/// </summary>
public sealed class CascadeSideExperienceData : ISideExperienceResultData
{
    /// <summary>Keeps the list object itself.</summary>
    public CascadeSideExperienceData(List<Vector2> symbolsToCascade)
    {
        ArgumentNullException.ThrowIfNull(symbolsToCascade);
        this.symbolsToCascade = symbolsToCascade;
    }

    public List<Vector2> symbolsToCascade { get; }

    public SideExperienceDataType type => SideExperienceDataType.CASCADE_MACHINE;
}
