using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Reels;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Odds;
using Frelvik.Game.SpinEngine.Presentation;
using Frelvik.Game.SpinEngine.Results;
using Frelvik.Game.SpinEngine.Settings;

namespace Frelvik.Game.Features.Wilds.OnReels;

/// <summary>The on-reels wild's strip part: a reel whose result is marked as a free spin draws its filler wilds more often.</summary>
public sealed class OnReelsWildReelSystem(string? machineTag = null, MachineSettings? settings = null, ReelSystem? reelSystem = null) : NeutralReelSystemSideExperience(machineTag, settings)
{
    /// <summary>The weight added to each wild of a free spin's strip.</summary>
    public const int WildOddsAddition = 20;

    public ReelSystem? ReelSystem { get; } = reelSystem;

    public override int getScatterSymbolAdditionBuildupAdditionForReel(int reelIndex) => -1;

    public override void ModifySymbolDimensionsBeforeGeneration(List<SymbolDimensions> symbolDimensions, ResultSymbolData?[] results, int reelIndex)
    {
        if (symbolDimensions is null || results is null || results.Length == 0 || results[0] is not { } first)
        {
            return;
        }

        var mark = first.sideExperiences.FirstOrDefault(d => d.type == SideExperienceDataType.ON_REELS_WILD) as OnReelsWildSymbolData;
        if (mark is not { IsInFreeSpin: true })
        {
            return;
        }

        foreach (var dimensions in symbolDimensions)
        {
            if (dimensions.symbolIdentifier == OddsData.SYMBOLS.WILD)
            {
                dimensions.odds += WildOddsAddition;
            }
        }
    }
}
