using Frelvik.Game.Features.Framework;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.InSpinRewards.ScatterOdds;

/// <summary>
/// On a free spin whose top cells carry the scatter's choice, the spinning strip draws the chosen
/// symbol's stacked variants (heights 2 to 7) at a tenth of the increase. Other spins keep the strips.
/// </summary>
public sealed class SymbolOddsScatterChangeReelSystem : NeutralReelSystemSideExperience
{
    public const int MIN_STACK_HEIGHT = 2;
    public const int MAX_STACK_HEIGHT = 7;

    public override void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
        if (symbolDimensions is null || results is not { Length: > 0 } || results[0] is not { } top
            || top.sideExperiences.OfType<SymbolOddsScatterChangeSideExperienceSymbolData>().FirstOrDefault() is not { } record
            || record.ChosenSymbol < 0)
        {
            return;
        }

        foreach (var kind in symbolDimensions)
        {
            if (kind is { isStack: true, height: >= MIN_STACK_HEIGHT and <= MAX_STACK_HEIGHT } && (int)kind.symbolIdentifier == record.ChosenSymbol)
            {
                kind.odds = record.OddsIncreaseForSymbol / 10;
            }
        }
    }

    public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;
}
