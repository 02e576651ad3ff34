using System.Numerics;
using Frelvik.Game.SpinEngine.Features;

namespace Frelvik.Game.SpinEngine.Cascade;

/// <summary>
/// On a grid that is about to burst: every cell that bursts and the main explosions they come
/// from (x = reel, y = row), the same list objects the bursting logic holds.
/// </summary>
public sealed class BurstingResultData : ISideExperienceResultData
{
    public BurstingResultData(List<Vector2> symbolsToCascade, List<Vector2> mainExplosions)
    {
        ArgumentNullException.ThrowIfNull(symbolsToCascade);
        ArgumentNullException.ThrowIfNull(mainExplosions);
        this.symbolsToCascade = symbolsToCascade;
        this.mainExplosions = mainExplosions;
    }

    public List<Vector2> symbolsToCascade { get; }

    public List<Vector2> mainExplosions { get; }

    public SideExperienceDataType type => SideExperienceDataType.BURSTING_MACHINE;
}
