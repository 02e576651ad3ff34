using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Features.BoardGames.BunnyHop;

/// <summary>A reel's part of the bunny hop: the dice cell's record learns the symbol that shows it, where the die's spark starts.</summary>
public sealed class ReelBunnyHopSideExperience : NeutralReelSideExperience
{
    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        if (symbolData?.sideExperiences.FirstOrDefault(d => d.type == SideExperienceDataType.BUNNY_HOP_DATA) is BunnyHopSideExperienceSymbolData record)
        {
            record.symbol = symbol;
        }
    }
}
