using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.Wilds.LineMultiplier;

/// <summary>
/// Gives the spinning strip of a free spin the weights its reel's top cell carries: each listed symbol
/// draws with its own weight, the rest keep the machine's. The result itself never changes.
/// </summary>
public sealed class SymbolPopulationOddsReelSystem : NeutralReelSystemSideExperience
{
    public override void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
        if (symbolDimensions is null || results is not { Length: > 0 } || results[0] is not { } top
            || top.sideExperiences.OfType<SymbolPopulationOddsSymbolData>().FirstOrDefault() is not { } record)
        {
            return;
        }

        foreach (var kind in symbolDimensions)
        {
            if (kind is not null && record.SymbolsIdentifiersList.Contains(kind.itemIdentifier, StringComparer.Ordinal))
            {
                kind.odds = Math.Max(0, record.getPopulationOdds(kind.itemIdentifier));
            }
        }
    }

    public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;
}
