using Frelvik.Game.Challenges.Kinds;
using Frelvik.Game.Features.Framework;
using Frelvik.Game.Presentation.Symbols;
using Frelvik.Game.SpinEngine.Features;
using Frelvik.Game.SpinEngine.Results;

namespace Frelvik.Game.Challenges.InMachine;

/// <summary>The challenge's part on every reel: each challenge mark of a cell the reel shows gets the reel's symbol object, so the dial can fly particles from it. Its other hooks change nothing.</summary>
public sealed class ReelChallengeExperience : NeutralReelSideExperience
{
    public override void HandleResultSymbol(Symbol symbol, ResultSymbolData symbolData)
    {
        ArgumentNullException.ThrowIfNull(symbolData);
        foreach (var data in symbolData.sideExperiences)
        {
            if (data.type == SideExperienceDataType.CHALLENGE_EXPERIENCE && data is IChallengeSymbolData mark)
            {
                mark.Symbol = symbol;
            }
        }
    }
}
